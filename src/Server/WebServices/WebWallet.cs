using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>
/// The two web-service currencies. Their coins have nothing to do with the zoo's coins, but their gems are the zoo's
/// own: a gem pack from the shop's gems counter is credited to the zoo, so it is spent from there. A user without a zoo
/// keeps gems of its own.
/// </summary>
public static class WebWallet
{
    /// <summary>
    /// The coins that a new zoo's web user starts with, from the data "WebWelcome", so that the lodge shop has something
    /// to sell to a keeper who has earned none yet; none when the content has no such data.
    /// </summary>
    public static int WelcomeCoins(Call call) => call.Data.Find<Welcome>("WebWelcome")?.Coins ?? 0;

    public static (int Game, int Cash) Balance(Call call, string userId)
    {
        (int game, int cash, string? playerId) = Row(call, userId);
        return (game, playerId == null ? cash : new Wallet(call, playerId)[Currency.Types.Gems]);
    }

    /// <summary>Refuses a change that would take a balance below zero or out of range.</summary>
    public static void Add(Call call, string userId, int game, int cash = 0)
    {
        (int Game, int Cash, string? PlayerId) before = Row(call, userId);
        long newGame = (long)before.Game + game;
        Refusal.Unless(newGame is >= 0 and <= int.MaxValue, "The balance is out of range.");
        call.Db.Execute($"UPDATE web_users SET game_currency = {newGame} WHERE id = {userId}");
        if (before.PlayerId != null)
        {
            ChangeGems(new Wallet(call, before.PlayerId), cash);
            return;
        }

        long newCash = (long)before.Cash + cash;
        Refusal.Unless(newCash is >= 0 and <= int.MaxValue, "The balance is out of range.");
        call.Db.Execute($"UPDATE web_users SET cash_currency = {newCash} WHERE id = {userId}");
    }

    private static void ChangeGems(Wallet wallet, int cash)
    {
        if (cash > 0)
        {
            wallet.Add(Currency.Types.Gems, cash);
        }
        else if (cash < 0)
        {
            Refusal.Unless(wallet[Currency.Types.Gems] >= -(long)cash, "The balance is out of range.");
            wallet.Spend(Currency.Types.Gems, -cash);
        }
    }

    private static (int Game, int Cash, string? PlayerId) Row(Call call, string userId) => call.Db.Query(
        $"SELECT game_currency, cash_currency, player_id FROM web_users WHERE id = {userId}",
        row => (row.Get<int>(0), row.Get<int>(1), row.Get<string?>(2))).Single();

    [WebOperation(WebServicePaths.Content, "GetGameCurrency")]
    private static XElement GetGameCurrency(WebCall call) => WebXml.Of(Balance(call.Call, call.UserId).Game);

    [WebOperation(WebServicePaths.Content, "GetGameCurrencyByUserID")]
    private static XElement GetGameCurrencyOfUser(WebCall call) => WebXml.Of(Balance(call.Call, call.RequireSelf()).Game);

    [WebOperation(WebServicePaths.Content, "GetUserGameCurrency")]
    private static XElement GetBoth(WebCall call)
    {
        (int game, int cash) = Balance(call.Call, call.RequireSelf());
        return new XElement(
            "UserGameCurrency", new XElement("uid", call.UserId), new XElement("gc", game), new XElement("cc", cash));
    }

    [WebOperation(WebServicePaths.Content, "SetGameCurrency", Signed = ["amount"])]
    private static XElement ChangeGameCurrency(WebCall call)
    {
        Add(call.Call, call.UserId, call.Value<int>("amount"));
        return GetGameCurrency(call);
    }

    private sealed record Welcome(int Coins);
}
