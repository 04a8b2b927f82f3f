/*
 * Plain XML data: GameDataConfig.OptimizeTerrain takes the first entry whose Name equals the
 * quality level's name exactly and whose Platform list suits the current platform.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Product;

/// <summary>How much terrain detail one quality level draws.</summary>
public sealed class TerrainSettings
{
    [XmlAttribute] public string Name = "";
    [XmlElement] public List<string> Platform = [];
    public float BaseMapDistance;
    public float HeightmapPixelError;
    public float DetailObjectDistance;
    public float DetailObjectDensity;
    public float TreeDistance;
    public float TreeBillboardDistance;
    public float TreeCrossFadeLength;
    public int TreeMaximumFullLODCount;
}
