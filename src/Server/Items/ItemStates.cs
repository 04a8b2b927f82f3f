namespace WildQuarters.Server;

/// <summary>
/// Moves items along their chains of states. A running change has a start and a duration; it is an upgrade when it names
/// the state that it leads to, and otherwise the construction or arrival that a first placement starts.
/// </summary>
public static class ItemStates
{
    /// <summary>The game's clock is a little off ours, and must not be charged for the difference.</summary>
    private const float GraceSeconds = 2;

    /// <summary>Gives an item that has states, and is in none yet, its first. The caller saves the item.</summary>
    public static void Begin(Call call, ItemInstance item, bool alreadyBuilt)
    {
        if (item.GetUserItemState() == null && call.Catalogue.Find(item.ItemId)?.ItemStates is [var first, ..])
        {
            item.SetUserItemState(Entered(call, first, alreadyBuilt ? 0 : first.SummonTime));
        }
    }

    /// <summary>Ends an item's wait for free, as a watched video does. False when it was not waiting.</summary>
    public static bool EndWait(Call call, ItemInstance item)
    {
        if (item.GetUserItemState() is not { } state || state.SecondsLeft(call.Now) == 0)
        {
            return false;
        }

        state.StateChangeDate = call.Now.AddSeconds(-state.UpgradeDuration);
        Store(call, item, state, null);
        return true;
    }

    [ServerFunction("setNextItemState", AnswerForm.InResult)]
    private static SetNextItemStateResult SetNext(Call call, SetNextItemStateRequest request)
    {
        var item = call.Player.Inventory.Get(request.UserInventoryCommonID);
        var (state, chain) = StateOf(call, item);
        var current = chain.Find(each => each.Name == state.Name) ?? chain[0];
        bool upgrading = !string.IsNullOrEmpty(state.UpgradeStateName);
        var next = chain.Find(each => each.Name == (upgrading ? state.UpgradeStateName : current.Endstate));
        bool isAnimal = call.Catalogue.Get(item.ItemId).HasCategory(Category.Animals);
        Refusal.Unless(request.UseSpeedUp || SecondsLeft(call, state) == 0, "That isn't ready yet.");
        if (request.UseSpeedUp && !upgrading && !isAnimal)
        {
            // A repeated request to finish must not start on the next level.
            return Store(call, item, Entered(call, current, 0), ChargeForWait(call, state));
        }

        Refusal.Unless(next != null, "That can't go any further.");
        if (upgrading || isAnimal)
        {
            return Store(call, item, Entered(call, next, isAnimal ? next.SummonTime : 0), ChargeForWait(call, state));
        }

        // The game has paid the upgrade's price before it asks.
        Refusal.Unless(call.Player.Rank >= next.RankRequired, "Your rank is too low for that.");
        var upgrade = Entered(call, current, next.SummonTime);
        upgrade.UpgradeStateName = next.Name;
        return Store(call, item, upgrade, null);
    }

    [ServerFunction("speedupItemState", AnswerForm.InResult)]
    private static SetNextItemStateResult SpeedUp(Call call, string itemInstanceId)
    {
        var item = call.Player.Inventory.Get(itemInstanceId);
        var (state, _) = StateOf(call, item);
        var paid = ChargeForWait(call, state);
        state.UpgradeDuration = 0;
        return Store(call, item, state, paid);
    }

    private static (UserItemState State, List<ItemState> Chain) StateOf(Call call, ItemInstance item)
    {
        var chain = call.Catalogue.Get(item.ItemId).ItemStates;
        Refusal.Unless(chain is [_, ..], "That item never changes.");
        Refusal.Unless(
            item.HasAttribute(ItemKeys.State) || item.HasAttribute(ItemKeys.PositionId), "Place it in the zoo first.");
        return (item.GetUserItemState() ?? Entered(call, chain[0], 0), chain);
    }

    private static UserItemState Entered(Call call, ItemState state, float seconds) =>
        new() { Name = state.Name, UpgradeDuration = seconds, StateChangeDate = call.Now };

    private static float SecondsLeft(Call call, UserItemState state) => state.SecondsLeft(call.Now.AddSeconds(GraceSeconds));

    private static CurrencyResponse? ChargeForWait(Call call, UserItemState state)
    {
        var pricing = call.Title.Find<ItemPricing>(ItemPricing.ItemConfigTitleDataKey);
        int price = call.Player.IsInTutorial ? 0 : pricing?.SpeedupPrice(SecondsLeft(call, state)) ?? 0;
        if (price == 0)
        {
            return null;
        }

        string currency = pricing!._SpeedupCost._Type.ToString();
        return new CurrencyResponse(call.Player.Id, currency, call.Player.Wallet.Spend(currency, price), -price);
    }

    private static SetNextItemStateResult Store(Call call, ItemInstance item, UserItemState state, CurrencyResponse? paid)
    {
        item.SetUserItemState(state);
        call.Player.Inventory.Save(item);
        return new SetNextItemStateResult(state, paid);
    }
}
