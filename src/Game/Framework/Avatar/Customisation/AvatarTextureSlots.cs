namespace ZUVoriv.Avatar;

/// <summary>
/// Which of a catalogue item's textures goes into which slot of which part when the item is tried on: the wardrobe and
/// the shop's preview both dress their keeper by it. They differ only in the picture the eyes take: the shop's keeper
/// shows the open eyes, the wardrobe's the item's style.
/// </summary>
public static class AvatarTextureSlots
{
    /// <summary>
    /// (part, slot, texture type) for each texture that an item of the part gives, in the order they are set; the eyes
    /// take <paramref name="eyesType"/>, the open eyes when none is given.
    /// </summary>
    public static IEnumerable<(string Part, string Slot, string Type)> Of(string partName, CustomAvatarSettings c, string? eyesType = null)
    {
        AvatarPartSettings n = AvatarData.pPartSettings;
        TextureSettings t = AvatarData.pTextureSettings;
        if (partName == n.AVATAR_PART_SCAR)
        {
            return [(n.AVATAR_PART_HEAD, c.DECAL1, t.TEXTURE_TYPE_STYLE)];
        }

        if (partName == n.AVATAR_PART_FACE_DECAL)
        {
            return [(n.AVATAR_PART_HEAD, c.DECAL2, t.TEXTURE_TYPE_STYLE)];
        }

        if (partName == n.AVATAR_PART_EYES)
        {
            return [(n.AVATAR_PART_HEAD, c.DETAILEYES, eyesType ?? t.TEXTURE_TYPE_EYES_OPEN), (n.AVATAR_PART_HEAD, c.EYEMASK, t.TEXTURE_TYPE_MASK)];
        }

        if (partName == n.AVATAR_PART_HAIR)
        {
            return
            [
                (n.AVATAR_PART_HAIR, c.DETAIL, t.TEXTURE_TYPE_STYLE),
                (n.AVATAR_PART_HAIR, c.MASK, t.TEXTURE_TYPE_MASK),
                (n.AVATAR_PART_HAIR, c.HIGHLIGHT, t.TEXTURE_TYPE_HIGHLIGHT),
            ];
        }

        return partName == n.AVATAR_PART_HEAD ? [] : WithSides(n, partName).Select(part => (part, c.DETAIL, t.TEXTURE_TYPE_STYLE));
    }

    /// <summary>A part with a left and a right gives both sides the same style.</summary>
    private static string[] WithSides(AvatarPartSettings n, string part) =>
        part == n.AVATAR_PART_WRISTBAND ? [part, n.AVATAR_PART_WRISTBAND_LEFT, n.AVATAR_PART_WRISTBAND_RIGHT]
        : part == n.AVATAR_PART_SHOULDERPAD ? [part, n.AVATAR_PART_SHOULDERPAD_LEFT, n.AVATAR_PART_SHOULDERPAD_RIGHT]
        : part == n.AVATAR_PART_FEET ? [part, n.AVATAR_PART_FOOT_LEFT, n.AVATAR_PART_FOOT_RIGHT]
        : part == n.AVATAR_PART_HAND ? [part, n.AVATAR_PART_HAND_LEFT, n.AVATAR_PART_HAND_RIGHT]
        : [part];
}
