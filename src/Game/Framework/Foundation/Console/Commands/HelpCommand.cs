namespace ZUVoriv.Console;

/// <summary>Shows the console's help, as typing "?" does. Nothing registers it by default.</summary>
public class HelpCommand() : Command("Help")
{
    public override string Help() => "Help";

    public override void Execute(string[] args)
    {
        if (VTConsole.mInstance != null)
            VTConsole.mInstance._UIConsole.ShowHelp();
    }
}
