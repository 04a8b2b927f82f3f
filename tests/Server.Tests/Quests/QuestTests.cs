/*
 * Plays the quests through the game's own calls: RaiseObjective reports what the player did,
 * RaiseState claims a finished quest, and GetTasks lists what is offered. Do reports and claims
 * one quest, while Offered reads the names on offer. Two tests work on the quest data itself, one
 * by playing the whole story and one by checking it against the catalogue, so a change to quests,
 * ranks or items can fail them.
 */
namespace WildQuarters.Server.Tests;

public sealed class QuestTests : ServerTest
{
    [Fact]
    public void AQuestPaysOnlyWhenFinishedAndOnlyOnce()
    {
        Me.Call("RaiseState", Claim("JoinATeam", new() { [UserDataKeys.Team] = "Savanna" }));
        int coins = Me.Coins;
        // An objective of another type must not finish the quest, so the claim after it is
        // refused.
        Me.Call("RaiseObjective", new { type = (int)ObjectiveType.RestockFood });
        Me.Refused("RaiseState", Claim("PlaceFirstAnimal"));

        Me.Call("RaiseObjective", new { type = (int)ObjectiveType.Adopt });
        Me.Call("RaiseState", Claim("PlaceFirstAnimal"));
        Restart();
        // The repeated claim is answered without an error but pays nothing, even after a restart,
        // so the coins rise by 80 only once.
        Me.Call("RaiseState", Claim("PlaceFirstAnimal"));
        Assert.Equal(coins + 80, Me.Coins);
        Assert.Equal(["WelcomeFirstAnimal", "FeedFirstAnimal"], Offered("StoryTasks"));
    }

    [Fact]
    public void TheDailiesHoldForADayAndThenChange()
    {
        string[] today = Offered("DailyTasks");
        Assert.Equal(today, Offered("DailyTasks"));
        Advance(TimeSpan.FromDays(1));
        Me.LogIn();
        Assert.Equal(["DailyAll"], today.Intersect(Offered("DailyTasks")));
    }

    /// <summary>Doing what each task asks, and the dailies while the story waits for a rank, ends the story.</summary>
    [Fact]
    public void TheStoryCanBePlayedToItsEndOnQuestRewardsAlone()
    {
        List<QuestSystem> systems = Server.Transact(call => call.Data.Get<List<QuestSystem>>("QuestSystems"));
        Dictionary<string, QuestDefinition> quests = systems.SelectMany(system => system.Quests).ToDictionary(quest => quest.Name);
        Me.Call("RaiseState", Claim("JoinATeam", new() { [UserDataKeys.Team] = "Savanna" }));
        List<string> done = [];
        // JoinATeam was claimed above, so one story quest fewer is left to do. The limit of 30
        // days ends the loop if the story gets stuck.
        for (int day = 0; day < 30 && done.Count < systems[0].Quests.Count - 1; day++)
        {
            // A claim can bring up the next quest, so the list is asked for again until the story
            // offers nothing more.
            while (Offered("StoryTasks") is [var next, ..])
            {
                Do(quests[next], "Story");
                done.Add(next);
            }

            Array.ForEach(Offered("DailyTasks"), daily => Do(quests[daily], "Daily"));
            Advance(TimeSpan.FromDays(1));
            Me.LogIn();
        }

        Assert.Equal([.. systems[0].Quests.Skip(1).Select(quest => quest.Name)], done);
    }

    private void Do(QuestDefinition quest, string system)
    {
        Objective goal = quest.Objective;
        if (goal.type != ObjectiveType.CompleteAllTasks)
        {
            Me.Call("RaiseObjective", new
            {
                type = (int)goal.type,
                goal.item,
                goal.from,
                categories = new[] { goal.category },
                goal.level,
                goal.quantity,
            });
        }

        Me.Call("RaiseState", new { system, names = new[] { quest.Name }, attributes = new { }, done = true });
    }

    /// <summary>What a quest asks for must be in the store by the rank at which it is offered.</summary>
    [Fact]
    public void EveryQuestCanBeDoneWithWhatItsRankUnlocks()
    {
        List<string> stuck = Server.Transact(call =>
        {
            List<CatalogItem> items = [.. call.Catalogue.Items];
            bool Offers(string tag, int rank) => items.Exists(item => item.Tags.Contains(tag) && item.RankId <= rank);
            // An animal counts only if the land of its biome is unlocked too: with the animal at
            // rank 2 and its land at rank 5, a quest of rank 3 cannot be done. An empty tag
            // accepts any animal.
            bool CanAdopt(string tag, int rank) => items.Exists(animal =>
                animal.Tags is ["Animals", var biome, ..] && (tag == "" || animal.Tags.Contains(tag)) && animal.RankId <= rank
                && items.Exists(land => land.Tags.SequenceEqual(["Biome", biome]) && land.RankId <= rank));
            // An upgrade needs only an item that the catalogue knows, whatever its rank, and types
            // not listed here count as possible.
            bool CanDo(QuestDefinition quest) => quest.Objective switch
            {
                { type: ObjectiveType.Adopt } adopt => CanAdopt(adopt.category, quest.Rank),
                { type: ObjectiveType.Place } place => Offers(place.category, quest.Rank),
                { type: ObjectiveType.Upgrade } upgrade => call.Catalogue.Find(upgrade.item) != null,
                { type: ObjectiveType.VisitZoo } => SocialRules.Of(call).UnlockRank <= quest.Rank,
                _ => true,
            };
            return call.Data.Get<List<QuestSystem>>("QuestSystems")
                .SelectMany(system => system.Quests).Where(quest => !CanDo(quest)).Select(quest => quest.Name).ToList();
        });
        Assert.Empty(stuck);
    }

    private static object Claim(string name, Dictionary<string, string>? attributes = null) =>
        new { system = "Story", names = new[] { name }, attributes = attributes ?? [], done = true };

    /// <summary>
    /// Keeps the server's order, which the tests compare. A system missing from the answer throws
    /// instead of giving an empty list.
    /// </summary>
    private string[] Offered(string system) =>
        [.. Me.Call("GetTasks", new { })[system]!["tasks"]!.AsArray().Select(task => (string)task!["name"]!)];
}
