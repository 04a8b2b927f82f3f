namespace WQZoo;

/// <summary>A biome's slot for one enrichment.</summary>
public sealed class EnrichmentInfo
{
    public Transform _Marker = null!;
    public EnrichmentSize _Size;

    public Enrichment? pEnrichment { get; set; }

    public float DistanceTo(Vector3 position) => Vector3.Distance(_Marker.Position, position);
}
