namespace WQZoo;

/// <summary>The kinds of thing that an animal draws comfort from.</summary>
public enum ItemCategory
{
    animal,
    biome,
    habitat,
    supportstructure,
    enrichment,
    category,
}
