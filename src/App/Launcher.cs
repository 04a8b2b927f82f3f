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
    private static readonly TimeSpan mBrowserPatience = TimeSpan.FromSeconds(5);

    public static void Play(LaunchOptions options)
    {
        _ = Installation.IncludeGameTypes();
        using var window = DesktopWindow.Open(Installation.Title, fitsMonitor: true);
        using var session = new GameSession(options);
        Log.Received += PrintFailure;
        Application.Browser = OpenInBrowser;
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

    /// <summary>
    /// Web addresses only: the shell would run anything else it was handed. A browser that cannot be started is no failure
    /// of the game's, which shows the page itself, so the terminal is told nothing of it.
    /// </summary>
    private static Task<bool> OpenInBrowser(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
        {
            Log.Warning($"{url} is no web address, so it was not opened.");
            return Task.FromResult(false);
        }

        try
        {
            Process? opener = Process.Start(BrowserStart(address));
            return opener is null ? Task.FromResult(false) : Task.Run(() => TookIt(opener));
        }
        catch (Win32Exception)
        {
            return Task.FromResult(false);
        }
    }

    /// <summary>On Linux the opener is asked directly, so that what it says when it finds no browser stays out of the terminal.</summary>
    private static ProcessStartInfo BrowserStart(Uri address) => OperatingSystem.IsLinux()
        ? new ProcessStartInfo("xdg-open", [address.AbsoluteUri]) { RedirectStandardOutput = true, RedirectStandardError = true }
        : new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };

    /// <summary>An opener that is still busy after a while has most likely become the browser.</summary>
    private static bool TookIt(Process opener)
    {
        using (opener)
        {
            if (opener.StartInfo.RedirectStandardOutput)
            {
                opener.OutputDataReceived += (_, _) => { };
                opener.ErrorDataReceived += (_, _) => { };
                opener.BeginOutputReadLine();
                opener.BeginErrorReadLine();
            }

            return !opener.WaitForExit(mBrowserPatience) || opener.ExitCode == 0;
        }
    }
}
