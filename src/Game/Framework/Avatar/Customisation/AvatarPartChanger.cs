/*
 * Turns a picked catalogue item into changes on an avatar record. ApplySelection is the entry: a
 * group item is noted as a whole, and any other goes by _PrtTypeName to ApplyGeometry, ApplyPreset
 * or both, and then to ApplyAttributes. AvatarData's setters do the writing. _PrtTypeName has to
 * be set first, as it decides both the path and the part that geometry and attributes are written
 * to.
 */
using ZUVoriv.Item;

namespace ZUVoriv.Avatar;

/// <summary>Puts one catalogue item on one part type of the record that a model builder holds.</summary>
public class AvatarPartChanger
{
    public string _PrtTypeName = "";
    /// <summary>
    /// Sends geometry to SetGeometrySaveDefault, which is not given the caller's record, instead of
    /// SetGeometry.
    /// </summary>
    public bool _SaveDefault;
    public int[] _DefaultStoreIDs = [];

    protected static AvatarPartSettings Parts => AvatarData.pPartSettings;

    public static bool IsGroup(ItemData? item) => item?.Relationship?.Any(link => link.Type == "GroupParent") == true;

    public void ApplySelection(AvatarData.InstanceInfo instanceInfo, string? resName, ItemData itemData)
    {
        // Only the group's id and attributes are set here; its members are not put on, and the
        // geometry and preset steps are skipped.
        if (IsGroup(itemData))
        {
            instanceInfo.SetGroupPart(itemData.ItemID, false);
            ApplyAttributes(instanceInfo, itemData);
            return;
        }

        AvatarPartSettings n = Parts;
        string type = _PrtTypeName;
        // A head item may carry both a model and face textures, so both steps run. A type that no
        // branch knows gets the attributes alone.
        if (type == n.AVATAR_PART_HEAD)
        {
            ApplyGeometry(instanceInfo, resName, itemData);
            ApplyPreset(instanceInfo, itemData);
        }
        else if (type == n.AVATAR_PART_EYES || type == n.AVATAR_PART_MOUTH || type == n.AVATAR_PART_SKIN)
        {
            ApplyPreset(instanceInfo, itemData);
        }
        else if (WearsGeometry(type))
        {
            // Gloves and bare hands are geometries like shoes are, so the hand tab puts them on too; and wings, which
            // would otherwise be listed in the wardrobe and change nothing when picked.
            ApplyGeometry(instanceInfo, resName, itemData);
        }

        ApplyAttributes(instanceInfo, itemData);
        if (type == n.AVATAR_PART_BACK)
        {
            UpdatePartShader(type);
        }
    }

    public void ApplyGeometry(AvatarData.InstanceInfo instanceInfo, string? resName, ItemData itemData)
    {
        // Index 0 takes the picked resource and index 1 the item's second geometry, which needs
        // the same three-piece form to count.
        ApplyGeomWIndex(instanceInfo, resName, 0);
        if (!string.IsNullOrEmpty(itemData.Geometry2))
        {
            ApplyGeomWIndex(instanceInfo, itemData.Geometry2, 1);
        }
    }

    /// <summary>Writes "root/bundle/asset" as "bundle/asset", or "NULL"; anything else changes nothing.</summary>
    public void ApplyGeomWIndex(AvatarData.InstanceInfo instanceInfo, string? resName, int idx)
    {
        // "root/boots/fur" gives "boots/fur", while "boots/fur" has only two pieces and gives
        // null. A null name fails both tests and ends as null too.
        string? name = resName?.Split('/') is [_, string bundle, string asset] ? bundle + "/" + asset
            : string.Equals(resName, AvatarDataPart.NULL_RESOURCE, StringComparison.OrdinalIgnoreCase) ? AvatarDataPart.NULL_RESOURCE
            : null;
        if (name == null)
        {
            return;
        }

        if (_SaveDefault)
        {
            AvatarData.SetGeometrySaveDefault(_PrtTypeName, name, idx);
        }
        else
        {
            AvatarData.SetGeometry(instanceInfo, _PrtTypeName, name, idx);
        }
    }

    /// <summary>The item's eye, mouth and skin textures; a mouth with only an open picture closes on it too.</summary>
    public void ApplyPreset(AvatarData.InstanceInfo instanceInfo, ItemData itemData)
    {
        TextureSettings t = AvatarData.pTextureSettings;
        GeneralSettings g = AvatarData.pGeneralSettings;
        AvatarPartSettings n = Parts;
        string mouthOpen = itemData.GetTextureNameNoPath(t.TEXTURE_TYPE_MOUTH_OPEN);
        string mouthClosed = itemData.GetTextureNameNoPath(t.TEXTURE_TYPE_MOUTH_CLOSED);
        (string Name, string Part, int Index)[] presets =
        [
            (itemData.GetTextureNameNoPath(t.TEXTURE_TYPE_EYES_OPEN), n.AVATAR_PART_EYES, g.OPEN_INDEX),
            (itemData.GetTextureNameNoPath(t.TEXTURE_TYPE_EYES_CLOSED), n.AVATAR_PART_EYES, g.CLOSED_INDEX),
            (mouthOpen, n.AVATAR_PART_MOUTH, g.OPEN_INDEX),
            (mouthClosed.Length > 0 ? mouthClosed : mouthOpen, n.AVATAR_PART_MOUTH, g.CLOSED_INDEX),
            (itemData.GetTextureNameNoPath(t.TEXTURE_TYPE_SKIN), n.AVATAR_PART_SKIN, g.PRIMARY_INDEX),
        ];
        foreach ((string name, string part, int index) in presets)
        {
            // A slot for which the item has no texture stays as it was, so an item with only eye
            // textures does not wipe the mouth or skin.
            if (name.Length > 0)
            {
                AvatarData.SetStyleTexture(instanceInfo, part, name, index);
            }
        }
    }

    public void ApplyAttributes(AvatarData.InstanceInfo instanceInfo, ItemData itemData) =>
        AvatarData.SetAttributes(instanceInfo, _PrtTypeName, itemData.Attribute);

    /// <summary>
    /// Works on the current keeper and the local record, whichever record ApplySelection was given,
    /// and does nothing while there is no current CustomAvatarState.
    /// </summary>
    public void UpdatePartShader(string part) =>
        CustomAvatarState.mCurrentInstance?.UpdatePartShader(AvAvatar.pObject, part, AvatarData.pInstanceInfo);

    /// <summary>
    /// Head, eyes, mouth and skin are not listed because ApplySelection deals with them first. A
    /// new geometry part has to be added here, or picking it changes only attributes.
    /// </summary>
    protected static bool WearsGeometry(string type)
    {
        AvatarPartSettings n = Parts;
        return new[]
        {
            n.AVATAR_PART_LEGS, n.AVATAR_PART_FEET, n.AVATAR_PART_TOP, n.AVATAR_PART_HAIR, n.AVATAR_PART_HAT,
            n.AVATAR_PART_FACEMASK, n.AVATAR_PART_HAND_PROP_RIGHT, n.AVATAR_PART_WRISTBAND, n.AVATAR_PART_SHOULDERPAD,
            n.AVATAR_PART_BACK, n.AVATAR_PART_HAND, n.AVATAR_PART_WING,
        }.Contains(type);
    }
}
