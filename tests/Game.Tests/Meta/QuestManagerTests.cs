using WildQuarters.Game.Tests.Backend;
using WQZoo.Quest;
using Task = WQZoo.Quest.Task;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>The quest manager against the real server and the game's own quests.</summary>
public sealed class QuestManagerTests : BackendTest
{
    private const string Story = "StoryTasks";

    private readonly List<string> mCompleted = [];

    public QuestManagerTests()
    {
        Add<QuestManager>();
        RunUntil(() => QuestManager.pLoaded);
        Settle();
        QuestEvent.AddObjectiveListener(objective =>
        {
            if ((int?)WireJson.ToNode(objective)!["type"] == (int)ObjectiveType.Collect)
            {
                mCompleted.Add((string)WireJson.ToNode(objective)!["item"]!);
            }
        });
    }

    private static TaskSystem StorySystem => QuestManager.FindSystem(Story)!;

    [Fact]
    public void AClaimedTaskLeftInLaterListsIsPaidOnce()
    {
        Task[] held = [.. StorySystem.tasks];
        Task claimed = Copy(held[0], done: true);
        List<Task> listed = [claimed, .. held[1..].Select(task => Copy(task, done: false))];

        QuestEvent.Raise(listed, Story, QuestEventType.Sync);
        QuestEvent.Raise(listed, Story, QuestEventType.Sync);
        QuestEvent.Raise([claimed], Story, QuestEventType.Update);

        Assert.Single(mCompleted);
        Assert.DoesNotContain(StorySystem.tasks, task => task.name == claimed.name);
        Assert.Equal(held.Length - 1, StorySystem.tasks.Count);
    }

    [Fact]
    public void ARefusedClaimGivesTheTaskBackAndADroppedObjectiveHoldsUpNothing()
    {
        Task unfinished = StorySystem.tasks.Find(task => !task.pProgressionCompleted)!;
        unfinished.claimingInProgress = true;
        QuestEvent.RaiseState(Claim(unfinished.name));
        Settle();
        Assert.Contains(StorySystem.tasks, task => task.name == unfinished.name && !task.claimingInProgress);

        // The tutorial's own call is under way; by the objective's turn no quest wants it any more.
        QuestService.mInProgress = true;
        QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.Adopt });
        List<Quest> quests = [.. StorySystem.quests];
        StorySystem.quests.Clear();
        QuestEvent.RaiseState(Claim("JoinATeam", new() { ["Team"] = "Savanna" }));
        QuestService.mInProgress = false;
        Settle();

        Assert.DoesNotContain(StorySystem.tasks, task => task.name == "JoinATeam");
        Assert.True(quests.Count > 0);
    }

    private static Task Copy(Task task, bool done) => new()
    {
        name = task.name,
        progressedUnit = task.progressedUnit,
        maxUnit = task.maxUnit,
        done = done,
        rewardItem = task.rewardItem,
        rewardQuantity = task.rewardQuantity,
    };

    private static object Claim(string name, Dictionary<string, string>? attributes = null) =>
        new { system = "Story", names = new[] { name }, attributes = attributes ?? [], done = true };
}
