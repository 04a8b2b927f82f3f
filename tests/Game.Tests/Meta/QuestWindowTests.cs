/*
 * Plays stories in a UIQuest window, clicks its buttons and reads its labels, to check which lines
 * are reached and when the ending callback runs. A test shows a description, moves through its
 * lines and then continues, or puts the story aside and brings it back. Story and Walk also serve
 * QuestListTests, so a change to their wording or format reaches the expectations there.
 */
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo.Quest;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>The quest window's speech: which of a story's lines can be reached, and its buttons along the way.</summary>
public sealed class QuestWindowTests : ZooScreenTest
{
    /// <summary>
    /// Speaker and message have labels of their own, so a test can check who speaks apart from what
    /// is said. The window starts hidden and is opened by the tests.
    /// </summary>
    private const string Window = """
        Window:
          rect: {}
          components:
            UIQuest:
              _Visible: false
              m_DialogueView: $View
              m_TxtDialogueTitle: $View/Speaker
              m_TxtDialogueMessage: $View/Message
              m_BtnPreviousDialogue: $View/Previous
              m_BtnNextDialogue: $View/Next
              m_BtnContinue: $View/Continue
              _BackButton: $Back
          children:
            Back: { rect: { anchor: top-right, position: [-40, -40], size: 60 }, components: { NonDrawableGraphic: {}, UIButton: {} } }
            View:
              rect: {}
              children:
                Speaker: { rect: {}, components: { Label: {}, UIWidget: { _Text: $Speaker } } }
                Message: { rect: {}, components: { Label: {}, UIWidget: { _Text: $Message } } }
                Previous: { rect: { anchor: center, position: [-200, 0], size: 80 }, components: { NonDrawableGraphic: {}, UIButton: {} } }
                Next: { rect: { anchor: center, position: [0, 0], size: 80 }, components: { NonDrawableGraphic: {}, UIButton: {} } }
                Continue: { rect: { anchor: center, position: [200, 0], size: 80 }, components: { NonDrawableGraphic: {}, UIButton: {} } }
        """;

    private readonly UIQuest mWindow;

    public QuestWindowTests()
    {
        mWindow = EngineObject.Instantiate(LoadContent(Window).Get<SceneObject>("Window")!).GetComponent<UIQuest>()!;
        Step(2);
    }

    /// <summary>A description played for itself includes its end-marked line and ends on continue.</summary>
    [Theory]
    [InlineData(6, 3, "0:N 1:PN 2:PN 3:C")]
    [InlineData(4, -1, "0:N 1:PN 2:PN 3:PC")]
    [InlineData(1, -1, "0:C")]
    [InlineData(3, 0, "0:C")]
    public void APlayedDescriptionReachesItsEndLineAndEndsOnContinue(int lines, int endAt, string shown)
    {
        mWindow.ShowDescription(Story(lines, endAt), Hear("continued"));

        // Walk does not press continue, so the callback must still be unheard afterwards.
        Assert.Equal(shown, Walk(mWindow, Click));
        Assert.Empty(Heard);
    }

    /// <summary>
    /// Walks forward with the next button from the line shown, and gives per line its number and the buttons shown:
    /// P(revious), N(ext), C(ontinue).
    /// </summary>
    internal static string Walk(UIQuest window, Action<string> click)
    {
        var walk = new List<string>();
        while (true)
        {
            walk.Add($"{Text(window, "Message").Split(' ')[1]}:" + string.Concat(
                new[] { "Previous", "Next", "Continue" }.Where(button => Shows(window, button)).Select(button => button[0])));
            // The last line within reach is already noted when the walk ends here. This is the
            // only way out, so a window that went on showing Next would keep the loop running.
            if (!Shows(window, "Next"))
            {
                return string.Join(' ', walk);
            }

            click("Next");
        }
    }

    [Fact]
    public void APlayedStoryNamesThePlayerGoesBackAndEndsOnlyOnContinue()
    {
        // The name is set before the story is shown, as the {0} in its first line is filled with
        // it. The expected text uses pDisplayName, so it follows whatever form that property gives
        // the name.
        PlayerInfo.PlayerCombinedInfo.Payload.Profile = new() { DisplayName = "Robin" };
        string name = PlayerInfo.pDisplayName;
        Description description = Story(3, endAt: 2);
        description.dialogues[0].text = "Hello {0}, welcome!";
        var shownAlone = new List<string>();
        // Notes the speaker at each display of a line, so that going back to a line can be told
        // from leaving it as it is.
        mWindow._OnDialogDisplay = dialogue => shownAlone.Add(dialogue.npc);

        // A description without lines runs the callback at once and opens nothing, so whoever
        // waits for its end is not held up.
        mWindow.ShowDescription(new Description(), Hear("nothing to say"));
        Assert.Equal(["nothing to say"], Heard);
        Assert.False(mWindow.pVisible);

        mWindow.ShowDescription(description, Hear("continued"));
        Assert.True(mWindow.pVisible);
        Assert.Equal(($"Hello {name}, welcome!", "Keeper0"), (Said, Text(mWindow, "Speaker")));
        Click("Next");
        Click("Previous");
        Assert.Equal($"Hello {name}, welcome!", Said);

        // The back button is no way out of a story: only continue ends it.
        Click("Back");
        Assert.True(mWindow.pVisible);
        Click("Next");
        Click("Next");
        Assert.Equal("Line 2 of the story", Said);
        Assert.Equal(["Keeper0", "Keeper1", "Keeper0", "Keeper1", "Keeper2"], shownAlone);

        Click("Continue");
        Assert.Equal(["nothing to say", "continued"], Heard);
        Assert.False(mWindow.pVisible);
        Assert.False(mWindow.AnyDialog());
    }

    [Fact]
    public void AStoryPutAsideComesBackWhereItWasWithoutBeingToldAgain()
    {
        var shownAlone = new List<string>();
        mWindow._OnDialogDisplay = dialogue => shownAlone.Add(dialogue.npc);
        SceneObject view = mWindow.Transform.Find("View")!.SceneObject;
        // Switched off by hand, so that finding it active afterwards shows that playing a story
        // turns the view on.
        view.SetActive(false);
        mWindow.ShowDescription(Story(4, endAt: 3), Hear("first continue"));
        Assert.Equal((true, mWindow), (view.ActiveSelf, UI._GlobalExclusiveUI));
        Click("Next");

        mWindow.Hide(storeDescription: true);
        Assert.Equal((false, null), (mWindow.pVisible, UI._GlobalExclusiveUI));
        Assert.True(mWindow.AnyDialog());

        view.SetActive(false);
        mWindow.Show(Hear("later continue"), restoreDescription: true);
        Assert.Equal((true, true, mWindow), (mWindow.pVisible, view.ActiveSelf, UI._GlobalExclusiveUI));
        Assert.Equal("Line 1 of the story", Said);
        Assert.Equal(["Keeper0", "Keeper1"], shownAlone);
        Click("Next");
        Click("Next");
        Click("Continue");
        Assert.Equal(["later continue"], Heard);
        Assert.False(mWindow.AnyDialog());
    }

    /// <summary>
    /// A speech put aside unheard comes back at its end-marked line; one without such a line has nothing left to show, and
    /// a new speech played meanwhile starts at its own first line.
    /// </summary>
    [Fact]
    public void OnlyASpeechPutAsideWithALineLeftIsThereToComeBack()
    {
        // Stored without being played: with no end mark nothing is kept to show, while a mark at 2
        // leaves that line.
        mWindow.StoreDescription(Story(3, endAt: -1));
        Assert.False(mWindow.AnyDialog());
        mWindow.StoreDescription(Story(3, endAt: 2));
        Assert.True(mWindow.AnyDialog());

        Description other = Story(2, endAt: 1);
        other.dialogues[0].text = "Other 0 story";
        mWindow.ShowDescription(other, null);
        Assert.Equal("Other 0 story", Said);
    }

    private string Said => Text(mWindow, "Message");

    /// <summary>Lines "Line i of the story" spoken by "Keeper i"; the one at endAt is marked as the end.</summary>
    internal static Description Story(int lines, int endAt) => new()
    {
        name = "Story",
        dialogues = [.. Enumerable.Range(0, lines).Select(i => new Dialogue
        {
            npc = $"Keeper{i}",
            text = $"Line {i} of the story",
            usage = i == endAt ? "EndTalk" : "Talk",
        })],
    };

    private void Click(string button) => Click(mWindow, button);
}
