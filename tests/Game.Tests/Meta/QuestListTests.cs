/*
 * Drives the quest window and its two task lists through clicks, and checks the rows shown and the
 * states raised. The constructor makes a quest manager and the window from the text content, adds
 * two task systems to the manager's shared list, and listens for states, which the tests read from
 * mStates. A test first changes the tasks of those systems and then shows the window, so that the
 * rows are made from the changed tasks. Stories and the walk through them are borrowed from
 * QuestWindowTests.
 */
using System.Text.Json.Nodes;
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using WQZoo.Quest;
using ZUVoriv.UI;
using Task = WQZoo.Quest.Task;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>The quest window's two lists: which tasks get rows, and what closing, claiming and finishing a task tell.</summary>
public sealed class QuestListTests : ZooScreenTest
{
    /// <summary>
    /// Both lists of the window use one abstract List and differ in the system they are given.
    /// StoryPanel holds the same kind of list under a mask and a collapsing group, where a row can
    /// be active and still be out of sight; it is made only by the test that needs it.
    /// </summary>
    private const string Window = """
        Quests: { components: { QuestManager: { m_Active: false } } }
        Row:
          abstract: true
          rect: { size: [600, 60] }
          components:
            NonDrawableGraphic: {}
            UIQuestWidget: { m_TxtDescription: $Goal, m_IcoThumb: $Thumb, m_Progress: $Bar, m_BtnClaim: $Claim, m_HighlightQuestBtn: $Glow, _BtnToggle: $Select }
          children:
            Glow: { active: false, rect: {} }
            Thumb: { rect: {}, components: { UIWidget: {} } }
            Goal: { rect: {}, components: { Label: {}, UIWidget: { _Text: $Goal } } }
            Bar:
              rect: {}
              components: { UIProgressBar: { _FillImage: $Fill, _Text: $Bar/Text } }
              children: { Fill: { rect: {}, components: { Image: {} } }, Text: { rect: {}, components: { Label: {} } } }
            Select: { rect: { anchor: left, size: 50 }, components: { NonDrawableGraphic: {}, UIToggleButton: {} } }
            Claim: { rect: { anchor: right, size: 50 }, components: { NonDrawableGraphic: {}, UIButton: {} } }
        List:
          abstract: true
          params: { system: "" }
          rect: { anchor: center, size: [600, 400] }
          components:
            UIQuestMenu: { _Template: $Template, _ProxyTransform: $Content, m_System: =system }
          children:
            Content: { rect: { anchor: stretch }, components: { ColumnLayout: {} } }
            Template: { use: Row, active: false }
        Window:
          rect: {}
          components:
            UIQuest:
              _Visible: false
              _BackButton: $Back
              m_DialogueView: $View
              m_TxtDialogueTitle: $Message
              m_TxtDialogueMessage: $Message
              m_BtnPreviousDialogue: $Previous
              m_BtnNextDialogue: $Next
              m_BtnContinue: $Continue
              m_TaskPanels: [[StoryTasks, $StoryList], [DailyTasks, $DailyList]]
              m_StoriesMenu: $StoryList
              m_DailiesMenu: $DailyList
          children:
            Back: { rect: { anchor: top-right, position: [-40, -40], size: 60 }, components: { NonDrawableGraphic: {}, UIButton: {} } }
            View:
              rect: {}
              children:
                Message: { rect: {}, components: { Label: {}, UIWidget: { _Text: $Message } } }
                Previous: { rect: { anchor: bottom, position: [-200, 40], size: 60 }, components: { NonDrawableGraphic: {}, UIButton: {} } }
                Next: { rect: { anchor: bottom, position: [0, 40], size: 60 }, components: { NonDrawableGraphic: {}, UIButton: {} } }
                Continue: { rect: { anchor: bottom, position: [200, 40], size: 60 }, components: { NonDrawableGraphic: {}, UIButton: {} } }
            StoryList: { use: List, system: StoryTasks, components: { UIQuestMenu: { m_UIQuest: $root } } }
            DailyList: { use: List, system: DailyTasks, components: { UIQuestMenu: { m_UIQuest: $root } } }
        StoryPanel:
          rect: { anchor: bottom-right, size: [600, 200] }
          components: { RectMask: {} }
          children:
            Column:
              rect: { anchor: stretch }
              components: { CanvasGroup: {}, VerticalCollapsingGroup: {} }
              children: { HudList: { use: List } }
        """;

    /// <summary>
    /// The states raised, as JSON text in the order heard; an empty list means that nothing was
    /// told.
    /// </summary>
    private readonly List<string> mStates = [];
    private readonly UIQuest mWindow;
    /// <summary>
    /// Kept beyond the constructor so that a test can make the story panel from the same content
    /// later.
    /// </summary>
    private readonly Bundle mBundle;

    /// <summary>The game's own data, so that the server knows the task systems that the lists tell of.</summary>
    public QuestListTests() : base(data: null)
    {
        mBundle = LoadContent(Window);
        EngineObject.Instantiate(mBundle.Get<SceneObject>("Quests")!);
        mWindow = EngineObject.Instantiate(mBundle.Get<SceneObject>("Window")!).GetComponent<UIQuest>()!;
        Step(2);
        // Of the story tasks, Feed stands at 0 of 2, Build at 1 of 2, and Clean is already being
        // claimed, so it is there to be left out. The daily system's refresh date lies far ahead,
        // so it does not fall due during a test.
        QuestManager.pSystems.AddRange([
            new TaskSystem { name = "StoryTasks", tasks = [Told("Feed", 0), Told("Build", 1), Told("Clean", 0, claiming: true)] },
            new TaskSystem { name = "DailyTasks", refreshDate = "2099-01-01T00:00:00Z", tasks = [Told("Visit", 0)] },
        ]);
        // As JSON text a state can be compared whole, with its exact fields and their order.
        QuestEvent.AddStateListener(state => mStates.Add(WireJson.ToNode(state)!.ToJsonString()));
    }

    [Fact]
    public void AListShowsItsTasksButNoneBeingClaimedAndOpensOnTheChosenOnesStory()
    {
        // A system without tasks has nothing to show, so asking for its first task must leave the
        // window closed.
        QuestManager.FindSystem("DailyTasks")!.tasks.Clear();
        mWindow.Show("DailyTasks", 0);
        Assert.False(mWindow.pVisible);

        // Index 1 is Build, so Build's row is the one checked and its first line is the one told.
        // Clean is in the system as well but gets no row.
        mWindow.Show("StoryTasks", 1);
        Step(2);
        Assert.True(mWindow.pVisible);
        Assert.Equal(["Feed", "Build"], Rows("StoryList").Select(row => row.Name));
        Assert.Equal("Build: what to do", Text(mWindow, "Message"));
        Assert.Equal(["Build"], Rows("StoryList").Where(row => row._BtnToggle!.pChecked).Select(row => row.Name));
    }

    /// <summary>
    /// A task tells the lines before its end-marked one until it is finished, and from that mark on afterwards; at the
    /// last line within reach, continue puts the speech away over the list.
    /// </summary>
    [Theory]
    [InlineData(1, 6, "0:N 1:PN 2:PC")]
    [InlineData(2, 6, "3:N 4:PN 5:PC")]
    [InlineData(2, 4, "3:C")]
    public void ATasksStoryIsToldUpToItsEndMarkUntilItIsFinishedAndFromItAfterwards(float progress, int lines, string shown)
    {
        QuestManager.FindSystem("StoryTasks")!.tasks = [new Task { name = "Feed", maxUnit = 2, progressedUnit = progress, description = QuestWindowTests.Story(lines, endAt: 3) }];
        mWindow.Show("StoryTasks", 0);
        Step(2);

        // Walk stops at the last line within reach without pressing continue, so the click that
        // follows is the one that puts the speech away.
        Assert.Equal(shown, QuestWindowTests.Walk(mWindow, button => Click(mWindow, button)));
        Click(mWindow, "Continue");
        Assert.False(Shows(mWindow, "Message"));
        Assert.True(mWindow.pVisible);
    }

    /// <summary>Closing the story's list marks its unseen tasks as seen, all in one; the dailies tell nothing.</summary>
    [Theory]
    [InlineData("StoryTasks", """{"system":"Story","names":["Feed","Build"],"viewed":true}""")]
    [InlineData("DailyTasks", "")]
    public void ClosingAListMarksTheStorysUnseenTasksAsSeen(string system, string told)
    {
        // This task is seen already, so its name must be missing from what is told. Clean is not
        // named either, as it is being claimed and has no row.
        Task seen = Told("Seen", 0);
        seen.viewed = true;
        QuestManager.FindSystem(system)!.tasks.Add(seen);
        mWindow.Show(system, 0);
        Click(mWindow, "Back");

        Assert.False(mWindow.pVisible);
        // The state calls the system Story, while the system itself is named StoryTasks.
        Assert.Equal(told, string.Join(' ', mStates));
    }

    [Fact]
    public void AClaimedStoryRowTellsTheClaimAndLeavesAMomentLaterWhateverTheServerSays()
    {
        // With 2 of 2 units Feed is complete, which its claim button needs.
        QuestManager.FindSystem("StoryTasks")!.tasks[0].progressedUnit = 2;
        mWindow.Show("StoryTasks", 0);
        Step(2);

        // The server is kept out of it: a refusal would give the row back.
        var tasks = QuestManager.FindSystem("StoryTasks")!.tasks;
        // The task list is taken before this, because the removal raised further down still needs
        // Feed. The step afterwards gives the destruction time to take effect before the claim is
        // clicked.
        EngineObject.Destroy(QuestManager.pInstance!.SceneObject);
        Step();

        Click(Find(Rows("StoryList")[0], "Claim"));
        // The names field is a string that itself holds a JSON array, so it has to be parsed a
        // second time. Assert.Single also makes sure that one click tells one claim.
        JsonNode claim = JsonNode.Parse(Assert.Single(mStates))!;
        Assert.Equal(("Story", true, "Feed"), ((string)claim["system"]!, (bool)claim["done"]!, string.Join(',', JsonNode.Parse((string)claim["names"]!)!.AsArray().Select(name => (string)name!))));
        // With the manager gone, the test raises the removal itself. The row must outlast it: Feed
        // is still listed right after the event and has left only after the run below.
        QuestEvent.Raise([tasks[0]], "StoryTasks", QuestEventType.Remove);
        Assert.Equal(["Feed", "Build"], Rows("StoryList").Select(row => row.Name));

        Run(1.1f);
        Assert.Equal(["Build"], Rows("StoryList").Select(row => row.Name));
    }

    [Fact]
    public void ATaskThatCanBeClaimedGlowsOnceOnThisDeviceEvenWhenItsListIsMadeAgain()
    {
        QuestManager.FindSystem("StoryTasks")!.tasks[1].progressedUnit = 2;
        // Paid has its 2 of 2 units but is done, so it must show neither the claim button nor the
        // glow. It stands beside Build, which is complete and unclaimed, and Feed, which is
        // unfinished.
        Task paid = Told("Paid", 2);
        paid.done = true;
        QuestManager.FindSystem("StoryTasks")!.tasks.Add(paid);

        // All seen already, so that closing the list asks nothing of the server, whose answer would rebuild the list.
        QuestManager.FindSystem("StoryTasks")!.tasks.ForEach(task => task.viewed = true);
        // Two samples are taken per opening, one soon after the list is shown and one after 2.1
        // more, when the glow must have ended. Closing and showing the window again makes the
        // second pair, which tells whether the glow is remembered beyond the first showing.
        var glows = new List<string>();
        for (int opened = 0; opened < 2; opened++)
        {
            mWindow.Show("StoryTasks", 0);
            Step(2);
            // A row is written as its name, whether the claim button shows, whether it glows, and
            // the text of its bar, as in "Build:True:True:2/2".
            glows.Add(string.Join(',', Rows("StoryList").Select(row => $"{row.Name}:{Shows(row, "Claim")}:{Glows(row)}:{Text(row, "Bar")}")));
            Run(2.1f);
            glows.Add(string.Join(',', Rows("StoryList").Select(Glows)));
            Click(mWindow, "Back");
        }

        // The {0} is Build's glow, true on the first opening and false on the second. A done
        // task's bar gives the TaskDone text in place of 2/2.
        string[] rows = ["Feed:False:False:0/2,Build:True:{0}:2/2,Paid:False:False:" + ZooConfig.GetTextByID("TaskDone"), "False,False,False"];
        Assert.Equal([string.Format(rows[0], true), rows[1], string.Format(rows[0], false), rows[1]], glows);
    }

    /// <summary>A row of the folded story panel is slid out of sight, and leaves the one-time glow to the window's row.</summary>
    [Theory]
    [InlineData(false, "Hud:True:True,Window:False:True")]
    [InlineData(true, "Hud:False:False,Window:True:True")]
    public void TheClaimGlowPlaysOnlyOnTheFirstRowInSight(bool folded, string glows)
    {
        QuestManager.FindSystem("StoryTasks")!.tasks = [Told("Build", 2)];
        SceneObject panel = EngineObject.Instantiate(mBundle.Get<SceneObject>("StoryPanel")!);
        // The panel is folded before its list is filled, and the run lets the slide finish; a row
        // still in sight at that time could take the glow.
        panel.GetComponentInChildren<VerticalCollapsingGroup>()!.pCollapsed = folded;
        Run(1);

        var seen = new List<string>();
        panel.GetComponentInChildren<UIQuestMenu>()!.Show(QuestManager.FindSystem("StoryTasks")!, -1);
        Step(2);
        // The preference "Build Highlight" marks the glow as spent. Unfolded, the panel's row sets
        // it and the window's row stays dark. Folded, it is still missing after the panel's turn,
        // and the window's row glows and sets it.
        seen.Add($"Hud:{Glows(panel.GetComponentsInChildren<UIQuestWidget>().Single(row => row.Name == "Build"))}:{Preferences.Has("Build Highlight")}");
        mWindow.Show("StoryTasks", 0);
        Step(2);
        seen.Add($"Window:{Glows(Rows("StoryList").Single())}:{Preferences.Has("Build Highlight")}");
        Assert.Equal(glows, string.Join(',', seen));
    }

    /// <summary>
    /// The search includes inactive children because the glow is switched off while it is not
    /// playing. Its state is then read through the whole tree, so a glow inside a hidden parent
    /// counts as not glowing.
    /// </summary>
    private static bool Glows(UIQuestWidget row) =>
        row.GetComponentsInChildren<Transform>(includeInactive: true).Single(each => each.Name == "Glow").SceneObject.ActiveInHierarchy;

    /// <summary>
    /// With maxUnit at 2, a progress of 0 or 1 is unfinished and 2 is complete. The second line
    /// carries the end mark, so an unfinished task tells only its "what to do" line.
    /// </summary>
    private static Task Told(string name, float progress, bool claiming = false) => new()
    {
        name = name,
        maxUnit = 2,
        progressedUnit = progress,
        claimingInProgress = claiming,
        description = new Description
        {
            description = name + " goal",
            dialogues = [new Dialogue { npc = "Rosie", text = name + ": what to do" }, new Dialogue { npc = "Rosie", text = name + ": well done", usage = "EndStory" }],
        },
    };

    /// <summary>
    /// A row hangs under Content and Content under its list, so the list's name is two parents up.
    /// The template hangs directly under the list and is not matched.
    /// </summary>
    private List<UIQuestWidget> Rows(string list) =>
        [.. mWindow.GetComponentsInChildren<UIQuestWidget>().Where(row => row.Transform.Parent?.Parent?.Name == list && row.SceneObject.ActiveInHierarchy)];
}
