using System.Globalization;
using WildQuarters.Driver;

namespace WildQuarters.Journeys;

public sealed class HudJourney
{
    [Fact]
    public void ABuildingMovedUnderTheStoryListKeepsItsBubbleInReach()
    {
        using var player = new Player();
        player.ArriveAsNewPlayer();
        // The arrival folds the story's list away; this player unfolds it.
        player.Click("BtnStoryQuest");
        player.See("HudQuests/PlaceFirstAnimal");
        player.Wait(1);

        // Dragging the ground by the warehouse takes it under the middle of the story's rows.
        player.Drag("PfBuildingStorage", "540,190");
        player.Wait(1);
        Assert.True(player.CanClick("PfBubbleZooStorage"), "The warehouse's bubble is hidden under the story's list.");
        player.Click("PfBubbleZooStorage");
        player.See("UIBuildingStorage/TxtSpace");
    }

    [Fact]
    public void TheCountersFollowABalanceThatAServerAnswerChanges()
    {
        using var player = new Player();
        player.ArriveAsNewPlayer();
        int coins = player.Balance("ZC");

        player.GrantBalance("ZC", 5000);
        player.AwaitBalance("ZC", coins + 5000);
        player.Wait(2);
        Assert.Equal((coins + 5000).ToString("N0", CultureInfo.InvariantCulture), player.TextOf("CoinCounter"));
    }
}
