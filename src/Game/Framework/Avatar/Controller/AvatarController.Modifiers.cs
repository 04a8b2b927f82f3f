using System.Globalization;
using System.Reflection;

namespace ZUVoriv.Avatar;

/// <summary>
/// Worn things that scale how the keeper moves: each attribute of an item scales one named movement value. The map of
/// attributes to values is shared by every keeper; the modifiers component does the scaling.
/// </summary>
public partial class AvatarController
{
    internal readonly AvatarModifiers mModifiers;

    /// <summary>Attribute names and the movement values they scale, shared by every keeper.</summary>
    public static Dictionary<string, string> mModifierFieldMap => World.Current.Get<ModifierMap>().Fields;

    public static void AddModifier(string key, string field) => mModifierFieldMap[key] = field;

    public static bool ContainsModifier(string key) => mModifierFieldMap.ContainsKey(key);

    public static void GetModifierNames(List<string> names) => names.AddRange(mModifierFieldMap.Keys);

    /// <summary>The local keeper's current value of the movement field that the attribute scales.</summary>
    public static bool GetStatValue(string key, out float value)
    {
        value = 0;
        if (AvAvatar.pObject == null || !mModifierFieldMap.TryGetValue(key, out string? field)
            || AvAvatar.pObject.GetComponent<AvatarController>() is not { mCurrentStateData: { } data }
            || FloatField(typeof(AvatarStateData), field) is not { } info)
        {
            return false;
        }

        value = (float)info.GetValue(data)!;
        return true;
    }

    public static void ApplyStateDataModifier(string field, float modifier, ref AvatarStateData data)
    {
        if (FloatField(typeof(AvatarStateData), field) is { } info)
        {
            float old = (float)info.GetValue(data)!;
            info.SetValue(data, old + old * modifier);
        }
    }

    /// <summary>A float grows by its share; a range has both ends scaled.</summary>
    public static void ApplyAvAvatarFlyingDataModifier(string name, float value, ref AvatarFlyingData data)
    {
        FieldInfo? info = typeof(AvatarFlyingData).GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        switch (info?.GetValue(data))
        {
            case float old:
                info.SetValue(data, old + old * value);
                break;
            case MinMax range:
                range.Min *= 1 + value;
                range.Max *= 1 + value;
                break;
        }
    }

    /// <summary>The attributes of the parts the local keeper wears, leaving out parts still at their default.</summary>
    internal static IEnumerable<KeyValuePair<string, string>> pWornAttributes() =>
        from part in AvatarData.mInstanceInfo.mInstance?.Part ?? []
        where part != null && !part.IsDefault()
        from attribute in part.Attributes ?? []
        where attribute.Key != null && attribute.Value != null
        select new KeyValuePair<string, string>(attribute.Key!, attribute.Value!);

    private static FieldInfo? FloatField(Type type, string name) =>
        type.GetField(name, BindingFlags.Instance | BindingFlags.Public) is { FieldType: var t } info && t == typeof(float) ? info : null;

    private sealed class ModifierMap : WorldSystem
    {
        public Dictionary<string, string> Fields { get; } = [];
    }

    public void SetupModifiers() => mModifiers.SetupModifiers();

    /// <summary>Adds one attribute to a table of summed scalings by field; values that do not read are logged.</summary>
    public void GetModifiers(ref Dictionary<string, float> table, string key, string value) => mModifiers.GetModifiers(ref table, key, value);

    /// <summary>Rebuilds the keeper's records from the designer's before scaling them, so scalings never pile up.</summary>
    public void RefreshAvatarModifiers() => mModifiers.RefreshAvatarModifiers();

    public void OnUpdateAvatar() => mModifiers.OnUpdateAvatar();

    public void ApplyAvatarModifiers(ref AvatarStateData data) => mModifiers.ApplyAvatarModifiers(ref data);

    public void ApplyAvatarModifiers(ref AvatarFlyingData? data) => mModifiers.ApplyAvatarModifiers(ref data);

    /// <summary>The current pet's saddle, as the player holds it, scales the flight by its item's attributes.</summary>
    public void ApplyPetModifiers(ref AvatarFlyingData? data) => mModifiers.ApplyPetModifiers(ref data);
}
