/*
 * Checks the text console from both ends: what an entered line does while locked and unlocked, and
 * which prompts are offered for a partly typed one. Configuration is served first, ProductConfig
 * then loads it, and only after that can a password be judged. VTConsole keeps its unlocked flag
 * in static state, so the theory sets it for each row.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Product;

namespace WildQuarters.Game.Tests.Framework.Foundation;

public sealed class ConsoleTests() : WebTest(configured: false)
{
    private const string Password = "let me in";

    /// <summary>
    /// Rows: whether the console is unlocked, whether the configuration names a password, the line entered, and what the
    /// window then shows (the first three lines at most). A password is never shown.
    /// </summary>
    [Theory]
    [InlineData(false, false, Password, "Console locked.  No password found.  Can't unlock")]
    [InlineData(false, true, Password, "Console unlocked.")]
    [InlineData(false, true, "Let me in", "Console locked.  Please enter correct password.")]
    [InlineData(true, true, "?", "?|Command List:|Debug <level>")]
    [InlineData(true, true, "help", "help|Invalid Command")]
    [InlineData(true, true, "debugmask 4 1", "debugmask 4 1|DebugMask 4 added|DebugMask is 4")]
    [InlineData(true, true, "  DebugMask 4 1  ", "  DebugMask 4 1  |DebugMask 4 added|DebugMask is 4")]
    [InlineData(true, true, "", "|Invalid Command")]
    [InlineData(true, true, "DebugMask  4 1", "DebugMask  4 1")]
    public void AnEnteredLineIsAPasswordUntilTheConsoleIsUnlockedAndThenACommand(bool unlocked, bool configured, string line, string shown)
    {
        // The configuration holds the MD5 hash of the password, not its text. Leaving the element
        // out gives the "No password found" row.
        ServeConfiguration(configured ? $"<ConsolePassword>{Util.GetMd5Hash(Password)}</ConsolePassword>" : "");
        ProductConfig.Init();
        RunUntil(() => ProductConfig.pIsReady);
        VTConsole.pUnlocked = unlocked;
        UIConsole window = OpenConsole();

        window.pCurrentCommand = line;
        window.ProcessCurrentCommand();

        // In the row with a doubled space only the echoed line comes back: neither a result nor
        // "Invalid Command" follows it.
        string[] output = window._ConsoleText.pText.Split('\n');
        Assert.Equal(shown.Split('|'), output.Take(3));
        // The input is cleared in every case. The console ends up unlocked if it already was, or
        // if the line equals the password exactly and one was configured.
        Assert.Equal(("", unlocked || line == Password && configured), (window.pCurrentCommand, VTConsole.pUnlocked));
    }

    [Fact]
    public void PromptsFollowTheWordsTypedAndAChosenOneIsPutInPlaceOfTheLastWord()
    {
        UIConsole window = OpenConsole();

        Assert.Equal(CommandsList.pCommands.Select(command => command.pName), VTConsole.GetPrompts("")!);
        // A prefix matches in any letter case. A space after a known command moves on to its
        // arguments, and an unknown command gives null, not an empty list.
        Assert.Equal(["Debug", "DebugMask"], VTConsole.GetPrompts("deB")!);
        Assert.Equal(["0", "10", "50", "100"], VTConsole.GetPrompts("debug ")!);
        Assert.Null(VTConsole.GetPrompts("Nothing "));
        Assert.True(VTConsole.Execute("?"));
        Assert.False(VTConsole.Execute("   "));
        Assert.Equal(["b", "c"], VTConsole.GetArguments(["a", "b", "c"]));

        window.pCurrentCommand = "Debug ";
        // The prompt list follows the typed text during a frame, so the rows can be read only
        // after this.
        Step();
        Assert.Equal(["0", "10", "50", "100"], window._PromptListMenu.pChildWidgets.Select(row => row.pText));
        // Selecting a row replaces the unfinished last word and adds a space, ready for the next
        // argument.
        window._PromptListMenu.pSelectedWidget = window._PromptListMenu.pChildWidgets.Single(row => row.pText == "50");
        Assert.Equal("Debug 50 ", window.pCurrentCommand);
    }

    private UIConsole OpenConsole()
    {
        SceneObject console = EngineObject.Instantiate(Bundle.BuiltIn.Get<SceneObject>("PfConsole")!);
        Step();
        // Inactive objects are searched too, so the window is found even while it is hidden.
        return console.GetComponentInChildren<UIConsole>(includeInactive: true)!;
    }
}
