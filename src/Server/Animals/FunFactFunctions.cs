/*
 * Keeps a player's cards as one JSON list in the user data, each entry with a species, a card
 * level and the videos already paid. Both server functions load the list, change it and save it
 * whole. SaveCards merges in the levels that the game sends, and PayForVideo grants a video's
 * rewards once. The decks cap the levels and tell how many videos a level unlocks.
 */
namespace WildQuarters.Server;

/// <summary>Keeps a player's fun-fact cards, and pays for their videos.</summary>
internal static class FunFactFunctions
{
    /// <summary>
    /// Takes only the card levels from the game, and never lowers one: which videos have paid is the server's to say.
    /// </summary>
    [ServerFunction("SaveFFCAndRevokeItem")]
    private static object SaveCards(Call call, Dictionary<string, string> attributes, string? itemInstanceId)
    {
        Refusal.Unless(
            WireJson.TryRead(attributes.GetValueOrDefault(UserDataKeys.FunFactCards), out List<UnlockFFC?>? sent),
            "The cards are missing.");
        var cards = Load(call.Player);
        foreach (UnlockFFC card in sent.OfType<UnlockFFC>())
        {
            // Caps the level at the size of the deck: 9 sent for a deck of 6 counts as 6. A
            // species without a deck refuses the whole call, before anything is saved.
            Raise(cards, card.AnimalId ?? "", Math.Min(card.CardLevel, Decks(call).Of(card.AnimalId ?? "").Count));
        }

        if (!string.IsNullOrEmpty(itemInstanceId))
        {
            // Runs before the save, so an item that is no fun-fact card ends the call with the new
            // levels unsaved.
            Revoke(call, call.Player.Inventory.Get(itemInstanceId));
        }

        Save(call.Player, cards);
        return new { success = true };
    }

    [ServerFunction("getFFCVideoReward", AnswerForm.InResult)]
    private static VideoRewardResponse PayForVideo(Call call, VideoRewardRequest request)
    {
        var cards = Load(call.Player);
        var card = cards.Find(each => each.AnimalId == request.animalId);
        // videoLevel counts videos, not cards, from 1. In a deck whose first and third cards are
        // videos, card level 2 unlocks only video 1, and card level 3 also video 2.
        Refusal.Unless(
            card != null && request.videoLevel >= 1
                && request.videoLevel <= Decks(call).CountVideos(card.AnimalId, card.CardLevel),
            "That video is still locked.");
        // A repeated request gets an empty answer instead of a refusal, and no second reward.
        if (card.VideoWatchedIds?.Contains(request.videoLevel) == true)
        {
            return new VideoRewardResponse();
        }

        (card.VideoWatchedIds ??= []).Add(request.videoLevel);
        Save(call.Player, cards);
        var rewards = Decks(call).VideoRewards;
        var items = call.Player.Reward().Add(rewards).Claimed.rewardedItemsList;
        return new VideoRewardResponse { RewardedItems = rewards, RewardedItemInstanceDataList = items };
    }

    private static FunFactDecks Decks(Call call) => call.Data.Get<FunFactDecks>(nameof(FunFactDecks));

    private static List<UnlockFFC> Load(Player player) =>
        WireJson.Read<List<UnlockFFC>>(player.UserData[UserDataKeys.FunFactCards]) ?? [];

    private static void Save(Player player, List<UnlockFFC> cards) =>
        player.UserData.Set(UserDataKeys.FunFactCards, WireJson.Write(cards));

    /// <summary>
    /// Keeps the higher level: 4 owned and 2 sent stays 4. A species not yet owned is added only
    /// from level 1, so zero or less leaves no entry.
    /// </summary>
    private static void Raise(List<UnlockFFC> cards, string species, int level)
    {
        if (cards.Find(card => card.AnimalId == species) is { } owned)
        {
            owned.CardLevel = Math.Max(owned.CardLevel, level);
        }
        else if (level > 0)
        {
            cards.Add(new UnlockFFC(species, level));
        }
    }

    private static void Revoke(Call call, ItemInstance item)
    {
        Refusal.Unless(call.Catalogue.Get(item.ItemId).HasCategory(Category.FunFactCard), "That is no fun-fact card.");
        call.Player.Inventory.Remove(item);
    }
}
