/*
 * Builds a complete avatar record out of the settings' default resources. CreateDefault settles
 * the gender and passes the new record to MakeDefault, which looks up that gender's default
 * resources and fills the part list through Made, HeadPart and the two-slot helpers. The gender
 * must be on the record before MakeDefault runs, since the lookup reads it from there. The
 * settings shortcuts at the top are shared by the rest of the class.
 */
using ZUVoriv.User;

namespace ZUVoriv.Avatar;

public sealed partial class AvatarData
{
    /// <summary>
    /// Read through pInstance at each use and not stored, so the shortcuts below follow whichever
    /// settings instance is current.
    /// </summary>
    public static AvatarSettings pSettings => AvatarSettings.pInstance;

    public static BoneSettings pBoneSettings => pSettings._BoneSettings;

    public static TextureSettings pTextureSettings => pSettings._TextureSettings;

    public static ShaderSettings pShaderSettings => pSettings._ShaderSettings;

    public static AvatarPartSettings pPartSettings => pSettings._AvatarPartSettings;

    public static GeneralSettings pGeneralSettings => pSettings._GeneralSettings;

    public static CustomAvatarSettings pCustomSettings => pSettings._CustomAvatarSettings;

    /// <summary>The female default record, built once for the run.</summary>
    public static AvatarData pDefault => Local.Default ??= CreateDefault(Gender.Unknown);

    public static AvatarData CreateDefault(Gender GenderType)
    {
        // Unknown is replaced here because MakeDefault picks the resources by the record's own
        // gender.
        var data = new AvatarData { GenderType = GenderType == Gender.Unknown ? DEFAULT_GENDER : GenderType };
        MakeDefault(data);
        return data;
    }

    /// <summary>Replaces the record's parts with the default parts of its gender; everything else stays.</summary>
    public static void MakeDefault(AvatarData outData)
    {
        DefaultSettings s = AvatarDefault.GetDefaultParts(outData.GenderType).pSettings;
        AvatarPartSettings names = pPartSettings;
        GeneralSettings slots = pGeneralSettings;
        var version = new AvatarDataPart(VERSION_PART_TYPE);
        version.SetVersion(VERSION);
        // The whole list is replaced, so parts set aside by a trial go too. Optional parts hold
        // NULL_RESOURCE, which UpdateAvatarPart takes as an order to remove them. Eyes, mouth and
        // skin have no mesh, yet need one geometry entry, because UpdateAvatarPart skips a part
        // whose geometry list is empty. The head stands before them, and they are drawn on the
        // head object.
        outData.Part =
        [
            version,
            Made(names.AVATAR_PART_LEGS, [s.DEFAULT_LEGS_GEOM_RES], [s.DEFAULT_LEGS_TEX_RES]),
            Made(names.AVATAR_PART_FEET, Pair(slots, s.DEFAULT_FOOTL_GEOM_RES, s.DEFAULT_FOOTR_GEOM_RES, "GEOMETRY BUFFER SIZe iNVALID!!"),
                [s.DEFAULT_FOOTL_TEX_RES, s.DEFAULT_FOOTR_TEX_RES]),
            Made(names.AVATAR_PART_WRISTBAND,
                Pair(slots, s.DEFAULT_WRISTBANDL_GEOM_RES, s.DEFAULT_WRISTBANDR_GEOM_RES, "GEOMETRY BUFFER SIZe iNVALID!!"), [s.DEFAULT_WRISTBAND_TEX_RES]),
            Made(names.AVATAR_PART_HAND, Pair(slots, s.DEFAULT_HANDL_GEOM_RES, s.DEFAULT_HANDR_GEOM_RES, "GEOMETRY BUFFER SIZe iNVALID!!"),
                [s.DEFAULT_HANDL_TEX_RES, s.DEFAULT_HANDR_TEX_RES]),
            Made(names.AVATAR_PART_TOP, [s.DEFAULT_TOP_GEOM_RES], [s.DEFAULT_TOP_TEX_RES]),
            HeadPart(names, s),
            Made(names.AVATAR_PART_HAIR, [s.DEFAULT_HAIR_GEOM_RES],
                [s.DEFAULT_HAIR_TEX_RES, s.DEFAULT_HAIR_TEX_MASK_RES, s.DEFAULT_HAIR_TEX_HIGH_RES]),
            Made(names.AVATAR_PART_HAT, [AvatarDataPart.NULL_RESOURCE], [INVALID_DATA]),
            Made(names.AVATAR_PART_SHOULDERPAD, [AvatarDataPart.NULL_RESOURCE, AvatarDataPart.NULL_RESOURCE], [INVALID_DATA]),
            Made(names.AVATAR_PART_FACEMASK, [AvatarDataPart.NULL_RESOURCE], [INVALID_DATA]),
            Made(names.AVATAR_PART_WING, [AvatarDataPart.NULL_RESOURCE], [INVALID_DATA]),
            Made(names.AVATAR_PART_EYES, [INVALID_DATA], [INVALID_DATA]),
            Made(names.AVATAR_PART_MOUTH, [INVALID_DATA],
                Mouth(slots, s.DEFAULT_MOUTH_OPEN_TEX_RES, s.DEFAULT_MOUTH_CLOSE_TEX_RES)),
            Made(names.AVATAR_PART_SKIN, [INVALID_DATA], [s.DEFAULT_SKIN_TEX_RES]),
            Made(names.AVATAR_PART_HAND_PROP_RIGHT, [s.DEFAULT_HAND_PROP_RIGHT_RES], [INVALID_DATA]),
            Made(names.AVATAR_PART_BACK, [s.DEFAULT_BACK_RES], [INVALID_DATA]),
        ];
    }

    /// <summary>
    /// Each call is given newly built lists, so editing the slots of one default record leaves
    /// other records alone.
    /// </summary>
    private static AvatarDataPart Made(string type, List<string?> geometries, List<string?> textures) =>
        new(type) { Geometries = geometries, Textures = textures };

    private static AvatarDataPart HeadPart(AvatarPartSettings names, DefaultSettings s)
    {
        AvatarDataPart head = Made(names.AVATAR_PART_HEAD, [s.DEFAULT_HEAD_GEOM_RES],
        [
            s.DEFAULT_HEAD_TEX_RES, s.DEFAULT_HEAD_TEX_MASK_RES, s.DEFAULT_EYE_TEX_RES, s.DEFAULT_EYE_TEX_MASK_RES,
            s.DEFAULT_HEAD_TEX_DECAL1, s.DEFAULT_HEAD_TEX_DECAL2,
        ]);
        // Each colour travels as an offset of its red, green and blue values. Nothing in an entry
        // says which colour it is, so the order skin, hair, eye, warpaint has to stay.
        head.Offsets =
        [
            .. new[] { s.DEFAULT_SKIN_COLOR, s.DEFAULT_HAIR_COLOR, s.DEFAULT_EYE_COLOR, s.DEFAULT_WARPAINT_COLOR }
                .Select(color => new AvatarDataPartOffset(color.R, color.G, color.B)),
        ];
        return head;
    }

    private static List<string?> Pair(GeneralSettings slots, string left, string right, string what) =>
        TwoSlots(slots.PART_LEFT_INDEX, slots.PART_RIGHT_INDEX, left, right, what);

    /// <summary>
    /// ApplyFacePicture reads the mouth at OPEN_INDEX, so the open picture has to be stored by that
    /// same setting.
    /// </summary>
    private static List<string?> Mouth(GeneralSettings slots, string open, string closed) =>
        TwoSlots(slots.OPEN_INDEX, slots.CLOSED_INDEX, open, closed, "TEXTURE BUFFER SIZe iNVALID!!");

    /// <summary>
    /// Places two values by index in a list of exactly two. With indexes 1 and 0 the result is
    /// [secondValue, firstValue]. An index outside 0 to 1 leaves its value out and the slot null,
    /// and equal indexes keep the second value.
    /// </summary>
    private static List<string?> TwoSlots(int first, int second, string firstValue, string secondValue, string problem)
    {
        List<string?> slots = [null, null];
        VTDebug.Assert(Math.Max(first, second) < slots.Count, problem);
        if (first is >= 0 and < 2)
        {
            slots[first] = firstValue;
        }

        if (second is >= 0 and < 2)
        {
            slots[second] = secondValue;
        }

        return slots;
    }
}
