namespace WildQuarters.Journeys;

/// <summary>
/// A road of screens played from an empty data folder in a real window. Each screen can be looked at in the window's
/// three sizes, and with the journey's variable set to a folder a picture of each is kept there, with the list of what it
/// shows beside it. The game's warnings and errors are gathered on the way for the journey to check.
/// </summary>
public abstract class ScreensJourney : IDisposable
{
    private const string PasswordDigest = "54ef36ec71201fdf9d1423fd26f97f6b";

    /// <summary>The window's sizes; a screen is looked at in the others first and ends at the first.</summary>
    protected static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (1920, 1080)];

    private readonly string mFolder;
    private readonly string mShotsVariable;

    /// <param name="name">Names the data folder.</param>
    /// <param name="shotsVariable">The environment variable that names the folder to keep the pictures in.</param>
    /// <param name="withConsole">Whether the developer's console opens with <see cref="ConsolePassword"/>.</param>
    protected ScreensJourney(string name, string shotsVariable, bool withConsole = false)
    {
        mFolder = Directory.CreateTempSubdirectory($"wq-{name}-screens-").FullName;
        mShotsVariable = shotsVariable;
        if (withConsole)
        {
            File.WriteAllText(Path.Combine(mFolder, "settings.json"), $$"""{ "ConsolePasswordDigest": "{{PasswordDigest}}" }""");
        }

        Player = new Player(new PlayerOptions { DataFolder = mFolder, HasWindow = true, Echo = Note });
    }

    /// <summary>The password of the developer's console, when the journey asked for it.</summary>
    protected static string ConsolePassword => "open sesame";

    protected Player Player { get; }

    /// <summary>The game's warnings, errors and exceptions, as they came.</summary>
    protected List<string> Complaints { get; } = [];

    /// <summary>The folder the pictures are kept in, if the journey's variable names one.</summary>
    protected string? Shots => Environment.GetEnvironmentVariable(mShotsVariable) is { Length: > 0 } folder ? folder : null;

    public void Dispose()
    {
        Player.Dispose();
        Directory.Delete(mFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static bool IsComplaint(string line) =>
        line.StartsWith("Warning:", StringComparison.Ordinal) || line.StartsWith("Error:", StringComparison.Ordinal) || line.StartsWith("Exception:", StringComparison.Ordinal);

    /// <summary>Sets the window to each of its sizes in turn, ending at the first.</summary>
    protected IEnumerable<(int Width, int Height)> EachSize()
    {
        foreach ((int width, int height) in Sizes.Skip(1).Append(Sizes[0]))
        {
            Player.Do($"size {width} {height}");
            yield return (width, height);
        }
    }

    /// <summary>Keeps a picture of the screen as it stands, and the list of what it shows, when pictures are asked for.</summary>
    protected void Keep(string name, (int Width, int Height) size)
    {
        if (Shots is not { } folder)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, $"{name}-{size.Width}x{size.Height}");
        Player.Do($"shot {file}.png");
        File.WriteAllText(file + ".txt", Player.Do("list"));
    }

    /// <summary>Keeps the screen as it stands at each of the window's sizes, ending at the first.</summary>
    protected void Shot(string name)
    {
        if (Shots == null)
        {
            return;
        }

        foreach ((int Width, int Height) size in EachSize())
        {
            Keep(name, size);
        }
    }

    /// <summary>Writes lines beside the pictures, when pictures are asked for.</summary>
    protected void KeepBeside(string file, IEnumerable<string> lines)
    {
        if (Shots is { } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllLines(Path.Combine(folder, file), lines);
        }
    }

    private void Note(string line)
    {
        if (IsComplaint(line))
        {
            lock (Complaints)
            {
                Complaints.Add(line);
            }
        }
    }
}
