namespace WildQuarters.Engine;

/// <summary>
/// The view the game draws in, in pixels from its lower left corner. A desktop window keeps its shape when the game asks
/// for portrait: the view is the whole window, and screens lay themselves out for it.
/// </summary>
public static class Screen
{
    /// <summary>That of a desktop monitor, whatever the real one says: drag thresholds are tuned to it.</summary>
    public const float Dpi = 115;

    public static int Width => Own.WindowWidth;

    public static int Height => Own.WindowHeight;

    public static Vector2 Size => new(Width, Height);

    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>How far the view lies from the window's left edge.</summary>
    public static int Left => (Own.WindowWidth - Width) / 2;

    public static ScreenOrientation Orientation
    {
        get => Own.Orientation;
        set => Own.Orientation = value;
    }

    public static bool IsPortrait => Orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    /// <summary>Whether a host that can be turned may go to landscape by itself.</summary>
    public static bool TurnsToLandscape
    {
        get => Own.TurnsToLandscape;
        set => Own.TurnsToLandscape = value;
    }

    /// <summary>Whether the host draws in a window, which can be switched to fill the whole display.</summary>
    public static bool IsWindowed
    {
        get => Own.IsWindowed;
        set => Own.IsWindowed = value;
    }

    /// <summary>
    /// Whether the host's window fills its display. Without a window it is only a wish, which nothing follows; with one,
    /// the window switches before its next frame, and the view takes the new size then.
    /// </summary>
    public static bool FullScreen
    {
        get => Own.Window?.FullScreen ?? Own.FullScreen;
        set
        {
            if (Own.Window is { } window)
            {
                window.FullScreen = value;
            }
            else
            {
                Own.FullScreen = value;
            }
        }
    }

    /// <summary>The window the host draws in, set by a host that has one. It outlives the world, and so does its state.</summary>
    public static IGameWindow? Window
    {
        get => Own.Window;
        set => Own.Window = value;
    }

    /// <summary>The game's wish that the display should not dim for want of input.</summary>
    public static bool StaysAwake
    {
        get => Own.StaysAwake;
        set => Own.StaysAwake = value;
    }

    private static State Own => World.Current.Get<State>();

    /// <summary>For the host.</summary>
    public static void SetWindowSize(int width, int height) =>
        (Own.WindowWidth, Own.WindowHeight) = (Math.Max(1, width), Math.Max(1, height));

    private sealed class State : WorldSystem
    {
        public int WindowWidth = 1280;
        public int WindowHeight = 720;
        public ScreenOrientation Orientation = ScreenOrientation.LandscapeLeft;
        public bool TurnsToLandscape = true;
        public bool IsWindowed;
        public bool FullScreen;
        public bool StaysAwake;
        public IGameWindow? Window;
    }
}
