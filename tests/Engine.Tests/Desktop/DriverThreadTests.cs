using System.Runtime.InteropServices;
using WildQuarters.Engine.Desktop.Drawing;

namespace WildQuarters.Engine.Tests.Desktop;

public sealed partial class DriverThreadTests
{
    [LinuxFact]
    public void TheDriverIsAskedThroughTheEnvironmentThatItReads()
    {
        string? before = Environment.GetEnvironmentVariable(DriverThread.Setting);

        DriverThread.Ask();

        // The runtime's own copy of the environment is not what a native driver reads.
        Assert.Equal(before ?? "true", Marshal.PtrToStringUTF8(Read(DriverThread.Setting)));
    }

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint Read(string name);
}
