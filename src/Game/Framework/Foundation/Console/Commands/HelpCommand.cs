namespace ZUVoriv.Console;

/// <summary>Lists the commands, as "?" does.</summary>
public class HelpCommand() : Command("Help")
{
    public override string Help() => "Help";

    public override void Execute(string[] args) => VTConsole.Execute(VTConsole.HELP_COMMAND);
}
