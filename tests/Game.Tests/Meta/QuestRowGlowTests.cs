/*
 * Checks which of two lists that show the same claimable task plays its glow, with the story panel
 * open or folded. Both lists use one layout and are shown directly, the panel's first, without a
 * UIQuest around them. A stored preference carries the news of a spent glow from the first list to
 * the second.
 */
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using WQZoo.Quest;
using Task = WQZoo.Quest.Task;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>
/// The one-time glow of a task that can be claimed goes to the first row that the player can see: a row on the folded
/// story panel, slid out of sight above its mask, leaves it for the quest window.
/// </summary>
public sealed class QuestRowGlowTests : ZooScreenTest
{
    /// <summary>
    /// Panel cuts off what lies outside it, and its collapsing group moves the list when folded, so
    /// a row there can be active yet unseen. Window has neither, and its row stays in sight.
    /// </summary>
    private const string Screens = """
        Quests: { components: { QuestManager: { m_Active: false } } }
        Row:
          abstract: true
          rect: { size: [300, 60] }
          components:
            UIQuestWidget: { m_TxtDescription: $Goal, m_IcoThumb: $Thumb, m_Progress: $Bar, m_BtnClaim: $Claim, m_HighlightQuestBtn: $Glow }
          children:
            Glow: { active: false, rect: {} }
            Thumb: { rect: {}, components: { UIWidget: {} } }
            Goal: { rect: {}, components: { Label: {}, UIWidget: { _Text: $Goal } } }
            Bar:
              rect: {}
              components: { UIProgressBar: { _FillImage: $Fill, _Text: $Bar/Text } }
              children: { Fill: { rect: {}, components: { Image: {} } }, Text: { rect: {}, components: { Label: {} } } }
            Claim: { rect: { anchor: right, size: 50 }, components: { NonDrawableGraphic: {}, UIButton: {} } }
        List:
          abstract: true
          rect: { size: [300, 200] }
          components: { UIQuestMenu: { _Template: $Template, _ProxyTransform: $Content } }
          children:
            Content: { rect: { anchor: stretch }, components: { ColumnLayout: {} } }
            Template: { use: Row, active: false }
        Panel:
          rect: { anchor: bottom-right, size: [300, 200] }
          components: { RectMask: {} }
          children:
            Column:
              rect: { anchor: stretch }
              components: { CanvasGroup: {}, VerticalCollapsingGroup: {} }
              children: { HudList: { use: List } }
        Window:
          rect: { anchor: center, size: [300, 200] }
          children: { WindowList: { use: List } }
        """;

    /// <summary>
    /// With 2 of 2 units the task can be claimed, which the glow needs. Its name also begins the
    /// key of the stored mark.
    /// </summary>
    private readonly TaskSystem mStory = new() { name = "StoryTasks", tasks = [new Task { name = "Build", maxUnit = 2, progressedUnit = 2 }] };

    public QuestRowGlowTests() : base(data: null)
    {
        Bundle bundle = LoadContent(Screens);
        EngineObject.Instantiate(bundle.Get<SceneObject>("Quests")!);
        EngineObject.Instantiate(bundle.Get<SceneObject>("Panel")!);
        EngineObject.Instantiate(bundle.Get<SceneObject>("Window")!);
        Step(2);
    }

    [Theory]
    [InlineData(false, "HudList")]
    [InlineData(true, "WindowList")]
    public void TheClaimGlowPlaysOnTheFirstRowInSightAndOnlyThere(bool folded, string glowing)
    {
        // Folding comes first, with a run for the slide to finish, since what matters is whether
        // the row is in sight when its list is shown.
        SceneObject.FindComponent<VerticalCollapsingGroup>()!.pCollapsed = folded;
        Run(1);

        var glows = new List<string>();
        // The order matters: the first row in sight spends the glow, so with the window's list
        // first an open panel would get none.
        foreach (string list in new[] { "HudList", "WindowList" })
        {
            List(list).Show(mStory, -1);
            Step(2);
            glows.Add($"{list}:{Glows(list)}:{Preferences.Has("Build Highlight")}");
        }

        // Open, the panel's row glows and the mark is set at once. Folded, there is neither until
        // the window's list is shown.
        Assert.Equal([$"HudList:{glowing == "HudList"}:{!folded}", $"WindowList:{glowing == "WindowList"}:True"], glows);
        // By now the glow has ended, and the other row must not have taken it up late.
        Run(2.1f);
        Assert.Equal([false, false], [Glows("HudList"), Glows("WindowList")]);
    }

    private static UIQuestMenu List(string name) =>
        SceneObject.FindComponents<UIQuestMenu>().Single(each => each.Name == name);

    /// <summary>
    /// The template holds a Glow as well, and inactive children are searched, so the parent's name
    /// is needed to pick the one in the task's row.
    /// </summary>
    private static bool Glows(string list) =>
        List(list).GetComponentsInChildren<Transform>(includeInactive: true)
            .Single(each => each.Name == "Glow" && each.Parent?.Name == "Build").SceneObject.ActiveInHierarchy;
}
