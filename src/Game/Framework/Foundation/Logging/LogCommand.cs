/*
 * Handles the console's "Log" command by changing the flags of the LogConsole component, which
 * decide what reaches the file. Execute finds that component by its object's name and passes the
 * lower-cased argument to Apply. Whole words are tried first, and anything else is read as a set
 * of letters.
 */
namespace ZUVoriv.Console;

/// <summary>Chooses what goes into the log file, clears it or starts a new one.</summary>
public class LogCommand() : Command("Log")
{
    /// <summary>
    /// VTDebug lets a message through when its priority is at most the level, so this admits
    /// priorities up to 1000.
    /// </summary>
    private const int EVERY_PRIORITY = 1000;

    public override List<string>? GetPrompts(string[] args)
    {
        // Only the first argument has prompts.
        if (args is not [var typed])
            return null;
        List<string> prompts = [];
        GetFilteredPrompts(["clear", "new", "all", "m", "lews"], typed, prompts);
        return prompts;
    }

    public override void Execute(string[] args)
    {
        if (args.Length != 1)
            WriteLine("Invalid arguments");
        else if (SceneObject.Find(LogConsole.OBJECT_NAME) is not { } holder)
            WriteLine("PfLogConsole object not found.");
        else if (holder.TryGetComponent(out LogConsole? console))
            Apply(console, args[0].ToLowerInvariant());
    }

    private static void ShowKinds(LogConsole console, string letters)
    {
        // All four flags are set each time, so a letter left out turns its kind off: "le" shows
        // messages and errors but no warnings or stack traces.
        console._ShowLog = letters.Contains('l');
        console._ShowError = letters.Contains('e');
        console._ShowWarning = letters.Contains('w');
        console._ShowStackTrace = letters.Contains('s');
    }

    private void Apply(LogConsole console, string argument)
    {
        switch (argument)
        {
            case "clear":
                // ClearLog returns false when there is no file to delete.
                WriteLine(console.ClearLog() ? "Log file cleared." : "Failed to clear the log file.");
                break;
            case "new":
                WriteLine("Created new Log file : " + console.CreateLogFile());
                break;
            case "all":
                ShowKinds(console, "lews");
                console._ShowManifestWarning = true;
                VTDebug._Level = EVERY_PRIORITY;
                WriteLine("Logging everything");
                break;
            case "m":
                // Adds to the current choice and leaves the other flags alone; LogConsole still
                // needs _ShowWarning for these to appear.
                console._ShowManifestWarning = true;
                break;
            default:
                // A mistyped word lands here as well: "foo" has none of the four letters and turns
                // all four kinds off.
                ShowKinds(console, argument);
                break;
        }
    }
}
