namespace WildQuarters.Server.Tests;

public sealed class QuestTests : ServerTest
{
    [Fact]
    public void AQuestPaysOnlyWhenFinishedAndOnlyOnce()
    {
        Me.Call("RaiseState", Claim("JoinATeam", new() { [UserDataKeys.Team] = "Savanna" }));
        int coins = Me.Coins;
        Me.Call("RaiseObjective", new { type = (int)ObjectiveType.RestockFood });
        Me.Refused("RaiseState", Claim("PlaceFirstAnimal"));

        Me.Call("RaiseObjective", new { type = (int)ObjectiveType.Adopt });
        Me.Call("RaiseState", Claim("PlaceFirstAnimal"));
        Restart();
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

    private static object Claim(string name, Dictionary<string, string>? attributes = null) =>
        new { system = "Story", names = new[] { name }, attributes = attributes ?? [], done = true };

    private string[] Offered(string system) =>
        [.. Me.Call("GetTasks", new { })[system]!["tasks"]!.AsArray().Select(task => (string)task!["name"]!)];
}
