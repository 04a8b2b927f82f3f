/*
 * Keeps a "Currency" command in the console's command list for as long as this component lives.
 * Execute checks the arguments and then the login, reports the change to analytics, and asks
 * CurrencyServices to make it. The answer arrives later in OnUpdated, which prints the new
 * balance.
 */
using WildQuarters.Platform;
using ZUVoriv.Analytics;

namespace ZUVoriv.PlayFabServices;

using Currency = WildQuarters.Protocol.Currency;

/// <summary>Adds the console command that gives or takes currency.</summary>
public sealed class CurrencyConsole : Component
{
    private readonly CurrencyCommand mCommand = new();

    protected override void OnCreate() => CommandsList.pCommands.Add(mCommand);

    protected override void OnDestroy() => CommandsList.pCommands.Remove(mCommand);

    private sealed class CurrencyCommand() : Command("Currency")
    {
        private readonly List<string> mCurrencyCommands = ["Add", "Subtract"];
        private readonly List<string> mCurrencyTypes = [Currency.Types.Coins, Currency.Types.Gems, Currency.Types.Food];
        private readonly List<string> mCurrencyValues = ["100", "500", "1000", "5000"];

        public override string Help() => "Currency Add <amount> - adds amount to the current total";

        /// <summary>
        /// The first empty argument picks the list, since the arms are tried in order: ["Add", ""]
        /// offers the currency types. Null means that none of the first three is empty.
        /// </summary>
        public override List<string>? GetPrompts(string[] args) => args switch
        {
            ["", ..] => mCurrencyCommands,
            [_, "", ..] => mCurrencyTypes,
            [_, _, "", ..] => mCurrencyValues,
            _ => null,
        };

        public override void Execute(string[] args)
        {
            if (args is not [var verb, var code, var number] || !int.TryParse(number, out int amount) || amount <= 0)
            {
                WriteLine("Something went wrong");
            }
            else if (!BackendClient.IsLoggedIn)
            {
                WriteLine("ERROR: Player is not logged in");
            }
            else
            {
                bool adds = verb == "Add";
                // Analytics gets a signed change, so subtracting 100 is reported as -100. The
                // service gets 100 and the action apart, because it rejects amounts below 1.
                AnalyticAgent.VirtualCurrencyUpdateEvent(code, adds ? amount : -amount, AnalyticConstants.Console);
                var action = adds ? Currency.Action.Add : Currency.Action.Subtract;
                CurrencyServices.UpdatePlayerVirtualCurrency(amount, code, action, OnUpdated, code);
            }
        }

        private void OnUpdated(string serviceType, ServiceEventType type, object? response, object? code)
        {
            if (type == ServiceEventType.COMPLETE)
            {
                // CurrencyServices stores the new balance in PlayerInfo before it completes, so
                // the total read here is current.
                WriteLine("New Money Total is " + PlayerInfo.GetCurrency((string)code!));
            }
        }
    }
}
