/*
 * Exercises dialogs, exclusive screens, the loading gear and the prompts through simulated clicks
 * and Escape presses. Answers are collected in Heard, where each test compares them with what
 * should have come through. The exclusive screens form a stack whose top is the static
 * UI._GlobalExclusiveUI: the top one takes the input, and removing it gives the place back to the
 * one below. Time has to be stepped between opening a dialog and using it.
 */
using ZUVoriv.Input;
using ZUVoriv.Product;
using ZUVoriv.Startup;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace WildQuarters.Game.Tests.Screens;

public sealed class DialogTests : UITest
{
    /// <summary>
    /// Quit is both a clickable child and the screen's way back, so an Escape that reaches this
    /// screen is heard as "click Quit".
    /// </summary>
    private const string Hud = """
        Subject:
          extends: TestScreen
          components: { UI: { _BackButton: $Quit } }
          children: { Quit: { use: TestWidget } }
        """;

    /// <summary>
    /// Escape sends the close message if there is one, then the OK message, then the No message.
    /// With only Yes on offer it sends nothing and the dialog stays open.
    /// </summary>
    [Theory]
    [InlineData("OnOK", "OnYes", "OnNo", "OnClose", "OnClose")]
    [InlineData("OnOK", "", "OnNo", "", "OnOK")]
    [InlineData("", "OnYes", "OnNo", "", "OnNo")]
    [InlineData("", "OnYes", "", "", null)]
    public void EscapeNeverAnswersYes(string ok, string yes, string no, string close, string? answer)
    {
        UIGenericDB dialog = UIUtil.DisplayGenericDB("PfUIGenericDB", "Sell?", null, null, ok, yes, no, close)!;
        dialog.OnMessageReceived += Heard.Add;
        Step();

        Escape();

        // SingleOrDefault throws on a second message, so this also checks that Escape answers no
        // more than once.
        Assert.Equal(answer, Heard.SingleOrDefault());
        // The variable is never reassigned; it compares equal to null once the dialog has been
        // destroyed.
        Assert.Equal(answer != null, dialog == null);
    }

    /// <summary>No title keeps the dialog's own; an empty one clears it.</summary>
    [Theory]
    [InlineData(null, "Wild Quarters")]
    [InlineData("", "")]
    [InlineData("Sell it?", "Sell it?")]
    public void ADialogWithoutATitleKeepsItsOwn(string? title, string shown) =>
        Assert.Equal(shown, UIUtil.DisplayGenericDB("PfUIGenericDB", "Sell?", title, null, "OnOK")!._TxtTitle!.pText);

    /// <summary>A server's message picks the first group that one of its entries belongs to, in any case; an empty entry never does.</summary>
    [Theory]
    [InlineData("Connection refused by the zoo", "closed")]
    [InlineData("EMPTY REPLY from server", "silent")]
    [InlineData("Something else", null)]
    public void AServersMessageShowsTheFirstGroupItBelongsTo(string message, string? shown)
    {
        // "Connection refused" fits both the second and the third group, and the earlier one wins
        // with "closed". The empty entry comes first on purpose: were it matched as a piece of
        // text, it would fit every message and show "empty".
        GameDataConfig.pInstance = new GameDataConfig
        {
            ServerErrorMessages = new ServerErrorMessages
            {
                Errors =
                [
                    new() { ErrorTexts = [""], ErrorMessageText = new("empty") },
                    new() { ErrorTexts = ["nothing", "REFUSED"], ErrorMessageText = new("closed") },
                    new() { ErrorTexts = ["refused", "empty reply"], ErrorMessageText = new("silent") },
                ],
            },
        };

        UIUtil.ShowServerError(message, null);
        Step();

        // No error handler exists when no group fits, so the whole chain gives null, as the last
        // row expects.
        Assert.Equal(shown, UIErrorHandler.pInstance?.FindWidget("TxtDialog", true)!.pText);
    }

    /// <summary>A dialog that stays after a click answers every further click too.</summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void ADialogThatStaysAnswersEachClick(bool destroyOnClick, int answers)
    {
        UIGenericDB dialog = UIUtil.DisplayGenericDB("PfUIGenericDB", "Sell?", null, null, "OnOK", destroyOnClick: destroyOnClick)!;
        dialog.OnMessageReceived += Heard.Add;
        Run(0.5f);

        Click(dialog._BtnOK!);
        // A dialog destroyed by the first click has no button left to click again.
        if (dialog != null)
        {
            Click(dialog._BtnOK!);
        }

        Assert.Equal(Enumerable.Repeat("OnOK", answers), Heard);
        Assert.Equal(destroyOnClick, dialog == null);
    }

    /// <summary>One press of Escape goes back once, however many screens have a way back.</summary>
    [Fact]
    public void OneEscapeGoesBackOnceWhateverScreensCanGoBack()
    {
        // The two screens are siblings, each with its own back button, set apart so that they
        // don't overlap.
        Open<UI>("""
            Subject:
              extends: TestScreen
              children:
                Left:
                  use: TestScreen
                  components: { UI: { _BackButton: $BackLeft } }
                  children: { BackLeft: { use: TestWidget } }
                Right:
                  use: TestScreen
                  components: { UI: { _BackButton: $BackRight } }
                  children: { BackRight: { use: TestWidget, at: [200, 0] } }
            """);
        Listen(Find<UI>("Left"));
        Listen(Find<UI>("Right"));

        Escape();

        // Only the number is checked; which of the two screens goes back is left open.
        Assert.Single(Heard);
    }

    [Fact]
    public void DialogsStackAndOnlyTheTopOneAnswers()
    {
        Listen(Open<UI>(Hud));
        UIGenericDB lower = ShowMessage("Lower");
        UIGenericDB upper = ShowMessage("Upper");
        // Each further dialog sorts one above the one before it.
        Assert.Equal((20001, 20002), (lower.pCanvas.SortingOrder, upper.pCanvas.SortingOrder));

        // The click falls on the dialogs above and never reaches Quit. Each AssertHeard covers
        // just what was heard since the one before, so the empty call means that nothing came
        // through.
        Click("Quit");
        AssertHeard();
        Escape();
        AssertHeard("Upper");
        Assert.Same(lower, UI._GlobalExclusiveUI);
        Click(lower._BtnOK!);
        AssertHeard("Lower");
        // With both dialogs gone, Escape reaches the screen beneath them again.
        Escape();
        AssertHeard("click Quit");
    }

    /// <summary>
    /// The answer to the question opens another dialog while the question is still closing. The
    /// closing must not take the exclusive place away from the new one.
    /// </summary>
    [Fact]
    public void TheReceiverMayOpenTheNextDialog()
    {
        Seller seller = Add<Seller>();
        // Messages go to the seller's scene object, where "OnYes" is matched to the method of that
        // name. The OK message is left empty, so this is a plain yes or no question.
        UIGenericDB question = UIUtil.DisplayGenericDB("PfUIGenericDB", "Sell?", "", seller.SceneObject, "", "OnYes", "OnNo")!;
        Run(0.5f);

        Click(question._BtnYes!);

        Assert.True(question == null);
        Assert.Equal("Sold", Assert.IsType<UIGenericDB>(UI._GlobalExclusiveUI)._TxtDialog.pText);
    }

    [Fact]
    public void AScreenDestroyedWhileExclusiveIsForgotten()
    {
        UIGenericDB dialog = ShowMessage("Below");
        UI doomed = Open<UI>(Hud);
        doomed.SetExclusive();
        // The screen is destroyed without giving up its exclusive place first, so the stack itself
        // has to drop it.
        EngineObject.DestroyNow(doomed.SceneObject);

        UIGenericDB next = ShowMessage("Next");
        // The first dialog has 20001 and the destroyed screen no longer counts, so the next one
        // gets 20002 and not 20003.
        Assert.Equal(20002, next.pCanvas.SortingOrder);
        Escape();
        // Closing the next dialog leads back to the first one and not to the destroyed screen.
        Assert.Same(dialog, UI._GlobalExclusiveUI);

        // A screen that was never exclusive leaves the list and its listeners alone.
        UIManager.pInstance.OnRemoveExclusive += screen => Heard.Add("removed " + screen.Name);
        Open<UI>(Hud).RemoveExclusive();
        Assert.Same(dialog, UI._GlobalExclusiveUI);
        Assert.DoesNotContain(Heard, heard => heard.StartsWith("removed", StringComparison.Ordinal));
    }

    [Fact]
    public void BeingExclusiveTwiceIsUndoneOnceEvenWithoutAManager()
    {
        UI screen = Open<UI>(Hud);
        // An order of its own lets the test see it restored. The second SetExclusive must not
        // remember the raised order in place of the 7.
        screen.pCanvas.SortingOrder = 7;
        screen.SetExclusive();
        screen.SetExclusive();
        // Giving up the exclusive place has to work from what the screen itself remembers, as the
        // manager is gone by then.
        EngineObject.DestroyNow(UIManager.pInstance.SceneObject);

        screen.RemoveExclusive();

        Assert.Equal((7, false), (screen.pCanvas.SortingOrder, screen.pCanvas.OverrideSorting));
        Assert.Null(UI._GlobalExclusiveUI);
        // The blocking image put on the screen while it was exclusive goes away with it.
        Assert.Null(screen.GetComponent<Image>());
    }

    [Fact]
    public void TheGearBlocksASecondClickUntilTheAnswerIsIn()
    {
        // Each click on the screen sets the "Loading" cursor, as a button that waits for an answer
        // would.
        Listen(Open<UI>(Hud)).pEventReceiver.OnClick += (_, _) => UICursorManager.SetCursor("Loading");
        EngineObject.Instantiate(Bundle.BuiltIn.Get<SceneObject>("PfUICursorManager")!);
        Click("Quit");
        Assert.True(UI._GlobalExclusiveUI == null, "Behind a load screen there is no gear.");
        UICursorManager.pVisibility = true;
        // The first click got through and was heard, so it is cleared before the clicks that
        // count.
        Heard.Clear();

        // The first click raises the gear, which then swallows both the second click and the
        // Escape.
        Click("Quit");
        Click("Quit");
        Escape();
        AssertHeard("click Quit");
        Assert.Equal("Loading", UICursorManager.GetCursorName());

        // Any other cursor name takes the gear away, and the screen can be clicked again.
        UICursorManager.SetCursor("Arrow");
        Click("Quit");
        AssertHeard("click Quit");
        Assert.Empty(Messages(LogSeverity.Error));
    }

    /// <summary>
    /// On a touch screen and away from a load screen, "Loading" shows the gear over a blocker that darkens nothing, and
    /// any other name takes it away; with a mouse, or behind a load screen, the gear never shows, and the named cursor
    /// follows the pointer. An unknown or empty name leaves no cursor, and the system pointer shows only for an unknown one;
    /// the same name again changes nothing but the gear.
    /// </summary>
    [Theory]
    [InlineData(InputMode.TOUCH, true, "Loading", true, "Loading", true)]
    [InlineData(InputMode.TOUCH, true, "Arrow", false, "Arrow", false)]
    [InlineData(InputMode.TOUCH, true, "Activate", false, "Activate", false)]
    [InlineData(InputMode.MOUSE, true, "Loading", false, "Loading", true)]
    [InlineData(InputMode.TOUCH, false, "Loading", false, "Loading", true)]
    [InlineData(InputMode.TOUCH, true, "Nowhere", false, "", true)]
    [InlineData(InputMode.TOUCH, true, "", false, "", false)]
    public void OnlyATouchScreenAwayFromALoadScreenShowsTheGearAndOnlyForLoading(
        InputMode mode, bool visibility, string name, bool gear, string cursor, bool systemPointer)
    {
        EngineObject.Instantiate(Bundle.BuiltIn.Get<SceneObject>("PfUICursorManager")!);
        Step();
        (UICursorManager.pVisibility, VTInput.pInstance.pInputMode) = (visibility, mode);
        // Each row starts from "Loading" with the gear asked for and the system pointer wanted. A
        // row that ends without the gear thus shows it withheld or taken away, and a pointer flag
        // that ends false was changed by the call below.
        UICursorManager.SetCursor("Loading");
        UICursorManager.ShowExclusiveLoadingGear(true);
        DeviceInput.SystemPointerWanted = true;

        UICursorManager.SetCursor(name);

        Assert.Equal(gear, UI._GlobalExclusiveUI is { Name: "PfUILoadingGears" } blocker && blocker.pVisible);
        Assert.Equal(gear ? new Color(1, 1, 1, 0) : null, gear ? UI._GlobalExclusiveUI!.GetComponent<Image>()?.Color : null);
        Assert.Equal(cursor, UICursorManager.GetCursorName());
        Assert.Equal(systemPointer, DeviceInput.SystemPointerWanted);
        if (name == "Nowhere")
        {
            Assert.Contains("Cursor [Nowhere] doesn't exist!", Messages(LogSeverity.Warning));
        }
    }

    /// <summary>
    /// Nothing typed brings the request to enter a password even when the password is empty too, so
    /// that check comes before the comparison. The comparison minds case: "SECRET" is not "secret".
    /// </summary>
    [Theory]
    [InlineData("secret", "", "enter the password")]
    [InlineData("", "", "enter the password")]
    [InlineData("secret", "SECRET", "incorrect")]
    [InlineData("secret", "secret", null)]
    public void OnlyTheExactPasswordConfirms(string password, string typed, string? complaint)
    {
        UIPasswordConfirmationDB.Init("Grown-ups only", password, () => Heard.Add("confirmed"), null);
        Run(0.5f);
        // Init returns nothing that is used here; the dialog is found as the exclusive screen it
        // has become.
        var dialog = (UIPasswordConfirmationDB)UI._GlobalExclusiveUI!;

        dialog._PasswordField.pText = typed;
        Click(dialog._SubmitButton);

        Assert.Equal(complaint == null, Heard.Count == 1 && dialog == null);
        // A complaint comes up as a generic dialog that takes the exclusive place over the
        // password dialog.
        Assert.Contains(complaint ?? "", (UI._GlobalExclusiveUI as UIGenericDB)?._TxtDialog.pText ?? "");
    }

    [Fact]
    public void TheOrientationPromptWaitsForTheTurnAndReportsItOnce()
    {
        var prompt = Open<UIDeviceOrientationPrompt>("""
            Subject:
              extends: TestScreen
              components: { UIDeviceOrientationPrompt: { replaces: UI, m_BtnClose: $Close } }
              children: { Close: { use: TestWidget } }
            """);
        // Init is called anew on the same prompt for each request, with one callback for the turn
        // and one for the close button.
        void Ask(DeviceOrientation way) => prompt.Init(way, () => Heard.Add("turned"), () => Heard.Add("closed"));

        // The simulated hand turns the device when asked, so this request is met without any help
        // from the test.
        Ask(DeviceOrientation.Portrait);
        Step(5);
        AssertHeard("turned");

        // From here on the device stays as it is, so the prompt waits until it is closed or the
        // test turns the device.
        Hand.TurnsWhenAsked = false;
        Ask(DeviceOrientation.LandscapeLeft);
        Step(5);
        Click("Close");
        AssertHeard("closed");

        Ask(DeviceOrientation.LandscapeLeft);
        // LandscapeRight meets a request for LandscapeLeft, so either landscape will do. Five
        // steps pass and the turn is still reported just once.
        DeviceInput.Orientation = DeviceOrientation.LandscapeRight;
        Step(5);
        AssertHeard("turned");
        Assert.Null(UI._GlobalExclusiveUI);
    }

    /// <summary>
    /// Opens a dialog whose OK message doubles as its name in Heard, and lets half a second pass so
    /// that it can be used on return.
    /// </summary>
    private UIGenericDB ShowMessage(string okMessage)
    {
        UIGenericDB dialog = UIUtil.DisplayGenericDB("PfUIGenericDB", "Hello", "Title", null, okMessage)!;
        dialog.OnMessageReceived += Heard.Add;
        Run(0.5f);
        return dialog;
    }

    /// <summary>
    /// Receives a dialog's messages by method name and opens the next dialog from within the
    /// answer.
    /// </summary>
    private sealed class Seller : Component
    {
        public void OnYes() => UIUtil.DisplayGenericDB("PfUIGenericDB", "Sold", null, SceneObject, "DoNothing");
    }
}
