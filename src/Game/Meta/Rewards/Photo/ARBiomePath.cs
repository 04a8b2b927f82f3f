namespace WQZoo;

/// <summary>The photo mode's scenery for a biome.</summary>
public sealed class ARBiomePath
{
    /// <summary>The biome's display name.</summary>
    public string _BiomeType = "";

    public string _BundlePath = "";
}
