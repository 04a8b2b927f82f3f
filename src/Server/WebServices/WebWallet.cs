using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>The two web-service currencies, which have nothing to do with the zoo's coins and gems.</summary>
public static class WebWallet
{
    public static (int Game, int Cash) Balance(Database db, string userId) => db.Query(
        $"SELECT game_currency, cash_currency FROM web_users WHERE id = {userId}",
        row => (row.Get<int>(0), row.Get<int>(1))).Single();

    /// <summary>Refuses a change that would take a balance below zero or out of range.</summary>
    public static void Add(Database db, string userId, int game, int cash = 0)
    {
        (int Game, int Cash) before = Balance(db, userId);
        (long newGame, long newCash) = ((long)before.Game + game, (long)before.Cash + cash);
        Refusal.Unless(
            newGame is >= 0 and <= int.MaxValue && newCash is >= 0 and <= int.MaxValue, "The balance is out of range.");
        db.Execute($"UPDATE web_users SET game_currency = {newGame}, cash_currency = {newCash} WHERE id = {userId}");
    }

    [WebOperation(WebServicePaths.Content, "GetGameCurrency")]
    private static XElement GetGameCurrency(WebCall call) => WebXml.Of(Balance(call.Db, call.UserId).Game);

    [WebOperation(WebServicePaths.Content, "GetGameCurrencyByUserID")]
    private static XElement GetGameCurrencyOfUser(WebCall call) => WebXml.Of(Balance(call.Db, call.RequireSelf()).Game);

    [WebOperation(WebServicePaths.Content, "GetUserGameCurrency")]
    private static XElement GetBoth(WebCall call)
    {
        (int game, int cash) = Balance(call.Db, call.RequireSelf());
        return new XElement(
            "UserGameCurrency", new XElement("uid", call.UserId), new XElement("gc", game), new XElement("cc", cash));
    }

    [WebOperation(WebServicePaths.Content, "SetGameCurrency", Signed = ["amount"])]
    private static XElement ChangeGameCurrency(WebCall call)
    {
        Add(call.Db, call.UserId, call.Value<int>("amount"));
        return GetGameCurrency(call);
    }
}
