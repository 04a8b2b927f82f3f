/*
 * Sells catalogue items in three calls joined by a row in the orders table. Open stores the
 * request, Pay writes the chosen currency into the row, and Confirm charges, grants and deletes
 * it. Pay and Confirm each look the price up again, so the one that holds at confirmation is
 * charged.
 */
namespace WildQuarters.Server;

/// <summary>Buying for the game's currencies: an order is opened, given a currency, and confirmed.</summary>
internal static class OrderOperations
{
    private const int MaxQuantity = 25;
    private const int MaxTextLength = 64;
    private static readonly TimeSpan OrderLifetime = TimeSpan.FromHours(1);

    [Operation]
    private static OrderResult Open(Call call, OrderRequest request)
    {
        Refusal.Unless(request.Quantity is >= 1 and <= MaxQuantity, $"You can buy 1 to {MaxQuantity} at a time.");
        // The whole request is stored with the order, so its texts are bounded here.
        Refusal.Unless(
            request.CatalogVersion is null or { Length: <= MaxTextLength } && request.StoreId is null or { Length: <= MaxTextLength },
            "That order names too long a catalogue or store.");
        // Called only for its refusal, so that no order is opened for an item that the store
        // doesn't sell.
        PricesOf(call, request);
        Refusal.Unless(call.Player.Rank >= call.Catalogue.Get(request.ItemId).RankId, "Your rank is too low for that.");
        string id = Secrets.NewId();
        // Opening an order clears out those of all players that are over an hour old; later steps
        // then find no such order.
        call.Db.Execute($"DELETE FROM orders WHERE opened < {call.Now - OrderLifetime}");
        // The NULL currency marks the order as unpaid until Pay fills it in.
        call.Db.Execute($"INSERT INTO orders VALUES ({id}, {call.Player.Id}, {call.Now}, {request}, NULL)");
        return new OrderResult(id);
    }

    [Operation]
    private static OrderResult Pay(Call call, PaymentRequest request)
    {
        var (line, _) = Find(call, request.OrderId);
        // Multiplied as long, since 25 items at 100,000,000 come to more than an int holds.
        long total = (long)UnitPrice(call, line, request.Currency) * line.Quantity;
        bool affordable = call.Player.Wallet[request.Currency] >= total;
        Refusal.Unless(affordable, "You don't have enough for that.", BackendErrorCode.NotEnoughCurrency);
        // Nothing is deducted yet. Spend checks the balance again in Confirm, as it may have
        // fallen since.
        call.Db.Execute($"UPDATE orders SET currency = {request.Currency} WHERE id = {request.OrderId}");
        return new OrderResult(request.OrderId);
    }

    /// <summary>Charging and granting in one step means that a game which quits halfway has lost nothing.</summary>
    [Operation]
    private static PurchaseResult Confirm(Call call, ConfirmationRequest request)
    {
        var (line, currency) = Find(call, request.OrderId);
        Refusal.Unless(currency != null, "That order has not been paid.");
        int price = UnitPrice(call, line, currency);
        var items = new List<ItemInstance>();
        for (int i = 0; i < line.Quantity; i++)
        {
            // Charged unit by unit, so that the price noted on each item is what that unit cost.
            call.Player.Wallet.Spend(currency, price);
            var granted = call.Player.Inventory.Grant(line.ItemId);
            (granted[0].UnitCurrency, granted[0].UnitPrice) = (currency, price);
            // If a grant yields several instances, only the first carries the price.
            call.Player.Inventory.Save(granted[0]);
            items.AddRange(granted);
        }

        // With the row gone, a repeated confirmation is refused in Find and cannot charge again.
        call.Db.Execute($"DELETE FROM orders WHERE id = {request.OrderId}");
        return new PurchaseResult(request.OrderId, call.Now, items);
    }

    /// <summary>Items get their first custom data as they are granted, so there is nothing left to add.</summary>
    [ServerFunction("PostProcessItemsPurchase", AnswerForm.InResult)]
    private static List<ItemInstance> GetBought(Call call, List<string> itemInstanceId) =>
        [.. itemInstanceId.Select(call.Player.Inventory.Find).OfType<ItemInstance>()];

    /// <summary>
    /// Matching the player as well makes someone else's order look like one that doesn't exist.
    /// </summary>
    private static (OrderRequest Line, string? Currency) Find(Call call, string orderId) => call.Db.Query(
        $"SELECT line, currency FROM orders WHERE id = {orderId} AND player_id = {call.Player.Id}",
        row => (row.Get<OrderRequest>(0), row.Get<string?>(1))) is [var order]
            ? order
            : throw new Refusal("There is no such order.");

    /// <summary>
    /// Real money is refused here even if the item lists a price in it.
    /// </summary>
    private static int UnitPrice(Call call, OrderRequest line, string currency) =>
        currency != Currency.Types.RealMoney && PricesOf(call, line).TryGetValue(currency, out int price)
            ? price
            : throw new Refusal("That can't be bought with this currency.");

    /// <summary>
    /// Without a store the plain catalogue price applies; only store offers carry the pass
    /// discount.
    /// </summary>
    private static Dictionary<string, int> PricesOf(Call call, OrderRequest line) => string.IsNullOrEmpty(line.StoreId)
        ? call.Catalogue.Get(line.ItemId).VirtualCurrencyPrices
        : call.Player.Pass.OffersOf(line.StoreId).Find(offer => offer.ItemId == line.ItemId)?.VirtualCurrencyPrices
            ?? throw new Refusal("That store doesn't sell this.");
}
