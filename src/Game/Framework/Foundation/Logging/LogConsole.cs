using System.Collections;
using WildQuarters.Platform.Devices;
using ZUVoriv.Product;

namespace ZUVoriv.Console;

/// <summary>Copies the engine's log into a file in the data folder, and keeps the previous run's file beside it.</summary>
public class LogConsole : Component
{
    public const string OBJECT_NAME = "PfLogConsole";

    private const int HEADER_RULE_LENGTH = 51;
    private const int ENTRY_RULE_LENGTH = 124;

    /// <summary>Without the extension.</summary>
    public string _FileName = "DeviceLog";

    /// <summary>Warnings that contain one of these texts are left out, unless manifest warnings are shown.</summary>
    public List<string> _ManifestWarningList = [];

    /// <summary>The file is written at all.</summary>
    public bool _EnableLog = true;

    /// <summary>Plain messages go into the file.</summary>
    public bool _ShowLog;

    /// <summary>Warnings go into the file.</summary>
    public bool _ShowWarning = true;

    /// <summary>Errors and exceptions go into the file.</summary>
    public bool _ShowError = true;

    /// <summary>Warnings that match the list above go in too.</summary>
    public bool _ShowManifestWarning;

    /// <summary>Each entry is followed by its stack trace.</summary>
    public bool _ShowStackTrace = true;

    /// <summary>Cleared whenever a file is made: the previous run's file is kept all the same.</summary>
    public bool _UniqueFile = true;

    /// <summary>Seconds between two flushes of a pending write.</summary>
    public float _WriteFrequency = 1;

    private TextWriter? mWriter;
    private bool mCanFlush;
    private float mElapsedTime;

    public static int pNumExceptions
    {
        get => Own.NumExceptions;
        private set => Own.NumExceptions = value;
    }

    private string pFullPath => Path.Combine(Application.DataFolder, _FileName + ".txt");

    public string CreateLogFile()
    {
        _UniqueFile = false;
        CloseFile();
        if (File.Exists(pFullPath))
            File.Copy(pFullPath, FileUtil.AppendToFilename(pFullPath, "_Prev"), overwrite: true);
        Log.Info("Logging to file : " + pFullPath);

        // An unhandled error may be reported from any thread.
        mWriter = TextWriter.Synchronized(new StreamWriter(pFullPath) { AutoFlush = true });
        WriteLines(Header());
        return _FileName;
    }

    /// <summary>Starts again without touching the previous run's file.</summary>
    public bool ClearLog()
    {
        if (!File.Exists(pFullPath))
            return false;
        CloseFile();
        File.Delete(pFullPath);
        CreateLogFile();
        return true;
    }

    public void OnDebugLogCallbackHandler(LogEntry entry)
    {
        if (!_EnableLog || mWriter == null || !IsWanted(entry))
            return;
        if (entry.Message.Contains("Exception"))
            pNumExceptions++;

        WriteEntry(entry.Message, entry.StackTrace);
    }

    /// <summary>
    /// A second writer, which no log calls: it keeps to the severities only, and does not count the exceptions of a lost
    /// connection or a missing file.
    /// </summary>
    public void HandleLog(string message, string stackTrace, LogSeverity type)
    {
        bool wanted = type switch
        {
            LogSeverity.Info => _ShowLog,
            LogSeverity.Warning => _ShowWarning,
            _ => _ShowError,
        };
        if (!wanted || mWriter == null)
            return;
        if (message.Contains("Exception") && !message.Contains("SocketException") && !message.Contains("FileNotFoundException"))
            pNumExceptions++;
        WriteEntry(message, stackTrace);
    }

    /// <summary>The crash reports go to the log file as they happen, so there is nothing to dump.</summary>
    public void DumpCrashReport()
    {
    }

    public void OnUnresolvedExceptionHandler(object? sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is not Exception error)
            return;
        pNumExceptions++;
        WriteLines(["UnhandledException", error.Source, error.Message, error.StackTrace]);
    }

    protected override void OnCreate()
    {
        // A restart loads the first scene again; the file must stay with the console that has it open.
        if (!OneInstance<LogConsole>.Claim(this))
        {
            return;
        }
        StartRoutine(InitOnceEnvironmentIsChosen());
    }

    protected override void OnUpdate()
    {
        if (mCanFlush && (mElapsedTime += Time.Delta) >= _WriteFrequency)
        {
            (mCanFlush, mElapsedTime) = (false, 0);
            mWriter?.Flush();
        }
    }

    protected override void OnDestroy()
    {
        Log.Received -= OnDebugLogCallbackHandler;
        AppDomain.CurrentDomain.UnhandledException -= OnUnresolvedExceptionHandler;
        CloseFile();
    }

    private static string[] Header()
    {
        Device device = Device.Current;
        long nativeMemory = MobileUtil.GetSystemMemory();
        return
        [
            "Kinet Version : " + typeof(World).Assembly.GetName().Version,
            "Platform : " + RunningPlatform(),
            "OS Version : " + MobileUtil.GetOSVersion(),
            "Product Version : " + ProductConfig.pProductVersion,
            "Device Name : " + device.Name,
            "Device Model : " + device.Model,
            "System Memory(Kinet API) : " + device.SystemMemoryMegabytes + " MB",
            "System Memory(Native API) : " + MobileUtil.FormatBytes(nativeMemory),
            "Graphics Memory(Kinet API) : " + device.GraphicsMemoryMegabytes + " MB",
            "Operating System : " + System.Environment.OSVersion,
            "Server Type : " + ProductSettings.GetEnvironment(),
            "PlayFab Title : " + ProductSettings.pInstance.GetEnvironmentDetails()?.PlayfabTitleId,
            "Build Type : CDN",
            new string('-', HEADER_RULE_LENGTH),
            "",
        ];
    }

    private IEnumerator InitOnceEnvironmentIsChosen()
    {
        while (ProductStartup.pState == ProductStartup.State.ENVIRONMENT_CHECK)
            yield return null;

        CommandsList.pCommands.Add(new LogCommand());
        if (!_EnableLog)
        {
            Destroy(SceneObject);
            yield break;
        }
        CreateLogFile();
        KeepAcrossLevels(SceneObject);
        AppDomain.CurrentDomain.UnhandledException += OnUnresolvedExceptionHandler;
        Log.Received += OnDebugLogCallbackHandler;
    }

    private bool IsWanted(LogEntry entry) => entry.Severity switch
    {
        LogSeverity.Info => _ShowLog,
        LogSeverity.Warning => _ShowWarning && (_ShowManifestWarning || !_ManifestWarningList.Exists(entry.Message.Contains)),
        _ => _ShowError,
    };

    private void WriteEntry(string message, string? stackTrace)
    {
        string rule = new('-', ENTRY_RULE_LENGTH);
        WriteLines(_ShowStackTrace ? [message, "", stackTrace, rule] : [message, rule]);
    }

    private void WriteLines(string?[] lines)
    {
        try
        {
            mWriter?.WriteLine(string.Join(System.Environment.NewLine, lines));
        }
        catch (IOException error)
        {
            // A full disk must not turn every logged line into a failure of its caller.
            mWriter = null;
            Log.Error("The log file cannot be written: " + error.Message);
        }
    }

    private void CloseFile()
    {
        mWriter?.Dispose();
        mWriter = null;
    }

    /// <summary>The system that the game really runs on, which the game's own platform checks do not say.</summary>
    private static string RunningPlatform() =>
        OperatingSystem.IsLinux() ? "Linux"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    private static Counts Own => World.Current.Get<Counts>();

    private sealed class Counts : WorldSystem
    {
        public int NumExceptions { get; set; }
    }
}
