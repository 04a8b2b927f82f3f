using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace WildQuarters.Engine.Desktop;

/// <summary>Takes the window library's warnings, and stops cleanly at those it would otherwise crash after.</summary>
internal static unsafe class WindowLog
{
    // No OpenGL at all, not this version of it, no usable pixel format, and any other failure to make the window.
    private static readonly string[] NoContextErrors =
        ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to initialize Window"];

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        // The library carries on without a window after these, and an exception cannot cross its frames.
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (message.Contains("Failed to initialize GLFW"))
        {
            Stop("The window cannot open: no display was found.");
        }
        else if (Array.Exists(NoContextErrors, message.Contains))
        {
            Stop("The window cannot open: the graphics driver does not offer OpenGL 3.3.");
        }
        else if (message.StartsWith("SHADER") && message.Contains("error"))
        {
            Console.Error.WriteLine(message);
        }
    }

    private static void Stop(string reason)
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(1);
    }
}
