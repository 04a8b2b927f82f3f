namespace WildQuarters.Server;

/// <summary>A player's balances, which never fall below zero.</summary>
public sealed class Wallet(Call call, string playerId)
{
    private static readonly string[] Codes = [Currency.Types.Gems, Currency.Types.Food, Currency.Types.Coins];

    // Statements each thread keeps, as every coin that a keeper hands in reads and stores a balance.
    [ThreadStatic]
    private static ReusedStatement? tBalance;

    [ThreadStatic]
    private static ReusedStatement? tStore;

    /// <summary>Stepped, as every coin that a keeper hands in reads and stores one.</summary>
    public int this[string code] => checked((int)(call.Db.Whole(
        (tBalance ??= new("SELECT amount FROM balances WHERE player_id = {0} AND currency = {1}", 2)).With(playerId, code)) ?? 0));

    public Dictionary<string, int> All() => Codes.ToDictionary(code => code, code => this[code]);

    /// <summary>Returns the new balance.</summary>
    public int Add(string code, int amount) => Store(code, (long)this[code] + Checked(amount));

    /// <summary>Returns the new balance; refuses an overdraft.</summary>
    public int Spend(string code, int amount) => Store(code, (long)this[code] - Checked(amount));

    private static int Checked(int amount) => amount >= 0 ? amount : throw new Refusal("An amount cannot be negative.");

    private int Store(string code, long balance)
    {
        Refusal.Unless(Codes.Contains(code), "There is no such currency.");
        Refusal.Unless(balance >= 0, "You don't have enough for that.", BackendErrorCode.NotEnoughCurrency);
        int amount = int.CreateSaturating(balance);
        call.Db.Change((tStore ??= new("REPLACE INTO balances VALUES ({0}, {1}, {2})", 3)).With(playerId, code, amount));
        return amount;
    }
}
