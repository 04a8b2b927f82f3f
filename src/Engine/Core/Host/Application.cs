namespace WildQuarters.Engine;

/// <summary>The running program, as the game sees it.</summary>
public static class Application
{
    /// <summary>Told of every address that the game asks to open.</summary>
    public static event Action<string>? UrlRequested
    {
        add => Own.UrlRequested += value;
        remove => Own.UrlRequested -= value;
    }

    /// <summary>
    /// Set by the host: opens the address in the user's browser, and ends false when no browser took it. Without one, no
    /// address opens.
    /// </summary>
    public static Func<string, Task<bool>>? Browser
    {
        get => Own.Browser;
        set => Own.Browser = value;
    }

    /// <summary>Survives from run to run.</summary>
    public static string DataFolder => World.Current.Options.DataFolder;

    /// <summary>Holds only what can be fetched again.</summary>
    public static string CacheFolder => Directory.CreateDirectory(Path.Combine(DataFolder, "cache")).FullName;

    public static IReadOnlyDictionary<string, string> Settings => World.Current.Options.Settings;

    public static bool IsDevelopment => World.Current.Options.IsDevelopment;

    public static bool IsQuitRequested => Own.IsQuitRequested;

    public static int TargetFrameRate
    {
        get => Own.TargetFrameRate;
        set => Own.TargetFrameRate = value;
    }

    /// <summary>Set by the host; a change is told to every active component.</summary>
    public static bool IsPaused
    {
        get => Own.IsPaused;
        set => Change(ref Own.IsPaused, value, Step.ApplicationPause);
    }

    /// <summary>Set by the host; a change is told to every active component.</summary>
    public static bool IsFocused
    {
        get => Own.IsFocused;
        set => Change(ref Own.IsFocused, value, Step.ApplicationFocus);
    }

    private static State Own => World.Current.Get<State>();

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void Quit() => Own.IsQuitRequested = true;

    /// <summary>Asks the host to open the address; whether a browser took it comes back on the game's thread.</summary>
    public static void OpenUrl(string url, Action<bool>? opened = null)
    {
        Own.UrlRequested?.Invoke(url);
        Task<bool> opening = Own.Browser?.Invoke(url) ?? Task.FromResult(false);
        if (opened != null)
        {
            MainThread.When(opening, done => opened(done.IsCompletedSuccessfully && done.Result));
        }
    }

    private static void Change(ref bool flag, bool value, Step notice)
    {
        if (flag != value)
        {
            flag = value;
            World.Current.Levels.NotifyAll(notice, value);
        }
    }

    private sealed class State : WorldSystem
    {
        public Action<string>? UrlRequested;
        public Func<string, Task<bool>>? Browser;
        public bool IsQuitRequested;
        public bool IsPaused;
        public bool IsFocused = true;
        public int TargetFrameRate = 60;
    }
}
