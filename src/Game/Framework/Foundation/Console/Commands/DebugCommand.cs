using System.Globalization;

namespace ZUVoriv.Console;

/// <summary>Sets the logging level, or sends every message out as an error.</summary>
public class DebugCommand() : Command("Debug")
{
    public override string Help() => "Debug <level>";

    public override List<string>? GetPrompts(string[] args) => args is [""] ? ["0", "10", "50", "100"] : null;

    public override void Execute(string[] args)
    {
        if (args.Length <= 1)
        {
            SetLevel(args.FirstOrDefault());
        }
        else if (args[0].Equals("showerror", StringComparison.OrdinalIgnoreCase))
        {
            VTDebug._IsOverridenToError = StringUtil.Parse(args[1], false);
            WriteLine("Debug Logs overriden to error: " + VTDebug._IsOverridenToError);
        }
    }

    private void SetLevel(string? text)
    {
        if (!int.TryParse(text, NumberStyles.Number, CultureInfo.InvariantCulture, out int level))
        {
            Log.Error("The level must be a whole number: " + Help());
            return;
        }
        VTDebug._Level = level;
        WriteLine("Debug Level = " + level);
    }
}
