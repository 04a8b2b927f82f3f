namespace WQZoo;

/// <summary>The biomes that a habitat can have.</summary>
public sealed class HabitatBiomeRelation
{
    public string _HabitatID = "";
    public List<string> _BiomeItemIDs = [];
}
