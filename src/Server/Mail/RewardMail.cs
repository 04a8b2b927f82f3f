namespace WildQuarters.Server;

/// <summary>The rewards in a mailbox: those posted to it, and the items for which there was no room in storage.</summary>
internal static class RewardMail
{
    /// <summary>A currency or rank points show as the catalogue item "Mail" plus the kind's name.</summary>
    public static void Post(Call call, Player player, RewardType type, int count, string? itemId = null) => call.Db.Execute(
        $"INSERT INTO reward_mail VALUES ({Secrets.NewId()}, {player.Id}, {type}, {count}, {itemId ?? $"Mail{type}"}, {call.Now}, 0)");

    public static void PostChest(Call call, Player player, string chestId) => Post(call, player, RewardType.Item, 1, chestId);

    /// <summary>
    /// Newest first, by the exact moment of posting and then by id, so that the rows keep their places from one look to
    /// the next even when several came in the same second.
    /// </summary>
    public static List<RewardItem> Waiting(Call call)
    {
        var posted = call.Db.Query(
            $"SELECT id, type, count, item_id, posted FROM reward_mail WHERE player_id = {call.Player.Id} AND NOT claimed",
            row => (
                Posted: row.Time(4),
                Mail: Describe(call, row.Text(0), row.Get<RewardType>(1), row.Int(2), row.Text(3), row.Time(4))));
        var parked = call.Player.Inventory.Mentioning(ItemKeys.MailBox).Where(IsParked).Select(item => (
            Posted: item.PurchaseDate ?? DateTime.MinValue,
            Mail: Describe(call, item.ItemInstanceId, RewardType.Item, 1, item.ItemId, item.PurchaseDate)));
        return [.. posted.Concat(parked)
            .OrderByDescending(each => each.Posted)
            .ThenBy(each => each.Mail.itemId, StringComparer.Ordinal)
            .Select(each => each.Mail)];
    }

    [ServerFunction("getRewardList", AnswerForm.Coded)]
    private static RewardList List(Call call) => new() { rewardList = [.. Waiting(call)] };

    /// <summary>Claiming everything leaves behind what still has no room.</summary>
    [ServerFunction("claimReward", AnswerForm.Coded)]
    private static object Claim(Call call, string? itemId, bool isClaimAll = false)
    {
        var chosen = Waiting(call).FindAll(mail => isClaimAll || mail.itemId == itemId);
        bool wasClaimed = call.Db.Exists($"SELECT 1 FROM reward_mail WHERE player_id = {call.Player.Id} AND id = {itemId}");
        Refusal.Unless(
            chosen.Count > 0, "There is no such reward.", wasClaimed ? SocialCodes.RewardClaimed : SocialCodes.RewardNotFound);
        RewardGrant grant = call.Player.Reward();
        Refusal.Unless(
            chosen.Count(mail => Deliver(call, mail, grant)) > 0, "There is no room for that.", SocialCodes.InventoryFull);
        return new { claimedRewardList = grant.Claimed };
    }

    private static bool IsParked(ItemInstance item) => item.GetAttribute(ItemKeys.MailBox, false);

    private static RewardItem Describe(Call call, string id, RewardType type, int count, string itemId, DateTime? posted) => new()
    {
        itemId = id,
        rewardType = type,
        rewardCount = count,
        rewardId = itemId,
        rewardName = call.Catalogue.Find(itemId)?.DisplayName ?? "",
        rewardDate = PlayerCards.DateOf(posted),
    };

    private static bool Deliver(Call call, RewardItem mail, RewardGrant grant)
    {
        if (call.Player.Inventory.Find(mail.itemId) is { } parked)
        {
            return Unpark(call.Player, parked, grant);
        }

        call.Db.Execute($"UPDATE reward_mail SET claimed = 1 WHERE id = {mail.itemId}");
        if (call.Catalogue.Find(mail.rewardId)?.Container == null)
        {
            grant.Add(mail.rewardType, mail.rewardCount, mail.rewardId);
            return true;
        }

        for (int chest = 0; chest < mail.rewardCount; chest++)
        {
            grant.AddContentsOf(mail.rewardId);
        }

        return true;
    }

    private static bool Unpark(Player player, ItemInstance item, RewardGrant grant)
    {
        if (!player.Storage.HasRoomFor(item.ItemId))
        {
            return false;
        }

        item.CustomData.Remove(ItemKeys.MailBox);
        player.Inventory.Save(item);
        grant.Claimed.rewardedItemsList.Add(item);
        return true;
    }
}
