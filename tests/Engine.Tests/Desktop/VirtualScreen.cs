using System.Diagnostics;
using System.Runtime.InteropServices;

namespace WildQuarters.Engine.Tests.Desktop;

/// <summary>An X screen for one test class alone, so that no other window can take its clicks.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process? mServer;
    private readonly string? mDisplay;

    public VirtualScreen()
    {
        if (OperatingSystem.IsLinux())
        {
            mServer = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 640x360x24")
            {
                RedirectStandardOutput = true,
            })!;
            mDisplay = $":{mServer.StandardOutput.ReadLine()}";

            // The runtime keeps its own copy of the environment, which native libraries never see.
            Assert.Equal(0, SetNativeVariable("DISPLAY", mDisplay, overwrite: 1));
        }
    }

    /// <summary>Sends real pointer and key events, in xdotool's words.</summary>
    public void Send(string commands)
    {
        using Process tool =
            Process.Start(new ProcessStartInfo("xdotool", commands) { Environment = { ["DISPLAY"] = mDisplay } })!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    public void Dispose()
    {
        mServer?.Kill();
        mServer?.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
