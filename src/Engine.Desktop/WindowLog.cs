using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace WildQuarters.Engine.Desktop;

/// <summary>Takes the window library's warnings, and stops cleanly at those it would otherwise crash after.</summary>
internal static unsafe class WindowLog
{
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        // The library carries on without a window after these, and an exception cannot cross its frames.
        string message = new(format);
        if (message.Contains("Failed to initialize GLFW"))
        {
            Stop("The window cannot open: no display was found.");
        }
        else if (message.Contains("Failed to initialize Window") || message.Contains("Failed to initialize graphic"))
        {
            Stop("The window cannot open: the graphics driver does not offer OpenGL 3.3.");
        }
        else if (message.StartsWith("SHADER") && message.Contains("error"))
        {
            Console.Error.WriteLine(Logging.GetLogMessage((nint)format, (nint)arguments));
        }
    }

    private static void Stop(string reason)
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(1);
    }
}
