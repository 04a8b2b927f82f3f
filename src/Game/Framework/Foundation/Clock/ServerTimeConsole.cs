namespace ZUVoriv.Core;

/// <summary>Registers the console's clock command.</summary>
public class ServerTimeConsole : Component
{
    protected override void OnCreate() => CommandsList.pCommands.Add(new ServerTimeCommand());
}
