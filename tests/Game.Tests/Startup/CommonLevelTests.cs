using WildQuarters.Game.Tests.WebServices;

namespace WildQuarters.Game.Tests.Startup;

public class CommonLevelTests : WebTest
{
    public CommonLevelTests() => UseGameData("");

    [Fact]
    public void ALevelWithNothingToWaitForIsReadyOnItsSeventhFrame()
    {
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
        host.SetActive(false);
        ManualTask task = host.AddComponent<ManualTask>();
        task._Name = "Manual";
        ObjectStatus status = Add<ObjectStatus>("Map");
        (Notice first, Notice last, Notice listener) = (Add<Notice>(), Add<Notice>(), Add<Notice>());
        CommonLevel level = host.AddComponent<CommonLevel>();
        level._CheckReadyStatusList = [status.SceneObject];
        level._WaitList = [first.SceneObject, null, status.SceneObject, last.SceneObject];
        level._ObjectNotifyList = level._WaitListCompletedNotifyList = [listener.SceneObject];
        host.SetActive(true);

        status.pIsReady = true;
        Step(20);
        (status.pIsReady, task.Ready) = (false, true);
        Step(20);
        Assert.Empty(listener.Heard);

        status.pIsReady = true;
        Step(8);
        Assert.Equal(["ready"], listener.Heard);
        Assert.Equal((1, 0), (first.Heard.Count, last.Heard.Count));
        first.OnWaitEnd();
        Assert.Equal(["begun"], last.Heard);
        last.OnWaitEnd();
        Assert.Equal(["ready", "completed"], listener.Heard);
    }

    private sealed class ManualTask : CommonLevelTask
    {
        public bool Ready { get; set; }

        public override bool IsReady() => Ready;
    }

    private sealed class Notice : UserNotify
    {
        public List<string> Heard { get; } = [];

        public override void OnWaitBeginImpl() => Heard.Add("begun");

        public void OnLevelReady() => Heard.Add("ready");

        public void OnWaitListCompleted() => Heard.Add("completed");
    }
}
