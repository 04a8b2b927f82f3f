namespace ZUVoriv.Console;

/// <summary>Registers the console's debugging commands.</summary>
public class DebugConsole : Component
{
    protected override void OnCreate() =>
        CommandsList.pCommands.AddRange([new DebugCommand(), new DebugMaskCommand(), new CrashCommand()]);
}
