/*
 * Changes the wallet from the developer console and prints the total to expect.
 */
namespace ZUVoriv.Currency;

/// <summary>Adds game currency to the wallet and sends it at once.</summary>
public sealed class AddMoneyCommand() : Command("MoneyAdd")
{
    public override string Help() => "Add Money <amount> - adds amount to the current total";

    public override void Execute(string[] args)
    {
        if (!Money.pIsReady)
        {
            WriteLine("ERROR: Money object isn't ready.");
            return;
        }

        int amount = args.Length > 0 ? StringUtil.Parse(args[0], 0) : -1;
        Money.AddMoney(amount, true);
        // The forced send has already zeroed the pending change, so the amount is added back: 100
        // booked and 50 added prints 150.
        WriteLine("New Money Total is " + (amount + Money.pGameCurrency));
    }
}
