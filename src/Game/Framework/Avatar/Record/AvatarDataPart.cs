using System.Xml.Serialization;

namespace ZUVoriv.Avatar;

/// <summary>One body slot of a keeper's record: its geometries and textures by slot, its offsets and attributes.</summary>
public sealed class AvatarDataPart
{
    public const string VERSION_PART_TYPE = "Version";
    public const string INVALID_DATA = "__EMPTY__";
    public const string SAVED_DEFAULT_PREFIX = "DEFAULT_";
    public const string PLACEHOLDER = "PLACEHOLDER";
    public const string NULL_RESOURCE = "NULL";

    public string? PartType;

    [XmlArray("Offsets"), XmlArrayItem("Offset")] public List<AvatarDataPartOffset>? Offsets;

    [XmlArray("Geometries"), XmlArrayItem("Geometry")] public List<string?>? Geometries;

    [XmlArray("Textures"), XmlArrayItem("Texture")] public List<string?>? Textures;

    [XmlArray("Attributes"), XmlArrayItem("Attribute")] public List<AvatarPartAttribute>? Attributes;

    public AvatarDataPart() { }

    public AvatarDataPart(string inPartType)
    {
        PartType = inPartType;
        if (inPartType == VERSION_PART_TYPE)
        {
            Offsets = [new(), new(), new()];
            return;
        }

        Geometries = [INVALID_DATA];
        Textures = [INVALID_DATA];
    }

    /// <summary>Whether a slot names something to download: not empty, no marker, no web address, not "NULL".</summary>
    public static bool IsResourceValid(string? resName) =>
        !string.IsNullOrEmpty(resName)
        && resName != INVALID_DATA
        && resName != PLACEHOLDER
        && !resName.StartsWith("http", StringComparison.Ordinal)
        && !resName.Equals(NULL_RESOURCE, StringComparison.OrdinalIgnoreCase);

    /// <summary>A part set aside while another of its type is tried on.</summary>
    public bool IsDefault() => PartType?.Contains(SAVED_DEFAULT_PREFIX, StringComparison.Ordinal) == true;

    public bool IsPlaceHolder() => Geometries is [PLACEHOLDER, ..];

    public bool IsType(string? inType) => string.Equals(PartType ?? "", inType ?? "", StringComparison.OrdinalIgnoreCase);

    public void SetVersion(Vector3 inVersion) =>
        Offsets = [new(MathF.Truncate(inVersion.X), MathF.Truncate(inVersion.Y), MathF.Truncate(inVersion.Z))];

    public Vector3 GetVersion() => Offsets is [var first, ..] ? new Vector3(first.X, first.Y, first.Z) : Vector3.Zero;

    /// <summary>Adds the part's valid resources that the list lacks, geometries first.</summary>
    public void AddBundles(List<string> assetsToDownload)
    {
        if (IsType(VERSION_PART_TYPE))
        {
            return;
        }

        foreach (string? resource in (Geometries ?? []).Concat(Textures ?? []))
        {
            if (IsResourceValid(resource) && !assetsToDownload.Contains(resource!))
            {
                assetsToDownload.Add(resource!);
            }
        }
    }

    /// <summary>The scale slot of the part: the head scales apart from the body.</summary>
    public int GetPartScaleIdx() => PartType == AvatarData.pPartSettings.AVATAR_PART_HEAD ? 2 : 0;
}
