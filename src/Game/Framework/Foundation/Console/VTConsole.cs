/*
 * Holds the console's visibility and lock state, and is where UIConsole and the launcher send
 * their requests. Left Ctrl, left Shift and the back quote toggle it, as does a finger trace on
 * mobile platforms. A command line is split at spaces: the first word picks a command from
 * CommandsList, and the rest are its arguments, both for running it and for prompts. Execute does
 * not look at the lock; UIConsole does so before calling it.
 */
using ZUVoriv.Input;

namespace ZUVoriv.Console;

/// <summary>Opens and closes the developer console, and runs and completes its command lines.</summary>
public class VTConsole : UI.UI
{
    public const string SPACE = " ";
    public const string HELP_COMMAND = "?";

    public UIConsole _UIConsole = null!;
    public UIConsoleLauncher _UIConsoleLauncher = null!;

    /// <summary>The points of the finger trace that opens the console, as shares of the screen from its top left.</summary>
    public List<Vector2> _CheatViewportPostions = [];

    /// <summary>How many pixels the finger may stray from the trace.</summary>
    public float _TraceDeviationBuffer = 200;

    /// <summary>
    /// Stays null where no trace was attached, which tells OnDestroy that there is nothing to
    /// detach.
    /// </summary>
    private FingerTrace? mTrace;

    public static VTConsole? mInstance => OneInstance<VTConsole>.Current;

    public static bool pUnlocked
    {
        get => Own.Unlocked;
        set => Own.Unlocked = value;
    }

    public static bool pShowConsoleLauncher => PlatformUtil.IsMobile() && !PlatformUtil.IsEditor();

    public bool pConsoleEnabled
    {
        get => pVisible;
        set
        {
            // Without a launcher the window is made visible even while the console is being
            // hidden, so that it is there when the console opens again. With one, window and
            // launcher keep their state.
            pVisible = value;
            if (!pShowConsoleLauncher)
                _UIConsole.pVisible = true;
        }
    }

    public bool pConsoleWindowVisible
    {
        get => _UIConsole.pVisible;
        set
        {
            _UIConsole.pVisible = value;
            _UIConsoleLauncher.pVisible = !value;
        }
    }

    /// <summary>
    /// Needs at least one word, which Split gives even for an empty text. A command alone gives an
    /// empty array.
    /// </summary>
    public static string[] GetArguments(string[] words) => words[1..];

    /// <summary>False when no command has the line's first word as its name.</summary>
    public static bool Execute(string commandText)
    {
        string[] words = commandText.Trim().Split(SPACE);
        if (words[0] == HELP_COMMAND)
        {
            if (mInstance != null)
                mInstance._UIConsole.ShowHelp();
            return true;
        }
        if (FindCommand(words[0]) is not { } command)
            return false;
        // The true below says that a command was found, not how its run went.
        Log.Guard(() => command.Execute(GetArguments(words)));
        return true;
    }

    /// <summary>Command names while the first word is being typed; after that, whatever the command offers.</summary>
    public static List<string>? GetPrompts(string commandInput)
    {
        // Not trimmed, unlike in Execute, because a space at the end finishes the first word:
        // "giv" is one word and lists names, while "give " is two, the second empty, and asks the
        // command.
        string[] words = commandInput.Split(SPACE);
        if (words.Length > 1)
            return FindCommand(words[0])?.GetPrompts(GetArguments(words));

        List<string> names = [];
        Command.GetFilteredPrompts(CommandsList.pCommands.Select(command => command.pName), words[0], names);
        return names;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!OneInstance<VTConsole>.Claim(this, keepAcrossLevels: true))
        {
            return;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Only the claimed instance follows the trace, so one gesture doesn't toggle a duplicate
        // as well.
        if (!PlatformUtil.IsMobile() || mInstance != this)
            return;
        mTrace = new FingerTrace(_CheatViewportPostions, _TraceDeviationBuffer, Toggle);
        TouchManager.OnDragStartEvent += mTrace.OnDragStart;
        TouchManager.OnDragEvent += mTrace.OnDrag;
        TouchManager.OnDragEndEvent += mTrace.OnDragEnd;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Acts when the back quote is released, so holding the keys down doesn't toggle again at
        // each update.
        if (DeviceInput.WasKeyReleased(Key.BackQuote) && DeviceInput.IsKeyHeld(Key.LeftShift)
            && DeviceInput.IsKeyHeld(Key.LeftControl))
        {
            Toggle();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (mTrace == null)
            return;
        // The trace holds Toggle and with it this object, so events left attached would go on
        // calling a destroyed console.
        TouchManager.OnDragStartEvent -= mTrace.OnDragStart;
        TouchManager.OnDragEvent -= mTrace.OnDrag;
        TouchManager.OnDragEndEvent -= mTrace.OnDragEnd;
    }

    private static Command? FindCommand(string name) =>
        CommandsList.pCommands.Find(command => command.pName.Equals(name, StringComparison.OrdinalIgnoreCase));

    private void Toggle() => pConsoleEnabled = !pConsoleEnabled;

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public bool Unlocked { get; set; }
    }
}
