using System.Xml.Serialization;

namespace ZUVoriv.Resource;

/// <summary>The content server's list of plain files, with their locale variants and versions.</summary>
[XmlRoot("AVL")]
public class AssetVersionList
{
    [XmlElement("A")]
    public AssetVersion[] AssetVersions = [];
}
