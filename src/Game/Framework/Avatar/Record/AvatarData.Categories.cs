/*
 * Translates between part types, catalogue categories and slot numbers, and tells which part
 * carries another. The methods read the part names from the settings on each call and keep no
 * state of their own. GetCategoryID and GetPartType go in opposite directions but are not exact
 * inverses, so a change to one table must be checked against the other. A name or category that is
 * not listed gives a fallback value, 0 or an empty string, and no error.
 */
using ZUVoriv.Item;

namespace ZUVoriv.Avatar;

public sealed partial class AvatarData
{
    /// <summary>The catalogue category of a part type; 0 for anything else.</summary>
    public static int GetCategoryID(string? partType)
    {
        AvatarPartSettings n = pPartSettings;
        (string Name, int Category)[] table =
        [
            (n.AVATAR_PART_LEGS, 13), (n.AVATAR_PART_FEET, 14), (n.AVATAR_PART_TOP, 12), (n.AVATAR_PART_HEAD, 15),
            (n.AVATAR_PART_HAIR, 18), (n.AVATAR_PART_HAT, 19), (n.AVATAR_PART_EYES, 16), (n.AVATAR_PART_MOUTH, 17),
            (n.AVATAR_PART_SKIN, 20), (n.AVATAR_PART_SCAR, 420), (n.AVATAR_PART_FACE_DECAL, 421),
            (n.AVATAR_PART_FACEMASK, 434), (n.AVATAR_PART_WRISTBAND, 410), (n.AVATAR_PART_HAND, 464),
            (n.AVATAR_PART_SHOULDERPAD, 418), (n.AVATAR_PART_TAIL, 234), (n.AVATAR_PART_WING, 228),
            (n.AVATAR_PART_HAND_PROP_RIGHT, 387), (n.AVATAR_PART_BACK, 491),
        ];
        // Case is ignored, and null matches no entry. The names for one side of a pair are not
        // listed, so the left foot's own name gives 0 while the feet give 14.
        foreach ((string name, int category) in table)
        {
            if (string.Equals(name, partType, StringComparison.OrdinalIgnoreCase))
            {
                return category;
            }
        }

        return 0;
    }

    /// <summary>The part type of a catalogue category. The wings' category gives the hand, as stored items expect.</summary>
    public static string GetPartType(int cID)
    {
        AvatarPartSettings n = pPartSettings;
        // Hands survive a round trip through GetCategoryID, 464 and back. Wings do not: they give
        // 228, which comes back as the hand. The empty string for other numbers is what
        // GetItemPartType reads as "no part".
        return cID switch
        {
            12 => n.AVATAR_PART_TOP,
            13 => n.AVATAR_PART_LEGS,
            14 => n.AVATAR_PART_FEET,
            15 => n.AVATAR_PART_HEAD,
            16 => n.AVATAR_PART_EYES,
            17 => n.AVATAR_PART_MOUTH,
            18 => n.AVATAR_PART_HAIR,
            19 => n.AVATAR_PART_HAT,
            20 => n.AVATAR_PART_SKIN,
            228 or 464 => n.AVATAR_PART_HAND,
            234 => n.AVATAR_PART_TAIL,
            387 => n.AVATAR_PART_HAND_PROP_RIGHT,
            410 => n.AVATAR_PART_WRISTBAND,
            418 => n.AVATAR_PART_SHOULDERPAD,
            420 => n.AVATAR_PART_SCAR,
            421 => n.AVATAR_PART_FACE_DECAL,
            434 => n.AVATAR_PART_FACEMASK,
            491 => n.AVATAR_PART_BACK,
            _ => "",
        };
    }

    /// <summary>The part type of the first of an item's categories that names one.</summary>
    public static string GetItemPartType(ItemData? item)
    {
        // The order of the item's categories decides. With 7, 19 and 12, the first names no part,
        // 19 gives the hat, and 12 is not looked at. A null item or category list gives the empty
        // string.
        foreach (ItemDataCategory category in item?.Category ?? [])
        {
            if (GetPartType(category.CategoryId) is { Length: > 0 } type)
            {
                return type;
            }
        }

        return "";
    }

    public static int GetPartTypeEnumIdx(string? partType) => GetPartTypeEnumIdx(partType, 0);

    /// <summary>The place of a part type, or of one side of a paired part, among the keeper's slots.</summary>
    public static int GetPartTypeEnumIdx(string? partType, int idx)
    {
        // Only the empty string gets slot 20. Null goes on to the table, matches nothing there and
        // ends as 0.
        if (partType == "")
        {
            return 20;
        }

        AvatarPartSettings n = pPartSettings;
        // The side counts only for the common name of a pair: the wristband gives 13 for idx 0 and
        // 14 for any other, while the right wristband's own name gives 14 whatever the idx.
        bool left = idx == 0;
        (string Name, int Index)[] table =
        [
            (n.AVATAR_PART_LEGS, 0), (n.AVATAR_PART_FEET, left ? 1 : 2), (n.AVATAR_PART_FOOT_LEFT, 1),
            (n.AVATAR_PART_FOOT_RIGHT, 2), (n.AVATAR_PART_TOP, 3), (n.AVATAR_PART_HEAD, 4), (n.AVATAR_PART_HAIR, 5),
            (n.AVATAR_PART_HAT, 6), (n.AVATAR_PART_EYES, 7), (n.AVATAR_PART_MOUTH, 8), (n.AVATAR_PART_SKIN, 9),
            (n.AVATAR_PART_WING, 10), (n.AVATAR_PART_TAIL, 11), (n.AVATAR_PART_HAND_PROP_RIGHT, 12),
            (n.AVATAR_PART_WRISTBAND, left ? 13 : 14), (n.AVATAR_PART_WRISTBAND_LEFT, 13),
            (n.AVATAR_PART_WRISTBAND_RIGHT, 14), (n.AVATAR_PART_HAND, left ? 15 : 16), (n.AVATAR_PART_HAND_LEFT, 15),
            (n.AVATAR_PART_HAND_RIGHT, 16), (n.AVATAR_PART_SHOULDERPAD, left ? 17 : 18),
            (n.AVATAR_PART_SHOULDERPAD_LEFT, 17), (n.AVATAR_PART_SHOULDERPAD_RIGHT, 18), (n.AVATAR_PART_FACEMASK, 19),
        ];
        foreach ((string name, int index) in table)
        {
            if (string.Equals(name, partType, StringComparison.OrdinalIgnoreCase))
            {
                return index;
            }
        }

        // The same number as the legs' slot, so a caller that must tell an unlisted type from the
        // legs has to check the name itself.
        return 0;
    }

    /// <summary>The part that carries a part: the legs carry the feet and torso, the torso everything above.</summary>
    public static string GetParentPartType(string? partType)
    {
        AvatarPartSettings n = pPartSettings;
        // Feet and shoulder pads appear under the common name and under each side's name, so
        // either form finds its carrier. A new paired part needs all three entries.
        string[] onLegs = [n.AVATAR_PART_FOOT_LEFT, n.AVATAR_PART_FOOT_RIGHT, n.AVATAR_PART_FEET, n.AVATAR_PART_TOP];
        string[] onTorso =
        [
            n.AVATAR_PART_HEAD, n.AVATAR_PART_HAIR, n.AVATAR_PART_HAT, n.AVATAR_PART_FACEMASK, n.AVATAR_PART_WING,
            n.AVATAR_PART_HAND_PROP_RIGHT, n.AVATAR_PART_WRISTBAND_LEFT, n.AVATAR_PART_WRISTBAND_RIGHT,
            n.AVATAR_PART_WRISTBAND, n.AVATAR_PART_HAND, n.AVATAR_PART_HAND_LEFT, n.AVATAR_PART_HAND_RIGHT,
            n.AVATAR_PART_SHOULDERPAD, n.AVATAR_PART_SHOULDERPAD_LEFT, n.AVATAR_PART_SHOULDERPAD_RIGHT, n.AVATAR_PART_BACK,
        ];
        if (onLegs.Contains(partType, StringComparer.OrdinalIgnoreCase))
        {
            return n.AVATAR_PART_LEGS;
        }

        // Asking again with each answer climbs the body: the hat gives the torso, the torso the
        // legs, and the legs the empty string, which ends the climb. Types in neither list, such
        // as the tail or eyes, and null end it at once.
        return onTorso.Contains(partType, StringComparer.OrdinalIgnoreCase) ? n.AVATAR_PART_TOP : "";
    }
}
