namespace WQZoo;

/// <summary>A small enrichment fits any slot, and a large one only a large slot.</summary>
public enum EnrichmentSize
{
    Small,
    Large,
}
