namespace ZUVoriv.Console;

/// <summary>A command of the developer console.</summary>
public class Command
{
    public Action<string>? OnWritingLine;

    protected readonly string mDefaultHelp;

    public Command(string name)
    {
        pName = name.Replace(" ", "");
        if (pName != name)
            VTDebug.LogError("Command names must not have spaces in them. The command name is now " + pName);
        mDefaultHelp = pName + " ";
    }

    public string pName { get; }

    public static void GetFilteredPrompts(IEnumerable<string> allPrompts, string filter, List<string> outList)
    {
        outList.Clear();
        outList.AddRange(allPrompts.Where(prompt => prompt.StartsWith(filter, StringComparison.OrdinalIgnoreCase)));
    }

    public virtual string Help() => mDefaultHelp;

    /// <summary>Runs with the words typed after the name.</summary>
    public virtual void Execute(string[] args)
    {
    }

    /// <summary>Completions for the words typed so far.</summary>
    public virtual List<string>? GetPrompts(string[] args) => null;

    public void WriteLine(string text) => OnWritingLine?.Invoke(text);
}
