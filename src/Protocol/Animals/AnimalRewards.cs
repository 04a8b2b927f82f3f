namespace WildQuarters.Protocol;

/// <summary>What a photo of one species earns. The entry without an id serves every species that has none.</summary>
public sealed class AnimalRewards
{
    public const string TitleKey = "ARModeRewards";

    public string animalID = "";
    public List<RankRewards> rankRewards = [];

    /// <summary>The same choice for the game that shows the rewards and the server that pays them.</summary>
    public static List<RewardedItem> Choose(List<AnimalRewards> entries, string species, int playerRank)
    {
        AnimalRewards? entry = entries.Find(each => each.animalID.Equals(species, StringComparison.OrdinalIgnoreCase))
            ?? entries.Find(each => each.animalID.Length == 0);
        return (entry?.rankRewards.Find(row => row.rank >= playerRank) ?? entry?.rankRewards.LastOrDefault())?.rewards ?? [];
    }
}
