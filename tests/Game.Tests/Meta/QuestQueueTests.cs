using WildQuarters.Game.Tests.Backend;
using WQZoo.Quest;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>The quest manager keeps one call out at a time: what comes meanwhile waits its turn, one per answer or failure.</summary>
public sealed class QuestQueueTests : BackendTest
{
    private const string Story = "StoryTasks";

    public QuestQueueTests()
    {
        Add<QuestManager>();
        RunUntil(() => QuestManager.pLoaded);
        Settle();
        VTDebug._Level = 100;
        QuestManager.pSystems.ForEach(system => system.quests = []);
        QuestManager.FindSystem(Story)!.quests =
        [
            Wanting(new() { type = ObjectiveType.Place, item = "Zebra" }),
            Wanting(new() { type = ObjectiveType.RaiseLevel, level = 3 }),
            Wanting(new() { type = ObjectiveType.Collect, from = "Visitor" }),
        ];
    }

    private static Quest Wanting(Objective objective) => new() { name = objective.type.ToString(), objective = objective };

    private string[] Lines(string start) => [.. Messages(LogSeverity.Info).Where(message => message.StartsWith(start, StringComparison.Ordinal))];

    [Fact]
    public void DeedsRaisedWhileACallIsOutAreSentOnePerAnswerInTheOrderRaised()
    {
        QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.Place, item = "Zebra" });
        Assert.True(QuestService.mInProgress);
        QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.RaiseLevel, level = 3 });
        QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.Collect, from = "visitor" });
        QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.Place, item = "zebra" });
        // A deed that no quest wants is dropped at once, and neither waits nor is sent.
        QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.Place, item = "Tiger" });
        Assert.Equal(3, Lines("Enqueue Objective : ").Length);
        Assert.Empty(Lines("Dequeue : "));

        Settle();
        string[] turns = Lines("Dequeue : ");
        Assert.Equal(3, turns.Length);
        Assert.Matches(@"""level"":3.*Remaining:2$", turns[0]);
        Assert.Matches(@"""from"":""visitor"".*Remaining:1$", turns[1]);
        Assert.Matches(@"""item"":""zebra"".*Remaining:0$", turns[2]);
        Assert.False(QuestService.mInProgress);

        // Each waiting deed goes only once the answer before it is in.
        string order = string.Concat(Messages(LogSeverity.Info)
            .Where(message => message.StartsWith("Dequeue : ", StringComparison.Ordinal) || message.StartsWith("PlayFab OnCloudRaiseObjective ", StringComparison.Ordinal))
            .Select(message => message[0]));
        Assert.Equal("PDPDPDP", order);
    }

    [Fact]
    public void AFailedCallGivesTheTurnToTheNextRequest()
    {
        // A refresh of a list the server does not know fails; the deed raised behind it is still sent.
        QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.Place, item = "Zebra" });
        QuestEvent.RaiseState(new { system = "Nowhere", names = new[] { "Nothing" }, done = true });
        QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.RaiseLevel, level = 4 });
        Settle();

        Assert.Single(Messages(LogSeverity.Error), message => message.StartsWith("PlayFab OnGetTasksErrorShared ", StringComparison.Ordinal));
        Assert.Equal(2, Lines("PlayFab OnCloudRaiseObjective ").Length);
        Assert.False(QuestService.mInProgress);
    }
}
