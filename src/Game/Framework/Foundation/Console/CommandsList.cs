namespace ZUVoriv.Console;

/// <summary>Every registered console command, in the order of the help text.</summary>
public static class CommandsList
{
    public static List<Command> pCommands { get; } = [];
}
