using System.Diagnostics;
using Raylib_cs;
using WildQuarters.Engine.Desktop.Drawing;
using WildQuarters.Engine.Inputs;

namespace WildQuarters.Engine.Desktop;

/// <summary>
/// The game's window. It steps the current world, feeds it the mouse and keyboard, and shows and plays it. It fills its
/// display when the game or the player asks (F11, or Alt and Enter), and the game lays itself out for the size it has.
/// </summary>
public sealed class DesktopWindow : IDisposable, IGameWindow
{
    private const int PausedFrameRate = 10;

    /// <summary>What a window's frame and the desktop's bars take of the monitor, at most.</summary>
    private static readonly (int Width, int Height) FrameRoom = (16, 80);

    private readonly WindowInput mInput = new();
    private readonly Stopwatch mSinceLastFrame = Stopwatch.StartNew();
    private readonly GraphicsDevice mDevice = new();
    private readonly Speaker? mSpeaker;
    private readonly Action mDraw;
    private readonly Action mShowDrawnFrame;
    private World? mWorld;
    private bool mFrameToShow;

    private DesktopWindow(bool silent)
    {
        mSpeaker = silent ? null : Speaker.TryOpen();
        mDraw = Draw;
        mShowDrawnFrame = ShowDrawnFrame;
    }

    /// <summary>The path of a file that was dropped on the window.</summary>
    public event Action<string>? FileDropped;

    /// <summary>True once the player has closed the window or the game has asked to quit.</summary>
    public bool ShouldClose => Raylib.WindowShouldClose() || Application.IsQuitRequested;

    /// <summary>Off, the real mouse and keyboard are ignored, so that a script can play undisturbed.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>
    /// On, a drawn frame is shown once the next frame's logic has run, or before the window waits for the next frame,
    /// rather than at once: the logic runs while the device still fills the frame in. Off, each frame is shown as soon as
    /// it is drawn.
    /// </summary>
    internal bool ShowsFrameAfterLogic { get; set; } = true;

    /// <summary>Whether the window fills its display, or is to by its next frame.</summary>
    public bool FullScreen { get; set; }

    /// <summary>How many triangles the last frame drew of the world, shadows included.</summary>
    public int TriangleCount => mDevice.TriangleCount;

    /// <summary>The overlay's quads that the last frame laid down from the picture kept of them.</summary>
    internal int KeptOverlayQuads => mDevice.KeptOverlayQuads;

    /// <summary>The pixels of the view that the kept picture of the overlay is laid down over.</summary>
    internal int KeptOverlayPixels => mDevice.KeptOverlayPixels;

    /// <summary>
    /// Opens the window, made smaller to fit the monitor if need be. Without a display or OpenGL 3.3 it says so in one line
    /// and ends the process.
    /// </summary>
    public static DesktopWindow Open(
        string title, int width = 1280, int height = 720, bool silent = false, bool fitsMonitor = false)
    {
        WindowLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, title);
        Raylib.SetWindowMinSize(640, 360);
        if (fitsMonitor)
        {
            FitToMonitor(width, height);
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        return new DesktopWindow(silent);
    }

    /// <summary>
    /// The largest size of the same shape as the one asked for that leaves room on the monitor for the window's frame and
    /// the desktop's bars; the size asked for when it fits.
    /// </summary>
    internal static (int Width, int Height) SizeToFit(int width, int height, int monitorWidth, int monitorHeight)
    {
        float room = MathF.Min(1, MathF.Min(
            (monitorWidth - FrameRoom.Width) / (float)width, (monitorHeight - FrameRoom.Height) / (float)height));
        return monitorWidth <= 0 || monitorHeight <= 0 || room >= 1
            ? (width, height)
            : ((int)(width * room), (int)(height * room));
    }

    /// <summary>Plays the current world in real time until <see cref="ShouldClose"/>.</summary>
    public void Run()
    {
        while (!ShouldClose)
        {
            Step(WaitForNextFrame());
        }
    }

    /// <summary>
    /// Waits, as <see cref="Run"/> does between frames, until the frame rate that the game asks for allows the next frame,
    /// showing the frame drawn last meanwhile; the seconds since the last frame, which the next step is to play.
    /// </summary>
    public float WaitForNextFrame()
    {
        int rate = Application.IsPaused ? PausedFrameRate : Application.TargetFrameRate > 0 ? Application.TargetFrameRate : 60;
        TimeSpan left = TimeSpan.FromSeconds(1.0 / rate) - mSinceLastFrame.Elapsed;
        if (left > TimeSpan.Zero)
        {
            ShowDrawnFrame();
            Thread.Sleep(left);
        }

        float seconds = (float)mSinceLastFrame.Elapsed.TotalSeconds;
        mSinceLastFrame.Restart();
        return seconds;
    }

    /// <summary>Runs and shows one frame of the current world. While the window is minimised the world stands still.</summary>
    public void Step(float realSeconds)
    {
        mInput.Poll();
        FollowWindow();
        if (Application.IsPaused)
        {
            ShowDrawnFrame();
            World.Current.StandStill(realSeconds);
            return;
        }

        if (TakesInput)
        {
            mInput.ReportTo(Handheld.Current);
            if (mInput.SwitchesFullScreen)
            {
                mInput.SwitchesFullScreen = false;
                FullScreen = !FullScreen;
            }
        }

        World.Current.Step(realSeconds, mDraw);
        mSpeaker?.Feed();
        if (!ShowsFrameAfterLogic)
        {
            ShowDrawnFrame();
        }
    }

    /// <summary>
    /// For a host that steps the world itself: switches the window to or from full screen as asked, and gives the game the
    /// size the window has, without stepping the world or reading the mouse and keyboard. True when it switched: the
    /// window takes its new size over the next frames that it shows.
    /// </summary>
    public bool FollowWithoutStepping()
    {
        Raylib.PollInputEvents();
        bool switched = FollowFullScreen();
        FollowWorld();
        return switched;
    }

    /// <summary>Draws the world as it stands, without stepping it, and saves the game's view as a PNG file.</summary>
    public void SaveScreenshot(string path) => File.WriteAllBytes(path, Capture().EncodePng());

    /// <summary>Draws the world as it stands, without stepping it, and returns the game's view.</summary>
    public Texture Capture()
    {
        FollowWorld();
        return mDevice.CaptureScreen();
    }

    /// <summary>Asks for a size. The game learns of it once the system has granted it.</summary>
    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    public void Dispose()
    {
        mSpeaker?.Dispose();
        mDevice.Dispose();
        Raylib.CloseWindow();
    }

    private void Draw()
    {
        mDevice.DrawFrame(mShowDrawnFrame);
        Gl.Flush();
        mFrameToShow = true;
    }

    private void ShowDrawnFrame()
    {
        if (mFrameToShow)
        {
            mFrameToShow = false;
            Raylib.SwapScreenBuffer();
        }
    }

    /// <summary>A first window larger than the screen would hide the edges of the game's view.</summary>
    private static void FitToMonitor(int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        (int monitorWidth, int monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        (int fitWidth, int fitHeight) = SizeToFit(width, height, monitorWidth, monitorHeight);
        if ((fitWidth, fitHeight) != (width, height))
        {
            Raylib.SetWindowSize(fitWidth, fitHeight);
            Raylib.SetWindowPosition((monitorWidth - fitWidth) / 2, (monitorHeight - fitHeight - FrameRoom.Height) / 2);
        }
    }

    private void FollowWorld()
    {
        if (mWorld != World.Current)
        {
            mWorld = World.Current;
            RenderSystem.Current.Device = mDevice;
            Handheld.Current.Clipboard = new SystemClipboard();
            Screen.IsWindowed = true;
            Screen.Window = this;
            mSpeaker?.ListenToCurrentWorld();
        }

        if (!Raylib.IsWindowMinimized())
        {
            Screen.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    private bool FollowFullScreen()
    {
        if (FullScreen == Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            return false;
        }

        Raylib.ToggleBorderlessWindowed();
        return true;
    }

    private void FollowWindow()
    {
        FollowWorld();
        Application.IsFocused = !TakesInput || Raylib.IsWindowFocused();
        Application.IsPaused = Raylib.IsWindowMinimized();
        _ = FollowFullScreen();
        if (Raylib.IsFileDropped())
        {
            Array.ForEach(Raylib.GetDroppedFiles(), path => FileDropped?.Invoke(path));
        }
    }
}
