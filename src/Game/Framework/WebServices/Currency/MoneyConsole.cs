namespace ZUVoriv.Currency;

/// <summary>Adds the wallet's command to the developer console of the scenes that carry it.</summary>
public sealed class MoneyConsole : Component
{
    protected override void OnCreate() => CommandsList.pCommands.Add(new AddMoneyCommand());
}
