/*
 * Takes a typed line, runs it through VTConsole or, while the console is locked, checks it as a
 * password, and prints the replies. Enter and the execute button both lead to
 * ProcessCurrentCommand, and changes made here to the command line go through Edit, which also
 * renews the prompts. Commands answer through their OnWritingLine delegates, which
 * ListenToCommands must have joined to WriteLine before a command runs.
 */
using System.Collections;
using ZUVoriv.Product;
using ZUVoriv.UI;

namespace ZUVoriv.Console;

/// <summary>The console's window: a command line with prompts and history, above which the output scrolls.</summary>
public partial class UIConsole : UI.UI
{
    public const string MESSAGE_INVALID_COMMAND = "Invalid Command";
    public const string MESSAGE_PASSWORD_NOT_CONFIGURED = "Console locked.  No password found.  Can't unlock";
    public const string MESSAGE_CONSOLE_UNLOCKED = "Console unlocked.";
    public const string MESSAGE_CONSOLE_LOCKED = "Console locked.  Please enter correct password.";
    public const string MESSAGE_COMMAND_LIST = "Command List:";
    public const string PROMPT_WIDGET_NAME = "PromptWidget";

    private const int mMaxHistorySize = 100;

    /// <summary>Inside a scroll view.</summary>
    public UIWidget _ConsoleText = null!;

    public UIEditBox _CommandInput = null!;
    public UIButton _CloseButton = null!;
    public UIButton _ExecuteButton = null!;
    public UIButton _DeleteWordButton = null!;
    public UIMenu _PromptListMenu = null!;

    private readonly List<string> mCommandHistory = [];
    private readonly List<string> mDisplayHistory = [];
    /// <summary>
    /// Index of the recalled line in mCommandHistory, or its Count when none is recalled. With
    /// three lines kept it rests at 3, and the first Up shows the line at 2.
    /// </summary>
    private int mCurrentCommandHistoryIdx;

    public string pCurrentCommand
    {
        get => _CommandInput.pText;
        set => _CommandInput.pText = value;
    }

    public void WriteLine(string line)
    {
        Remember(mDisplayHistory, line);
        _ConsoleText.pText = string.Join('\n', mDisplayHistory);
        // An inactive window still takes the new text and only leaves out the scrolling.
        if (IsActiveAndEnabled)
            StartRoutine(ScrollToEnd());
    }

    public void ShowHelp()
    {
        WriteLine(MESSAGE_COMMAND_LIST);
        CommandsList.pCommands.ForEach(command => WriteLine(command.Help()));
    }

    /// <summary>While the console is locked the line is a password, and is neither shown nor kept.</summary>
    public void ProcessCurrentCommand()
    {
        if (VTConsole.pUnlocked)
            RunCommand(pCurrentCommand);
        else
            TryPassword(pCurrentCommand);
        // Set after the command has run, as RunCommand may have added a line or dropped the oldest
        // one; the next Up then gives the newest line.
        mCurrentCommandHistoryIdx = mCommandHistory.Count;
        // Comes last because Edit chooses between plain and password input by the lock state,
        // which TryPassword may just have changed.
        Edit("");
    }

    protected override void OnStart()
    {
        base.OnStart();
        ListenToCommands();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!pVisibleInHierarchy)
            return;

        if (DeviceInput.WasKeyPressed(Key.Enter))
            ProcessCurrentCommand();
        else if (DeviceInput.WasKeyPressed(Key.Up) && mCurrentCommandHistoryIdx > 0)
            Edit(mCommandHistory[--mCurrentCommandHistoryIdx]);
        else if (DeviceInput.WasKeyPressed(Key.Down) && mCurrentCommandHistoryIdx < mCommandHistory.Count - 1)
            Edit(mCommandHistory[++mCurrentCommandHistoryIdx]);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        // Deleting a word first cuts one character, so that a space at the end doesn't count as
        // the last one: "give gold " becomes "give gold" and then "give ".
        if (widget == _CloseButton)
            Close();
        else if (widget == _ExecuteButton)
            ProcessCurrentCommand();
        else if (widget == _DeleteWordButton)
            Edit(pCurrentCommand.Length > 1 ? UpToLastSpace(pCurrentCommand[..^1]) : "");
    }

    protected override void OnSelected(UIWidget? widget, UI.UI fromUI)
    {
        base.OnSelected(widget, fromUI);
        // The chosen prompt replaces only the word being typed: "give go" and the prompt "gold"
        // make "give gold ". The added space moves the prompts on to the next word.
        if (widget != null && fromUI == _PromptListMenu)
            Edit(UpToLastSpace(pCurrentCommand) + widget.pText + VTConsole.SPACE);
    }

    protected override void OnValueChanged(UIEditBox editBox, string text)
    {
        base.OnValueChanged(editBox, text);
        ShowPrompts();
    }

    protected override void OnVisibleInHierarchyChanged(bool newVisibleInHierarchy)
    {
        base.OnVisibleInHierarchyChanged(newVisibleInHierarchy);
        // Setting the same text again renews the prompts and the input kind, and puts the caret
        // back in the field.
        if (newVisibleInHierarchy)
            Edit(pCurrentCommand);
        else
            _CommandInput.pInputField.Deactivate();
    }

    private static void Remember(List<string> history, string line)
    {
        // Lines are added one at a time, so testing for equality is enough to keep a list from
        // growing past the limit.
        if (history.Count == mMaxHistorySize)
            history.RemoveAt(0);
        history.Add(line);
    }

    /// <summary>
    /// Keeps the space itself. Without any space LastIndexOf gives -1, the range ends at 0 and the
    /// result is empty.
    /// </summary>
    private static string UpToLastSpace(string text) => text[..(text.LastIndexOf(' ') + 1)];

    private static void Close()
    {
        // With a launcher, only the window is put away and the launcher takes its place; otherwise
        // the whole console is hidden.
        if (VTConsole.pShowConsoleLauncher)
            VTConsole.mInstance!.pConsoleWindowVisible = false;
        else
            VTConsole.mInstance!.pConsoleEnabled = false;
    }

    private void RunCommand(string line)
    {
        // Kept before it runs, so an unknown command can be recalled and corrected too.
        Remember(mCommandHistory, line);
        WriteLine(line);

        // A level's own commands join the list after the window has started, and their replies belong here too.
        ListenToCommands();
        if (!VTConsole.Execute(line))
            WriteLine(MESSAGE_INVALID_COMMAND);
    }

    private void ListenToCommands()
    {
        // Delegates with the same target and method are equal, so the search below finds this
        // window's earlier subscription, and calling this again doesn't print replies twice.
        Action<string> output = WriteLine;
        foreach (Command command in CommandsList.pCommands)
        {
            if (command.OnWritingLine?.GetInvocationList().Contains(output) != true)
                command.OnWritingLine += output;
        }
    }

    private void TryPassword(string password)
    {
        string? digest = ProductConfig.pInstance?.ConsolePassword;
        if (string.IsNullOrEmpty(digest))
        {
            WriteLine(MESSAGE_PASSWORD_NOT_CONFIGURED);
            return;
        }
        // An exact comparison: the configured digest must use the same letter case as GetMd5Hash
        // does.
        VTConsole.pUnlocked = Util.GetMd5Hash(password) == digest;
        WriteLine(VTConsole.pUnlocked ? MESSAGE_CONSOLE_UNLOCKED : MESSAGE_CONSOLE_LOCKED);
    }

    /// <summary>Puts a text on the command line and lets the developer type on at its end.</summary>
    private void Edit(string text)
    {
        InputField field = _CommandInput.pInputField;
        field.Kind = VTConsole.pUnlocked ? InputKind.Text : InputKind.Password;
        pCurrentCommand = text;
        ShowPrompts();
        field.Activate();
        field.CaretPosition = text.Length;
    }

    private void ShowPrompts()
    {
        _PromptListMenu.ClearChildren();
        // GetPrompts gives null when the first word names no command, and the menu then stays
        // empty.
        foreach (string prompt in VTConsole.GetPrompts(pCurrentCommand) ?? [])
            _PromptListMenu.AddWidget(PROMPT_WIDGET_NAME).pText = prompt;
    }

    /// <summary>The text's new height is known only after the next layout.</summary>
    private IEnumerator ScrollToEnd()
    {
        yield return Wait.EndOfFrame;
        if (_ConsoleText.GetComponentInParent<ScrollView>() is { } view)
            view.VerticalPosition = 0;
    }
}
