using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using WildQuarters.Engine.Desktop;
using WildQuarters.Platform.Devices;
using WildQuarters.Server;

namespace WildQuarters.App;

/// <summary>The two ways to run: the game in its window, or the server alone.</summary>
internal static class Launcher
{
    private static readonly Uri mDefaultListen = new("http://127.0.0.1:7420");

    public static void Play(LaunchOptions options)
    {
        _ = Installation.IncludeGameTypes();
        using var window = DesktopWindow.Open(Installation.Title, fitsMonitor: true);
        using var session = new GameSession(options);
        Log.Received += PrintFailure;
        Application.UrlRequested += OpenInBrowser;
        window.FileDropped += path => DeviceCamera.Current.ShowFile(path);
        session.Begin();
        window.Run();
    }

    public static void Serve(LaunchOptions options)
    {
        using var data = new DataFolder(options.DataFolder);
        string address = (options.Listen ?? mDefaultListen).GetLeftPart(UriPartial.Authority);
        using GameServer server =
            Installation.StartServer(Installation.ServerOptionsFor(options, data) with { ListenAddress = address });
        Console.WriteLine($"Serving at {server.Address} until interrupted.");
        WaitForInterrupt();
    }

    private static void WaitForInterrupt()
    {
        using var interrupted = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        interrupted.Wait();

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            interrupted.Set();
        }
    }

    private static void PrintFailure(LogEntry entry)
    {
        if (entry.Severity >= LogSeverity.Error)
        {
            Console.Error.WriteLine(entry.Exception is null ? entry.Message : $"{entry.Message}\n{entry.StackTrace}");
        }
    }

    /// <summary>Web addresses only: the shell would run anything else it was handed.</summary>
    private static void OpenInBrowser(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
        {
            Log.Warning($"{url} is no web address, so it was not opened.");
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception)
        {
            Log.Error($"No browser could be started for {address}");
        }
    }
}
