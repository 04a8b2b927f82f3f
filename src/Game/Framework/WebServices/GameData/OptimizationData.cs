/*
 * Holds tuning values read from XML, with defaults for absent elements, and picks the distances
 * for a scene.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Product;

/// <summary>Frame-rate and draw-distance tuning.</summary>
public sealed class OptimizationData
{
    public int UpdateFrequency = 1;
    public MinMax LowMemoryThreshold = new(0f, 15f);
    public MinMax MediumMemoryThreshold = new(20f, 35f);
    public MinMax HighMemoryThreshold = new(40f, 99999f);
    public LevelData? GlobalLevelData;
    [XmlElement] public List<LevelData> LevelData = [];

    /// <summary>Above this, the frame rate counts as good.</summary>
    public int GoodFPS = 15;

    /// <summary>
    /// The first entry whose name matches, ignoring case, wins; otherwise the global entry is used,
    /// which may be null.
    /// </summary>
    internal LevelData? GetLevelData(string sceneName) =>
        LevelData.FirstOrDefault(level => sceneName.Equals(level.SceneName, StringComparison.OrdinalIgnoreCase))
        ?? GlobalLevelData;
}
