namespace ZUVoriv;

/// <summary>One feature's advert rules, and where the player stands with them.</summary>
public sealed class EventsData : AdEventRules
{
    /// <summary>The chance of a random advert when the event occurs.</summary>
    public float Percentage;

    public LocaleString ModuleNameText = new();

    public int pAvailableCount { get; set; }

    public DateTime pCoolDownEndTime { get; set; }
}
