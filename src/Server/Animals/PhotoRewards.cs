namespace WildQuarters.Server;

/// <summary>Pays for a good photo of one of the player's animals.</summary>
internal static class PhotoRewards
{
    /// <summary>Grants the species' rewards for the player's rank; a watched video makes it twice.</summary>
    public static void Grant(Call call, string? animalID, int times = 1)
    {
        Player player = call.Player;
        Refusal.Unless(
            animalID != null && player.Inventory.Tagged(Category.Animals).Exists(animal => IsOfSpecies(animal, animalID)),
            "You don't have that animal.");
        var rewards =
            AnimalRewards.Choose(call.Title.Find<List<AnimalRewards>>(AnimalRewards.TitleKey) ?? [], animalID, player.Rank);
        player.Reward().Add(rewards, times);
    }

    [ServerFunction("DeliverARModeReward")]
    private static object Deliver(Call call, string animalID)
    {
        Grant(call, animalID);
        return new { Success = true };
    }

    private static bool IsOfSpecies(ItemInstance animal, string species) =>
        ReleaseRules.SpeciesOf(animal.ItemId).Equals(species, StringComparison.OrdinalIgnoreCase);
}
