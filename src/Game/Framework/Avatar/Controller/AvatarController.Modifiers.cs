using System.Globalization;
using System.Reflection;
using ZUVoriv.Pet;
using ZUVoriv.User;

namespace ZUVoriv.Avatar;

/// <summary>Worn things that scale how the keeper moves: each attribute of an item scales one named movement value.</summary>
public partial class AvatarController
{
    private const string HEALTH_ATTRIBUTE = "HEALTH";

    /// <summary>Attribute names and the movement values they scale, shared by every keeper.</summary>
    public static Dictionary<string, string> mModifierFieldMap => World.Current.Get<ModifierMap>().Fields;

    public void SetupModifiers()
    {
        foreach (ModifierAttributes pair in _ModifierAttributes)
        {
            if (pair._ItemAttribute.Length > 0 && pair._FieldToModify.Length > 0)
            {
                AddModifier(pair._ItemAttribute, pair._FieldToModify);
            }
        }
    }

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

    /// <summary>Adds one attribute to a table of summed scalings by field; values that do not read are logged.</summary>
    public void GetModifiers(ref Dictionary<string, float> table, string key, string value)
    {
        if (!mModifierFieldMap.TryGetValue(key, out string? field))
        {
            return;
        }

        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float amount))
        {
            VTDebug.LogError("Couldn't parse modifier value: " + key);
            return;
        }

        table[field] = table.GetValueOrDefault(field) + amount;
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

    /// <summary>Rebuilds the keeper's records from the designer's before scaling them, so scalings never pile up.</summary>
    public void RefreshAvatarModifiers()
    {
        if (!IsCurrentPlayer)
        {
            return;
        }

        InitializeModifiedStateData();
        for (int i = 0; i < mModifiedStateData!.Length; i++)
        {
            ApplyAvatarModifiers(ref mModifiedStateData[i]);
        }

        if (GetStateDataFromSubState(mSubState) is { } current)
        {
            mCurrentStateData = current;
        }
    }

    public void OnUpdateAvatar() => RefreshAvatarModifiers();

    public void ApplyAvatarModifiers(ref AvatarStateData data)
    {
        if (AvAvatar.pObject == null || AvAvatar.pObject.GetComponent<AvatarController>() == null)
        {
            return;
        }

        foreach ((string field, float modifier) in Gather(pWornAttributes()))
        {
            ApplyStateDataModifier(field, modifier, ref data);
        }
    }

    public void ApplyAvatarModifiers(ref AvatarFlyingData? data)
    {
        if (data == null)
        {
            return;
        }

        foreach ((string field, float modifier) in Gather(pWornAttributes()))
        {
            ApplyAvAvatarFlyingDataModifier(field, modifier, ref data);
        }
    }

    /// <summary>The current pet's saddle, as the player holds it, scales the flight by its item's attributes.</summary>
    public void ApplyPetModifiers(ref AvatarFlyingData? data)
    {
        if (data == null || SanctuaryManager.pCurPetData is not { } pet || pet.GetAccessoryItemID(RaisedPetAccType.Saddle) is var saddle && saddle < 1
            || !CommonInventory.CommonInventoryData.pIsReady
            || CommonInventory.CommonInventoryData.pInstance.FindItem(saddle)?.Item?.Attribute is not { Length: > 0 } attributes)
        {
            return;
        }

        foreach ((string field, float modifier) in Gather(attributes.Select(attribute => new KeyValuePair<string, string>(attribute.Key, attribute.Value))))
        {
            ApplyAvAvatarFlyingDataModifier(field, modifier, ref data);
        }
    }

    /// <summary>The attributes of the parts the local keeper wears, leaving out parts still at their default.</summary>
    private static IEnumerable<KeyValuePair<string, string>> pWornAttributes() =>
        from part in AvatarData.mInstanceInfo.mInstance?.Part ?? []
        where part != null && !part.IsDefault()
        from attribute in part.Attributes ?? []
        where attribute.Key != null && attribute.Value != null
        select new KeyValuePair<string, string>(attribute.Key!, attribute.Value!);

    private Dictionary<string, float> Gather(IEnumerable<KeyValuePair<string, string>> attributes)
    {
        Dictionary<string, float> table = [];
        foreach ((string key, string value) in attributes)
        {
            GetModifiers(ref table, key, value);
        }

        return table;
    }

    private static FieldInfo? FloatField(Type type, string name) =>
        type.GetField(name, BindingFlags.Instance | BindingFlags.Public) is { FieldType: var t } info && t == typeof(float) ? info : null;

    /// <summary>
    /// Scales a fresh copy of the flight tuning that the keeper was given, so that mounting or gliding again applies
    /// each worn item once rather than on top of the last scaling.
    /// </summary>
    private void RefreshFlightData()
    {
        if (_BaseFlyingData == null || !mRefreshFlightData)
        {
            return;
        }

        IAvatarMount? pet = pCurrentMount();
        if (mPlayerMounted && pet is not { pIsMounted: true })
        {
            return;
        }

        AvatarFlyingData? fresh = _BaseFlyingData.Clone();
        ApplyAvatarModifiers(ref fresh);
        if (mPlayerMounted)
        {
            ApplyPetModifiers(ref fresh);
        }

        mFlyingData = fresh;
        mRefreshFlightData = false;
    }

    /// <summary>Once the ranks are known, the keeper's health is its rank's, and it starts full.</summary>
    private void SetUpHealthOnce()
    {
        if (mHealthSetUp || !UserRankData.pIsReady)
        {
            return;
        }

        int rank = UserRankData.pInstance?.RankID ?? 1;
        _Stats._MaxHealth = UserRankData.GetAttribute(UserRankType.UserRank, rank, HEALTH_ATTRIBUTE, 1f, orLower: true);
        _Stats._CurrentHealth = _Stats._MaxHealth;
        _Stats._CurrentAir = _Stats._MaxAir;
        mCanRegenHealth = true;
        mHealthSetUp = true;
    }

    private sealed class ModifierMap : WorldSystem
    {
        public Dictionary<string, string> Fields { get; } = [];
    }
}
