using System.Xml.Serialization;
using ZUVoriv.User;

namespace ZUVoriv.Avatar;

/// <summary>
/// How a keeper looks: for each body slot, named by its part type, the geometries, textures, offsets and attributes to
/// use; and the keeper's id, display name and gender. The service keeps it as XML.
/// </summary>
public sealed partial class AvatarData
{
    public static readonly Vector3 VERSION = new(6, 1, 0);
    public const string VERSION_PART_TYPE = AvatarDataPart.VERSION_PART_TYPE;
    public const string DATA_LOCATION = "RS_DATA";
    public const string DATA_LOCATION_PREFIX = "RS_DATA/";
    public const string INVALID_DATA = AvatarDataPart.INVALID_DATA;
    public const string SAVED_DEFAULT_PREFIX = AvatarDataPart.SAVED_DEFAULT_PREFIX;
    public const string PLACEHOLDER = AvatarDataPart.PLACEHOLDER;
    public const Gender DEFAULT_GENDER = Gender.Female;

    public int? Id;
    public string? DisplayName;
    [XmlElement("Part")] public List<AvatarDataPart>? Part;
    [XmlElement("Gender")] public Gender GenderType;
    [XmlElement("UTD")] public bool? SetUserNameToDisplayName;
    public bool? IsSuggestedAvatarName;

    /// <summary>The skin of the model last built from this record.</summary>
    [XmlIgnore] public Texture? mCurSkin;

    public AvatarData() { }

    /// <summary>A record holding only its version.</summary>
    public AvatarData(Vector3 inVersion, Vector3 inScale)
    {
        _ = inScale;
        var version = new AvatarDataPart(VERSION_PART_TYPE);
        version.SetVersion(inVersion);
        Part = [version];
    }

    // Absent optional values are left out of the XML rather than written as nil.
    public bool ShouldSerializeId() => Id.HasValue;

    public bool ShouldSerializeSetUserNameToDisplayName() => SetUserNameToDisplayName.HasValue;

    public bool ShouldSerializeIsSuggestedAvatarName() => IsSuggestedAvatarName.HasValue;

    /// <summary>The first part of a type, whatever its case.</summary>
    public AvatarDataPart? FindPartOfType(string? inType) => Part?.Find(part => part != null && part.IsType(inType));

    /// <summary>Whether the record's version has the current major, and with a full check the current minor and revision.</summary>
    public bool HasCurrentVersion(bool majorOnly)
    {
        if (FindPartOfType(VERSION_PART_TYPE) is not { Offsets: [var first, ..] } || first == null)
        {
            return false;
        }

        if (first.X != VERSION.X)
        {
            return false;
        }

        return majorOnly || (first.Y == VERSION.Y && first.Z == VERSION.Z);
    }

    public static void AddBundles(AvatarData? adata, List<string> assetsToDownload)
    {
        foreach (AvatarDataPart? part in adata?.Part ?? [])
        {
            part?.AddBundles(assetsToDownload);
        }
    }

    /// <summary>Adds to the first record the parts of the second whose type it lacks; a record without parts takes the list itself.</summary>
    public static void Merge(AvatarData ioPrimary, AvatarData inAddFrom)
    {
        if (ioPrimary.Part == null)
        {
            ioPrimary.Part = inAddFrom.Part;
            return;
        }

        foreach (AvatarDataPart? part in inAddFrom.Part ?? [])
        {
            if (part != null && ioPrimary.FindPartOfType(part.PartType) == null)
            {
                ioPrimary.Part.Add(part);
            }
        }
    }

    /// <summary>A record of the same part objects: the version and the named types, or all but the named types.</summary>
    public static AvatarData CreateFilteredData(AvatarData? inData, IReadOnlyList<string>? inFilter, bool inIncludeFilter)
    {
        var result = new AvatarData { Part = [] };
        if (inData?.Part == null || inFilter == null)
        {
            return result;
        }

        List<AvatarDataPart> parts = [.. inData.Part.Where(part => part != null)];
        if (inIncludeFilter)
        {
            result.Part.AddRange(parts.Where(part => part.IsType(VERSION_PART_TYPE)));
            foreach (string type in inFilter)
            {
                result.Part.AddRange(parts.Where(part => part.IsType(type)));
            }
        }
        else
        {
            result.Part.AddRange(parts.Where(part => !inFilter.Any(part.IsType)));
        }

        return result;
    }
}
