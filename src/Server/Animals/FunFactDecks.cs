namespace WildQuarters.Server;

/// <summary>What the server knows of the fun-fact decks.</summary>
/// <param name="Decks">By species, the kind of each card in order.</param>
/// <param name="VideoRewards">What each video pays, once.</param>
internal sealed record FunFactDecks(Dictionary<string, List<string>> Decks, List<RewardedItem> VideoRewards)
{
    public List<string> Of(string species) => Decks.GetValueOrDefault(species) ?? throw new Refusal("That animal has no cards.");

    public int CountVideos(string species, int cardLevel) => Of(species).Take(cardLevel).Count(kind => kind == "Video");
}
