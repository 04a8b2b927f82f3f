/*
 * Puts up the tutorial message board from its prefab with a listener object as its message target,
 * then presses buttons, changes words and moves it. Board() does the shared setup, and the
 * listener writes each message it gets into mTold, which the tests compare with what they expect.
 */
using WildQuarters.Game.Tests.Screens;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>The board on which a step tutorial speaks: what it shows, and what each of its buttons tells the tutorial.</summary>
public sealed class TutorialBoardTests : UITest
{
    private readonly List<string> mTold = [];

    /// <summary>Each button's message to the tutorial, and whether the board is still there afterwards.</summary>
    [Theory]
    [InlineData("BtnHelpClose", false, "OnGenericInfoBoxExit", false)]
    [InlineData("BtnHelpClose", true, "OnGenericInfoBoxExitInit", true)]
    [InlineData("BtnHelpDone", false, "OnGenericInfoBoxExit", false)]
    [InlineData("BtnNo", false, "OnGenericInfoBoxExit", false)]
    [InlineData("BtnYes", false, "OnGenericInfoBoxYes", false)]
    [InlineData("BtnHelpBack", false, "OnBackButtonClicked", true)]
    [InlineData("BtnHelpNext", true, "OnNextButtonClicked", true)]
    public void EachButtonTellsTheTutorialWhatWasPressed(string button, bool askFirst, string told, bool stays)
    {
        UITutorialMessageDB board = Board();
        board.pInitMessageBeforeExit = askFirst;
        // The flags go in the order next, back, yes, no, done, close. Close is on in every case,
        // so the button under test is shown either alone or beside it.
        board.SetButtonsActive(
            button == "BtnHelpNext", button == "BtnHelpBack", button == "BtnYes", button == "BtnNo", button == "BtnHelpDone", true, "");
        Step(2);

        Click(Widget(button));
        Step(2);

        Assert.Equal([told], mTold);
        // The local variable still holds its reference, so this comparison turns false only
        // because the engine's objects compare equal to null once destroyed.
        Assert.Equal(stays, board != null);
    }

    /// <summary>Empty words change nothing; next and back are switched together or one at a time.</summary>
    [Fact]
    public void TheBoardShowsWhatTheTutorialGivesIt()
    {
        UITutorialMessageDB board = Board();
        board.SetText(null, "Later", "");
        Assert.Equal(("Hello", "Feed the lion."), (Widget("TxtHelpHeader").pText, Widget("uiText").pText));
        board.SetButtonsActive(true, false, false, true, false, true, "Happy");
        Assert.Equal([true, false, false, true, false, true], Shown());

        // A single false switches off and hides both buttons. In the longer call the second
        // argument goes to next and the third to back, so only back returns.
        board.SetInteractiveNextBackBtns(false);
        Assert.Equal((WidgetState.NOT_INTERACTIVE, false, WidgetState.NOT_INTERACTIVE, false), NextAndBack());
        board.SetInteractiveNextBackBtns(true, false, true);
        Assert.Equal((WidgetState.NOT_INTERACTIVE, false, WidgetState.INTERACTIVE, true), NextAndBack());

        // Words without a message target leave the board with none to tell.
        board.SetText(null, "Next", "Now the zebra.");
        // Back is pressed because it is the button left visible and interactive; a press on next
        // would prove nothing about the missing target.
        Click(Widget("BtnHelpBack"));
        Assert.Equal(("Next", "Now the zebra.", 0), (Widget("TxtHelpHeader").pText, Widget("uiText").pText, mTold.Count));
    }

    /// <summary>A delayed position waits for the board's next frame, and moves only the board's group, keeping its depth.</summary>
    [Fact]
    public void ADelayedPositionComesOnTheNextFrame()
    {
        UITutorialMessageDB board = Board();
        Transform group = board._Group!;
        // SetPosition takes only x and y, so the depth is read beforehand to check that z survives
        // both moves.
        float depth = group.Position.Z;
        board.SetPosition(300, 200, delayFrameCount: true);
        Assert.NotEqual(new Vector3(300, 200, depth), group.Position);
        Step();
        Assert.Equal(new Vector3(300, 200, depth), group.Position);

        board.SetPosition(40, 50, delayFrameCount: false);
        Assert.Equal(new Vector3(40, 50, depth), group.Position);
        // One more frame shows that the earlier delayed move to 300, 200 is spent and does not
        // come back over the immediate one.
        Step();
        Assert.Equal(new Vector3(40, 50, depth), group.Position);
    }

    private static (WidgetState, bool, WidgetState, bool) NextAndBack() =>
        (Widget("BtnHelpNext").pState, Widget("BtnHelpNext").pVisible, Widget("BtnHelpBack").pState, Widget("BtnHelpBack").pVisible);

    /// <summary>
    /// The names stand in the same order as the flags of SetButtonsActive, so the result can be
    /// compared with the arguments passed in.
    /// </summary>
    private static bool[] Shown() =>
        [.. ((string[])["BtnHelpNext", "BtnHelpBack", "BtnYes", "BtnNo", "BtnHelpDone", "BtnHelpClose"]).Select(name => Widget(name).pVisible)];

    private UITutorialMessageDB Board()
    {
        var board = EngineObject.Instantiate((SceneObject)ResourceManager.LoadAssetFromResources("PfUiTutMsgDB")!)
            .GetComponent<UITutorialMessageDB>()!;
        Step(2);
        SceneObject tutorial = new("Tutorial");
        tutorial.AddComponent<Listener>().Told = mTold;
        board.SetText(tutorial, "Hello", "Feed the lion.");
        // An empty message must leave both the words and the target alone. As every test starts
        // from here, each message that reaches mTold also shows that this null did not replace the
        // tutorial.
        board.SetText(null, "Later", "");
        board.Show(true);
        Step(2);
        return board;
    }

    /// <summary>
    /// Stands in for the tutorial. It shares no interface with the board, so its methods are
    /// reached by name and must be spelled exactly like the messages in the test data.
    /// </summary>
    private sealed class Listener : Component
    {
        /// <summary>
        /// Board() replaces this list with the test's own mTold, so that the calls can be read from
        /// the test.
        /// </summary>
        public List<string> Told { get; set; } = [];

        public void OnGenericInfoBoxExit() => Told.Add(nameof(OnGenericInfoBoxExit));

        public void OnGenericInfoBoxExitInit() => Told.Add(nameof(OnGenericInfoBoxExitInit));

        public void OnGenericInfoBoxYes() => Told.Add(nameof(OnGenericInfoBoxYes));

        public void OnBackButtonClicked() => Told.Add(nameof(OnBackButtonClicked));

        public void OnNextButtonClicked() => Told.Add(nameof(OnNextButtonClicked));
    }
}
