namespace ZUVoriv;

/// <summary>One kind of advert from one provider.</summary>
public sealed class AdsWeight
{
    public string ProviderName = "";
    public AdType AdType;

    /// <summary>Its weight when a provider is drawn for a random advert.</summary>
    public float Percentage;

    public string? CustomData;
    public List<AdEventType>? SupportedEvents;
    public List<AdEventType>? UnSupportedEvents;

    public bool Serves(AdEventType adEvent) => SupportedEvents?.Contains(adEvent) ?? UnSupportedEvents?.Contains(adEvent) != true;

    /// <summary>For random adverts an entry must say which events it is for, one way or the other.</summary>
    public bool ServesAtRandom(AdEventType adEvent) => (SupportedEvents ?? UnSupportedEvents) is not null && Serves(adEvent);
}
