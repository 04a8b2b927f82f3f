using System.Runtime.InteropServices;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// Asks the graphics driver to do its work on a thread of its own, so that it sets up and sends one frame's triangles
/// while the game's thread runs the logic and paints the canvases. The open drivers of Linux systems, the software
/// rasteriser among them, read this setting as a context is made; others pass it over. A value already set, such as
/// "false" to try the game without it, is kept.
/// </summary>
internal static partial class DriverThread
{
    public const string Setting = "mesa_glthread";

    private const string Quiet = "MESA_DEBUG";

    /// <summary>Sets the setting for the contexts made after this, unless it is set already.</summary>
    public static void Ask()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(Setting) is null)
        {
            // The runtime keeps a copy of the environment of its own: the driver reads the C library's. Unless told to keep
            // quiet, the driver would also announce on the console that one of its settings came from the environment.
            _ = SetVariable(Setting, "true", overwrite: 0);
            _ = SetVariable(Quiet, "silent", overwrite: 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
