/*
 * Gives the store screen a call for refreshing its enrichment markers.
 */
namespace WQZoo;

public class UIStoreWQZoo : ZUVoriv.UI.UI
{
    public void UpdateEnrichmentMarkers() { }
}
