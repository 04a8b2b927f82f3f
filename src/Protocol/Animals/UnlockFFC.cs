using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>How much of one species' fun-fact deck a player has.</summary>
public sealed class UnlockFFC
{
    public UnlockFFC()
    {
    }

    public UnlockFFC(string animalId, int cardLevel, IEnumerable<int>? watched = null) =>
        (AnimalId, CardLevel, VideoWatchedIds) = (animalId, cardLevel, watched?.ToList());

    [JsonPropertyName("Id")]
    public string AnimalId { get; set; } = "";

    /// <summary>The number of cards owned, from the top of the deck.</summary>
    [JsonPropertyName("l")]
    public int CardLevel { get; set; }

    /// <summary>The videos, counted from 1, whose reward has been taken.</summary>
    [JsonPropertyName("V")]
    public List<int>? VideoWatchedIds { get; set; }
}
