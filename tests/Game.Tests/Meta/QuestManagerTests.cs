/*
 * Raises quest events at a live QuestManager and checks what it keeps, what it tells in turn and
 * what it sends. The constructor waits for the manager to load and settle before it starts
 * listening, so what loading tells is not counted. Payment is seen through the Collect objective
 * that the manager raises for a reward, whose item goes into mCompleted. The tests share the
 * manager's story system, and replace its tasks or quests where they need known ones.
 */
using System.Text.Json.Nodes;
using WildQuarters.Game.Tests.Backend;
using WQZoo.Quest;
using Task = WQZoo.Quest.Task;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>The quest manager against the real server and the game's own quests.</summary>
public sealed class QuestManagerTests : BackendTest
{
    private const string Story = "StoryTasks";

    /// <summary>
    /// Items told of as collected, one entry per payment, so that paying twice shows as a second
    /// entry.
    /// </summary>
    private readonly List<string> mCompleted = [];

    public QuestManagerTests()
    {
        Add<QuestManager>();
        RunUntil(() => QuestManager.pLoaded);
        Settle();
        QuestEvent.AddObjectiveListener(objective =>
        {
            // An objective can be an object of an unnamed type, so its fields are read through
            // JSON. The nullable cast lets one without a type pass by, and kinds other than
            // Collect are no payment.
            if ((int?)WireJson.ToNode(objective)!["type"] == (int)ObjectiveType.Collect)
            {
                mCompleted.Add((string)WireJson.ToNode(objective)!["item"]!);
            }
        });
    }

    /// <summary>
    /// Looked up anew at each use; it counts on the constructor having waited for the load, as the
    /// system would not be found before.
    /// </summary>
    private static TaskSystem StorySystem => QuestManager.FindSystem(Story)!;

    [Fact]
    public void AClaimedTaskLeftInLaterListsIsPaidOnce()
    {
        // A copy of the list, because the events below change the one that the manager holds.
        Task[] held = [.. StorySystem.tasks];
        // The events carry copies, so that done differs between the listed task and the held one;
        // setting it on the held object would leave no change to notice.
        Task claimed = Copy(held[0], done: true);
        List<Task> listed = [claimed, .. held[1..].Select(task => Copy(task, done: false))];

        // The first list pays the task and drops it. The second still names it as done, and so
        // does the update, but it is no longer held: neither may pay again or bring it back.
        QuestEvent.Raise(listed, Story, QuestEventType.Sync);
        QuestEvent.Raise(listed, Story, QuestEventType.Sync);
        QuestEvent.Raise([claimed], Story, QuestEventType.Update);

        Assert.Single(mCompleted);
        Assert.DoesNotContain(StorySystem.tasks, task => task.name == claimed.name);
        Assert.Equal(held.Length - 1, StorySystem.tasks.Count);
    }

    /// <summary>
    /// A full list after a claim is told as what left, what is new and what changed, in that order. A task listed as done
    /// has been claimed, and counts as gone so that it is paid once; so does one that the list no longer holds.
    /// </summary>
    [Theory]
    [InlineData("same", "Update:all", 0)]
    [InlineData("none", "Remove:all", 3)]
    [InlineData("first gone, one new", "Remove:1 Create:1 Update:rest", 1)]
    [InlineData("first done", "Remove:1 Update:rest", 1)]
    public void AFullListIsToldAsWhatLeftWhatIsNewAndWhatChanged(string change, string told, int paid)
    {
        // Three tasks with rewards of their own names replace the loaded ones, so the number of
        // payments is known beforehand.
        Task[] held = [.. new[] { "Feed", "Clean", "Build" }.Select(name => new Task { name = name, maxUnit = 2, rewardItem = name })];
        StorySystem.tasks = [.. held];
        List<Task> listed = change switch
        {
            "same" => [.. held.Select(task => Copy(task, done: false))],
            "none" => [],
            "first done" => [.. held.Select((task, i) => Copy(task, done: i == 0))],
            _ => [.. held[1..].Select(task => Copy(task, done: false)), new Task { name = "BrandNew", maxUnit = 1 }],
        };
        var heard = new List<string>();
        // The Sync raised below reaches this listener too and is left out, so that only what the
        // manager makes of it is heard.
        QuestEvent.AddTasksListener((tasks, _, type) =>
        {
            if (type != QuestEventType.Sync)
            {
                heard.Add($"{type}:{tasks.Count}");
            }
        });

        QuestEvent.Raise(listed, Story, QuestEventType.Sync);

        // With three tasks held, "all" is 3 and "rest" is 2, so the case with one gone and one new
        // expects "Remove:1 Create:1 Update:2".
        string expected = told.Replace("all", $"{held.Length}", StringComparison.Ordinal)
            .Replace("rest", $"{held.Length - 1}", StringComparison.Ordinal);
        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Equal(paid, mCompleted.Count);
        Assert.Equal(
            listed.Where(task => !task.done).Select(task => task.name).Order(),
            StorySystem.tasks.Select(task => task.name).Order());
    }

    [Fact]
    public void ATaskIsPaidForOnceWhenItTurnsDoneAndNotForArrivingDone()
    {
        // Makes a new object at each call, so that a later event differs from the task already
        // held.
        Task Fresh(string name, bool done) =>
            new() { name = name, maxUnit = 1, progressedUnit = 1, done = done, rewardItem = name, rewardQuantity = 5 };

        // ArrivedDone is done from its creation and so never turns. Open turns done in the first
        // update and is paid there; the second update only repeats it.
        QuestEvent.Raise([Fresh("ArrivedDone", true), Fresh("Open", false)], Story, QuestEventType.Create);
        QuestEvent.Raise([Fresh("Open", true), Fresh("ArrivedDone", true)], Story, QuestEventType.Update);
        QuestEvent.Raise([Fresh("Open", true)], Story, QuestEventType.Update);

        Assert.Equal(["Open"], mCompleted);
    }

    [Fact]
    public void ARefusedClaimGivesTheTaskBackAndADroppedObjectiveHoldsUpNothing()
    {
        // The server refuses a claim for an unfinished task. The flag is set by hand beforehand,
        // so that finding it cleared shows that the refusal gave the task back.
        Task unfinished = StorySystem.tasks.Find(task => !task.pProgressionCompleted)!;
        unfinished.claimingInProgress = true;
        QuestEvent.RaiseState(Claim(unfinished.name));
        Settle();
        Assert.Contains(StorySystem.tasks, task => task.name == unfinished.name && !task.claimingInProgress);

        // The tutorial's own call is under way; by the objective's turn no quest wants it any more.
        QuestService.mInProgress = true;
        QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.Adopt });
        // The copy keeps the count from before the clearing, so that the last check can tell that
        // there were quests to take away while the objective was waiting.
        List<Quest> quests = [.. StorySystem.quests];
        StorySystem.quests.Clear();
        // This claim waits behind the objective that gets dropped. The task leaves the list only
        // if the manager goes on to the next request after dropping one.
        QuestEvent.RaiseState(Claim("JoinATeam", new() { ["Team"] = "Savanna" }));
        QuestService.mInProgress = false;
        Settle();

        Assert.DoesNotContain(StorySystem.tasks, task => task.name == "JoinATeam");
        Assert.True(quests.Count > 0);
    }

    /// <summary>
    /// Each part of a deed need only suit some quest of its kind: an item in any case, a category exactly, a level at
    /// least the quest's, a source in any case. A deed that no quest wants is never sent.
    /// </summary>
    [Theory]
    [InlineData("""{"type":11}""", true)]
    [InlineData("""{"type":11,"item":"zebra"}""", true)]
    [InlineData("""{"type":11,"item":"Tiger"}""", false)]
    [InlineData("""{"type":11,"item":"Zebra","categories":"[\"Forest\"]"}""", true)]
    [InlineData("""{"type":11,"categories":"[\"savanna\"]"}""", false)]
    [InlineData("""{"type":12,"level":3}""", true)]
    [InlineData("""{"type":12,"level":2}""", false)]
    [InlineData("""{"type":4,"item":"ZC","from":"visitor","quantity":5}""", true)]
    [InlineData("""{"type":4,"from":"Gate"}""", false)]
    [InlineData("""{"type":0,"item":"Zebra"}""", false)]
    public void ADeedIsSentOnlyWhenEachOfItsPartsSuitsSomeQuest(string deed, bool sent)
    {
        // The other systems lose their quests first, so that only the four below can want a deed.
        QuestManager.pSystems.ForEach(system => system.quests = []);
        // The parts of a deed may suit different quests: Zebra with the category Forest is sent,
        // the item matching the first quest and the category the second. Level 2 is short of the 3
        // wanted and is not.
        StorySystem.quests =
        [
            Wanting(new() { type = ObjectiveType.Place, item = "Zebra", category = "Savanna" }),
            Wanting(new() { type = ObjectiveType.Place, item = "Lion", category = "Forest" }),
            Wanting(new() { type = ObjectiveType.RaiseLevel, level = 3 }),
            Wanting(new() { type = ObjectiveType.Collect, from = "Visitor" }),
        ];

        QuestEvent.RaiseObjective(JsonNode.Parse(deed)!);

        // Read before Settle, because the flag stands only while the call is out and the answer
        // clears it.
        Assert.Equal(sent, QuestService.mInProgress);
        Settle();
    }

    private static Quest Wanting(Objective objective) => new() { name = objective.type.ToString(), objective = objective };

    /// <summary>
    /// Leaves out viewed, claimingInProgress and the description, so a copy has their defaults
    /// whatever the task held.
    /// </summary>
    private static Task Copy(Task task, bool done) => new()
    {
        name = task.name,
        progressedUnit = task.progressedUnit,
        maxUnit = task.maxUnit,
        done = done,
        rewardItem = task.rewardItem,
        rewardQuantity = task.rewardQuantity,
    };

    /// <summary>
    /// The state names the system "Story", while FindSystem and the task events go by "StoryTasks".
    /// </summary>
    private static object Claim(string name, Dictionary<string, string>? attributes = null) =>
        new { system = "Story", names = new[] { name }, attributes = attributes ?? [], done = true };
}
