namespace WildQuarters.Server;

/// <summary>Help and food for friends. Each can be given to a friend once in a while, and earns keys.</summary>
internal static class Favours
{
    public static DateTime? LastDone(Call call, Player friend, Favour kind) => call.Db.Scalar<DateTime?>(
        $"SELECT done FROM favours WHERE player_id = {call.Player.Id} AND friend_id = {friend.Id} AND kind = {kind}");

    public static int SecondsToWait(Call call, Player friend, Favour kind) => LastDone(call, friend, kind) is { } done
        ? (int)Math.Ceiling(Math.Max(0, (done.AddHours(SocialRules.Of(call).Favours[kind].WaitHours) - call.Now).TotalSeconds))
        : 0;

    /// <summary>Puts a gift of food in the friend's mailbox, with a bulletin that says who sent it.</summary>
    public static void PostFood(Call call, Player giver, Player friend)
    {
        RewardMail.Post(call, friend, RewardType.FI, GiftSize(call));
        Bulletins.Post(call, giver, BulletinType.RECEIVED_FOOD, GiftSize(call), onlyFor: friend);
    }

    [ServerFunction("updatePlayerHelp", AnswerForm.Coded)]
    private static object Help(Call call, string friendPlayFabId, int action)
    {
        Refusal.Unless(action is HelpAction.COLLECT_COIN_ACTION or HelpAction.CLEAN_HABITAT_ACTION, "That is no help.");
        Record(call, Friendships.Friend(call, friendPlayFabId), Favour.Help);
        return new { };
    }

    /// <summary>All the friends get their food, or none does.</summary>
    [ServerFunction("sendFood", AnswerForm.Coded)]
    private static ShareFoodData SendFood(Call call, string[] friendPlayFabIds, int foodCount)
    {
        Refusal.Unless(friendPlayFabIds.Length > 0 && foodCount == GiftSize(call), "That is no gift of food.");
        Wallet wallet = call.Player.Wallet;
        foreach (Player friend in friendPlayFabIds.Distinct().Select(id => Friendships.Friend(call, id)))
        {
            Record(call, friend, Favour.Food);
            Refusal.Unless(wallet[Currency.Types.Food] >= foodCount, "You don't have enough food.", SocialCodes.NotEnoughFood);
            wallet.Spend(Currency.Types.Food, foodCount);
            if (!Neighbours.Includes(call, friend))
            {
                PostFood(call, call.Player, friend);
            }
        }

        return new() { foodAvailable = wallet[Currency.Types.Food] };
    }

    private static int GiftSize(Call call) => call.Title.Get<int>("FoodShareCount");

    private static void Record(Call call, Player friend, Favour kind)
    {
        Refusal.Unless(SecondsToWait(call, friend, kind) == 0, "It is too soon for that.", SocialCodes.TooSoon);
        call.Db.Execute($"REPLACE INTO favours VALUES ({call.Player.Id}, {friend.Id}, {kind}, {call.Now})");
        FriendshipChests.AddKeys(call, SocialRules.Of(call).Favours[kind].Keys);
    }
}
