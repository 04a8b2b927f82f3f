/*
 * Applies a clicked wardrobe item to the local player's avatar record and has the affected parts
 * rebuilt. ApplySelection handles group items first and otherwise branches on _PrtTypeName, which
 * must be set beforehand; types outside its branches change nothing.
 */
namespace ZUVoriv.Avatar;

/// <summary>A part changer for the local keeper, driven by the wardrobe's item rows, that also rebuilds the part.</summary>
public class UIAvatarPartChangerData : AvatarPartChanger
{
    public void ApplySelection(AvatarItemData? uData)
    {
        if (uData?.mItem is not { } item)
        {
            return;
        }

        AvatarData.InstanceInfo local = AvatarData.pInstanceInfo;
        if (IsGroup(item))
        {
            // A group item with the null resource is passed over, leaving the avatar as it is.
            if (!string.Equals(item.AssetName, AvatarDataPart.NULL_RESOURCE, StringComparison.OrdinalIgnoreCase))
            {
                _SaveDefault = true;
                AvatarData.SetGroupPart(item.ItemID, false);
            }

            return;
        }

        AvatarPartSettings n = Parts;
        string type = _PrtTypeName;
        if (WearsGeometry(type))
        {
            // A saved default is put back first, so the new geometry goes onto the default look
            // and not onto what replaced it.
            if (AvatarData.IsDefaultSaved(type))
            {
                AvatarData.RestoreDefault();
            }

            ApplySelection(local, uData._PrefResName, item);
            AvatarData.RestoreCurrentPartCheckBundle(type);
        }
        else if (type == n.AVATAR_PART_HEAD)
        {
            ApplySelection(local, uData._PrefResName, item);
            // A head choice also rebuilds mouth, skin and eyes, while choosing one of those
            // rebuilds that part alone.
            foreach (string part in new[] { n.AVATAR_PART_HEAD, n.AVATAR_PART_MOUTH, n.AVATAR_PART_SKIN, n.AVATAR_PART_EYES })
            {
                AvatarData.RestoreCurrentPartCheckBundle(part);
            }
        }
        else if (type == n.AVATAR_PART_EYES || type == n.AVATAR_PART_MOUTH || type == n.AVATAR_PART_SKIN)
        {
            ApplySelection(local, uData._PrefResName, item);
            AvatarData.RestoreCurrentPartCheckBundle(type);
        }
        else if (type == n.AVATAR_PART_TAIL)
        {
            ApplyGeom(uData);
            AvatarData.RestoreCurrentPartCheckBundle(type);
        }
    }

    public void ApplyGeom(AvatarItemData uData)
    {
        ApplyGeomWIndex(AvatarData.pInstanceInfo, uData._PrefResName, 0);
        // Index 1 is written just when the item has a second geometry; otherwise its old value
        // stays.
        if (!string.IsNullOrEmpty(uData.mItem?.Geometry2))
        {
            ApplyGeomWIndex(AvatarData.pInstanceInfo, uData.mItem.Geometry2, 1);
        }
    }

    public void ApplyPreset(AvatarItemData uData)
    {
        if (uData.mItem != null)
        {
            ApplyPreset(AvatarData.pInstanceInfo, uData.mItem);
        }
    }
}
