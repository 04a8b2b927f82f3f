namespace WildQuarters.Server;

/// <summary>
/// Credits purchases from the stand-in app store. That store charges nothing, so a receipt has no proof to check.
/// </summary>
internal static class ReceiptOperations
{
    [Operation]
    private static ReceiptResult Credit(Call call, ReceiptRequest receipt)
    {
        var player = call.Player;
        bool forMoney = call.Catalogue.Get(receipt.ProductId).VirtualCurrencyPrices.ContainsKey(Currency.Types.RealMoney);
        Refusal.Unless(Guid.TryParse(receipt.TransactionId, out var id) && forMoney, "That is no receipt.");
        bool isNew = call.Db.Execute(
            $"INSERT OR IGNORE INTO receipts VALUES ({id}, {player.Id}, {receipt.ProductId}, {call.Now})") == 1;
        return new ReceiptResult(isNew ? player.Inventory.Grant(receipt.ProductId) : [], player.Wallet.All());
    }
}
