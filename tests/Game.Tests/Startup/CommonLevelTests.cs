using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Startup;

public class CommonLevelTests : WebTest
{
    public CommonLevelTests() => UseGameData("");

    /// <summary>However long the game has run before the level starts, which moves the rounding of its clock.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void ALevelWithNothingToWaitForIsReadyOnItsSeventhFrame(int framesBefore)
    {
        // Frames run before the level exists shift the clock's starting value, so the count of
        // seven must hold for each of these starts.
        Step(framesBefore);
        CommonLevel level = Add<CommonLevel>();

        Step(6);
        Assert.False(level.pInitialized);
        Step();
        Assert.True(level.pInitialized);
    }

    [Fact]
    public void OnSlowFramesTheFullBarShowsForAsLongButNotForAsManyFrames()
    {
        CommonLevel level = Add<CommonLevel>();

        // Three frames of 0.1 seconds are enough here where the other test needs seven, which
        // shows that the wait is measured in time and not in frames.
        SlowFrames(2);
        Assert.False(level.pInitialized);
        SlowFrames(1);
        Assert.True(level.pInitialized);

        void SlowFrames(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                World.Step(0.1f);
            }
        }
    }

    [Fact]
    public void TasksAndObjectsHoldTheLevelAndThenTheWaitListRunsInTurn()
    {
        var host = new SceneObject("Level");
        // The host stays inactive while its components are added and filled in, so that the level
        // starts with its lists already set.
        host.SetActive(false);
        ManualTask task = host.AddComponent<ManualTask>();
        task._Name = "Manual";
        ObjectStatus status = Add<ObjectStatus>("Map");
        (Notice first, Notice last, Notice listener) = (Add<Notice>(), Add<Notice>(), Add<Notice>());
        VTDebug._Level = 50;
        // No level has begun this notice's wait yet, so it has no parent to report back to and
        // logs an error instead.
        last.OnWaitEnd();
        Assert.Equal(["OnWaitEnd call without parent object or Object is corrupted!!! "], Messages(LogSeverity.Error));
        CommonLevel level = host.AddComponent<CommonLevel>();
        level._CheckReadyStatusList = [status.SceneObject];
        // The null and the status object, which has no Notice, must be passed over: ending the
        // first wait begins the last one at once, with nothing in between to end.
        level._WaitList = [first.SceneObject, null, status.SceneObject, last.SceneObject];
        // One listener stands in both lists, so its record also shows that "ready" comes before
        // "completed".
        level._ObjectNotifyList = level._WaitListCompletedNotifyList = [listener.SceneObject];
        host.SetActive(true);

        status.pIsReady = true;
        // The status object is ready but the task is not. The next step swaps the two, so each is
        // shown to hold the level alone.
        Step(20);
        (status.pIsReady, task.Ready) = (false, true);
        Step(20);
        Assert.Empty(listener.Heard);

        status.pIsReady = true;
        Step(8);
        Assert.Equal(["ready"], listener.Heard);
        // Only the first wait has begun. The list goes on when OnWaitEnd is called, not as frames
        // pass.
        Assert.Equal((1, 0), (first.Heard.Count, last.Heard.Count));
        first.OnWaitEnd();
        Assert.Equal(["begun"], last.Heard);
        last.OnWaitEnd();
        Assert.Equal(["ready", "completed"], listener.Heard);
    }

    /// <summary>
    /// Once both the title data and the catalogue are there, each item takes the first chain of states the title data
    /// names it in; an item it does not name keeps its own, and a chain for an item the catalogue lacks is ignored.
    /// </summary>
    [Theory]
    [InlineData(null, "Pen:own Hut:own")]
    [InlineData("", "Pen:own Hut:own")]
    [InlineData("[]", "Pen:own Hut:own")]
    [InlineData("""[{ "id": "Pen", "s": [{ "n": "first" }] }, { "id": "Pen", "s": [{ "n": "second" }] }]""", "Pen:first Hut:own")]
    [InlineData("""[{ "id": "Gate", "s": [{ "n": "gate" }] }, { "id": "Hut", "s": [{ "n": "a" }, { "n": "b" }] }]""", "Pen:own Hut:a,b")]
    public void ItemsTakeTheirChainsOfStatesOnceTheCatalogueAndTitleDataAreThere(string? chains, string expected)
    {
        // A mapper that has not been initialized reports ready, so it holds nothing up. Only after
        // Init does it wait for its data.
        var mapper = new SceneObject("Login").AddComponent<CommonLevelCatalogItemStateMapper>();
        Assert.True(mapper.IsReady());
        CatalogManager.pCatalogItems = null;
        TitleInfo.pTitleData = null;
        mapper.Init();
        Step(2);
        Assert.False(mapper.IsReady());

        // The catalogue alone is not enough; the mapper stays unready until the title data is
        // there too.
        CatalogManager.pCatalogItems = [Item("Pen"), Item("Hut")];
        Step(2);
        Assert.False(mapper.IsReady());
        // A null case gives title data without the ItemStates key, which is different from title
        // data that has not come: the mapper still becomes ready and the items keep their own
        // states.
        TitleInfo.pTitleData = chains == null ? [] : new() { ["ItemStates"] = chains };
        Step(2);

        Assert.True(mapper.IsReady());
        Assert.Equal(expected, string.Join(' ', CatalogManager.pCatalogItems.Select(item =>
            $"{item.ItemId}:{string.Join(',', item.ItemStates!.Select(state => state.Name))}")));

        static CatalogItem Item(string id) => new() { ItemId = id, ItemStates = [new() { Name = "own" }] };
    }

    /// <summary>The welcome hands over to the choice of a mentor at the speech whose use starts with "End", in any case.</summary>
    [Theory]
    [InlineData("End", true)]
    [InlineData("EndGift", true)]
    [InlineData("endgift", true)]
    [InlineData("TheEnd", false)]
    [InlineData("Welcome", false)]
    public void TheMentorChoiceOpensAtTheSpeechWhoseUseStartsWithTheEndWord(string usage, bool opens) =>
        Assert.Equal(opens, new WQZoo.Quest.Dialogue { usage = usage }.IsUsedFor("End"));

    /// <summary>
    /// Not ready until the test says so, which keeps the level waiting for as long as a case needs.
    /// </summary>
    private sealed class ManualTask : CommonLevelTask
    {
        public bool Ready { get; set; }

        public override bool IsReady() => Ready;
    }

    /// <summary>
    /// Beginning a wait only records it, so the wait list stands still until the test calls
    /// OnWaitEnd. OnLevelReady and OnWaitListCompleted override nothing and are reached by name, so
    /// renaming them would silence them.
    /// </summary>
    private sealed class Notice : UserNotify
    {
        public List<string> Heard { get; } = [];

        public override void OnWaitBeginImpl() => Heard.Add("begun");

        public void OnLevelReady() => Heard.Add("ready");

        public void OnWaitListCompleted() => Heard.Add("completed");
    }
}
