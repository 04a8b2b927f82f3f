/*
 * Edits the part list of an avatar record: geometry and texture slots, attributes, and trial wear
 * that can be undone. The overloads without an InstanceInfo work on the shared mInstanceInfo, and
 * slot writes end in SetSlot, which gets or makes the part through GetPart. A trial renames the
 * worn part with the saved prefix and builds a new part under the free name; RestorePartData
 * reverses this. The setters drop their change without a word while pIsReady is false, so check
 * that first when the result matters. Nothing here touches the keeper object, which is dressed
 * separately from the record.
 */
using ZUVoriv.Item;

namespace ZUVoriv.Avatar;

public sealed partial class AvatarData
{
    public static AvatarDataPart? FindPart(string? inType) => mInstanceInfo.FindPart(inType);

    /// <summary>The part of a type, made when missing; none while the builder is busy.</summary>
    public static AvatarDataPart? GetPart(InstanceInfo inInstance, string inType)
    {
        // Callers must expect null here: it means the builder is busy or has no record, not that
        // the part is missing.
        if (!inInstance.pIsReady || inInstance.mInstance == null)
        {
            return null;
        }

        AvatarData data = inInstance.mInstance;
        if (data.Part == null)
        {
            data.Part = [new AvatarDataPart(inType)];
            return data.Part[0];
        }

        if (data.FindPartOfType(inType) is { } found)
        {
            return found;
        }

        // Asking for a missing part changes the record. Use FindPart to look without adding.
        var part = new AvatarDataPart(inType);
        data.Part.Add(part);
        return part;
    }

    public static AvatarDataPart? GetPart(string inType) => GetPart(mInstanceInfo, inType);

    public static void SetGeometry(InstanceInfo inInstance, string inType, string inGeoName, int inIdx) =>
        SetSlot(inInstance, inType, inGeoName, inIdx, geometry: true);

    public static void SetGeometry(string inType, string inGeoName) => SetGeometry(mInstanceInfo, inType, inGeoName, 0);

    public static void SetGeometry(string inType, string inGeoName, int inIdx) => SetGeometry(mInstanceInfo, inType, inGeoName, inIdx);

    public static void SetGeometry(InstanceInfo inInstance, string inType, string inGeoName) => SetGeometry(inInstance, inType, inGeoName, 0);

    public static void SetStyleTexture(InstanceInfo inInstance, string inType, string inTexName, int inIdx) =>
        SetSlot(inInstance, inType, inTexName, inIdx, geometry: false);

    public static void SetStyleTexture(string inType, string inTexName) => SetStyleTexture(mInstanceInfo, inType, inTexName, 0);

    public static void SetStyleTexture(string inType, string inTexName, int inIdx) => SetStyleTexture(mInstanceInfo, inType, inTexName, inIdx);

    public static void SetStyleTexture(InstanceInfo inInstance, string inType, string inTexName) =>
        SetStyleTexture(inInstance, inType, inTexName, 0);

    /// <summary>Tries a geometry on: the worn part is set aside under "DEFAULT_" first, so that it can come back.</summary>
    public static void SetGeometrySaveDefault(InstanceInfo inInstance, string inType, string inGeoName, int inIdx)
    {
        if (!inInstance.pIsReady || inInstance.mInstance == null)
        {
            return;
        }

        AvatarData data = inInstance.mInstance;
        // The worn part is set aside once per type. If A is worn and B then C are tried, the first
        // call saves A and the second finds it saved and overwrites B with C, so restoring brings
        // back A.
        if (data.FindPartOfType(SAVED_DEFAULT_PREFIX + inType) == null)
        {
            AvatarDataPart? worn = data.FindPartOfType(inType);
            if (worn == null)
            {
                // With nothing worn there is still something to save: a part marked as a
                // placeholder. RestorePartData gives it back its plain type and then drops it,
                // which leaves the type unworn as before the trial.
                worn = new AvatarDataPart(inType);
                (data.Part ??= []).Add(worn);
                if (inIdx < worn.Geometries!.Count)
                {
                    worn.Geometries[inIdx] = PLACEHOLDER;
                }
            }

            // The rename frees the plain type name, so the SetGeometry call below makes a new part
            // and does not write over the worn one.
            worn.PartType = SAVED_DEFAULT_PREFIX + inType;
        }

        SetGeometry(inInstance, inType, inGeoName, inIdx);
    }

    public static void SetGeometrySaveDefault(string inType, string inGeoName) => SetGeometrySaveDefault(mInstanceInfo, inType, inGeoName, 0);

    public static void SetGeometrySaveDefault(string inType, string inGeoName, int inIdx) =>
        SetGeometrySaveDefault(mInstanceInfo, inType, inGeoName, inIdx);

    public static void SetGeometrySaveDefault(InstanceInfo inInstance, string inType, string inGeoName) =>
        SetGeometrySaveDefault(inInstance, inType, inGeoName, 0);

    /// <summary>A catalogue item's attributes on a part, but for its gender and newness.</summary>
    public static void SetAttributes(InstanceInfo inInstance, string inType, ItemAttribute[]? attributes) =>
        SetAttributes(inInstance, inType, attributes?
            .Where(attribute => attribute.Key is not ("Gender" or "New"))
            .Select(attribute => new AvatarPartAttribute(attribute.Key, attribute.Value))
            .ToList());

    public static void SetAttributes(InstanceInfo inInstance, string inType, List<AvatarPartAttribute>? attributes)
    {
        // An absent part is not created, so set a geometry or texture first when the part may be
        // new. A null list clears the attributes.
        if (inInstance.pIsReady && inInstance.FindPart(inType) is { } part)
        {
            part.Attributes = attributes;
        }
    }

    public static void SetAttributes(string inType, List<AvatarPartAttribute>? attributes) => SetAttributes(mInstanceInfo, inType, attributes);

    public static void SetAttribute(InstanceInfo inInstance, string inType, AvatarPartAttribute? attribute)
    {
        if (attribute == null || !inInstance.pIsReady || inInstance.FindPart(inType) is not { } part)
        {
            return;
        }

        // The list is copied but its entries are not: a matching key has its value changed on the
        // existing attribute object, and a new key is appended to the copy. From [A=1], setting
        // A=2 gives [A=2], and then B=3 gives [A=2, B=3].
        List<AvatarPartAttribute> attributes = [.. part.Attributes ?? []];
        int index = attributes.FindIndex(existing => existing.Key == attribute.Key);
        if (index >= 0)
        {
            attributes[index].Value = attribute.Value;
        }
        else
        {
            attributes.Add(attribute);
        }

        part.Attributes = attributes;
    }

    public static void SetAttribute(string inType, AvatarPartAttribute? attribute) => SetAttribute(mInstanceInfo, inType, attribute);

    public static void RemovePartData(string pname) => mInstanceInfo.RemovePartData(pname);

    public static void RestorePartData() => mInstanceInfo.RestorePartData();

    public static bool IsDefaultSaved() => mInstanceInfo.IsDefaultSaved();

    public static bool IsDefaultSaved(string ptype) => mInstanceInfo.IsDefaultSaved(ptype);

    /// <summary>
    /// Judges by the first slot alone. A missing part, a null list and an empty list all give
    /// false.
    /// </summary>
    public static bool PartHasGeo(InstanceInfo instanceInfo, string inType) =>
        instanceInfo.FindPart(inType) is { Geometries: [var first, ..] } && AvatarDataPart.IsResourceValid(first);

    public static bool PartHasGeo(string inType) => PartHasGeo(mInstanceInfo, inType);

    private static void SetSlot(InstanceInfo inInstance, string inType, string value, int inIdx, bool geometry)
    {
        if (!inInstance.pIsReady || GetPart(inInstance, inType) is not { } part || inIdx < 0)
        {
            return;
        }

        List<string?> slots = geometry ? part.Geometries ??= [] : part.Textures ??= [];
        // Pads with nulls up to the index, so the slots can be filled in any order. Writing index
        // 1 of an empty list gives [null, value]; existing slots keep their values.
        while (slots.Count < inIdx + 1)
        {
            slots.Add(null);
        }

        slots[inIdx] = value;
    }

    public sealed partial class InstanceInfo
    {
        /// <summary>Takes the first part of a type out of the record.</summary>
        public void RemovePartData(string? inType)
        {
            if (mInstance?.Part is not { Count: > 0 } parts || mInstance.FindPartOfType(inType) is not { } part)
            {
                return;
            }

            // Code that still holds this part sees it without a type once it has left the record.
            part.PartType = null;
            // Compared by reference, so another part of the same type stays. The list is replaced
            // and not edited in place, so a walk over the old one is not disturbed.
            mInstance.Part = [.. parts.Where(other => !ReferenceEquals(other, part))];
        }

        /// <summary>Ends every trial: the parts set aside come back, and trial parts and placeholders go.</summary>
        public void RestorePartData()
        {
            if (mInstance?.Part == null)
            {
                return;
            }

            foreach (AvatarDataPart? saved in mInstance.Part.ToArray())
            {
                if (saved?.PartType is { } type && type.Contains(SAVED_DEFAULT_PREFIX, StringComparison.Ordinal))
                {
                    string worn = type.Replace(SAVED_DEFAULT_PREFIX, "", StringComparison.Ordinal);
                    // The trial part loses its type before the saved part takes the name,
                    // otherwise two parts would answer to it. The filter below then drops the
                    // typeless one.
                    mInstance.FindPartOfType(worn)?.PartType = null;
                    saved.PartType = worn;
                }
            }

            // Runs after the renaming, when placeholders have their plain type back. Null and
            // typeless entries go as well, even if no trial was open.
            mInstance.Part = [.. mInstance.Part.Where(part => part != null && !string.IsNullOrEmpty(part.PartType) && !part.IsPlaceHolder())];
        }

        public bool IsDefaultSaved() => IsDefaultSaved(mInstance);

        /// <summary>
        /// A null record, a null list and null entries all count as nothing saved.
        /// </summary>
        public static bool IsDefaultSaved(AvatarData? data) => data?.Part?.Any(part => part?.IsDefault() == true) == true;

        public bool IsDefaultSaved(string ptype) => mInstance?.FindPartOfType(SAVED_DEFAULT_PREFIX + ptype) != null;
    }
}
