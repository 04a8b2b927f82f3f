/*
 * Checks that the zoo's on-screen controls neither hide what a player needs nor show stale or
 * unexplained state. Each test starts its own player and disposes of it at the end, so nothing
 * carries over between them. The layout test turns the driver's text readings into numbers with
 * Numbers and compares points on screen with the rectangle of the story's rows; the others click,
 * wait for text and ask whether a target can be clicked.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using WildQuarters.Driver;
using WildQuarters.Engine;
using WildQuarters.Engine.Rendering;
using WQZoo;
using WQZoo.Social;

namespace WildQuarters.Journeys;

public sealed class HudJourney
{
    /// <summary>
    /// Each name is put into a position path below, so it must match an object in the new player's
    /// zoo. An entry added here is checked at all three window sizes.
    /// </summary>
    private static readonly string[] Buildings =
    [
        "PfMainGate", "PfCommissary", "PfHospital", "PfAnimalStorage", "PfStaffBuilding", "PfBuildingStorage", "PfBillboard",
        "Heartland/Lock",
    ];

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
        player.Drag("PfBuildingStorage", "1100,630");
        player.Wait(1);
        // Asked before the click, so that a covered bubble fails with this message.
        Assert.True(player.CanClick("PfBubbleZooStorage"), "The warehouse's bubble is hidden under the story's list.");
        player.Click("PfBubbleZooStorage");
        player.See("UIBuildingStorage/TxtSpace");
    }

    [Fact]
    public void TheStoryRowsLeaveThePensTheBuildingsAndTheLandForSaleInSightAtEveryWindowSize()
    {
        using var player = new Player();
        player.ArriveAsNewPlayer();
        player.Click("BtnStoryQuest");
        player.See("HudQuests/PlaceFirstAnimal");

        // A second pen behind the first, where a new player builds one in the first minutes.
        player.Click("BtnStore");
        player.Click("UIStore/'Build'");
        player.Click("UIStore/'Habitats'");
        player.Drag("UIStore/'Small Pen'", "470,170", 1);
        player.Click("UIZooObjectTransformTool/BtnPlace");
        player.Click("UIStoreItemPopUp/BtnBuy");
        player.Click("UIStore/BtnClose");
        // The loop below reads pens 0 and 1, so the second must be in the list first.
        player.WaitUntil($"{nameof(Habitat)}.{nameof(Habitat.pAllHabitats)}.{nameof(Habitat.pAllHabitats.Count)}", 2);
        player.See("HudQuests/PlaceFirstAnimal");

        foreach ((int width, int height) in new[] { (1280, 720), (1024, 768), (1920, 1080) })
        {
            player.Do($"size {width} {height}");
            player.Wait(1);
            // Left, top, width and height, read anew for each size. A reading of "(932, 14, 336 x
            // 164)" covers x from 932 to 1268 and y from 14 to 178, edges included.
            float[] rows = Numbers(player.Get("$HudQuests/Content.Transform.ScreenRect"));
            bool IsCovered(float[] point) =>
                point[0] >= rows[0] && point[0] <= rows[0] + rows[2] && point[1] >= rows[1] && point[1] <= rows[1] + rows[3];

            for (int pen = 0; pen < 2; pen++)
            {
                // The positions arrive as one flat run of numbers, cut into x and y pairs: four
                // numbers make two points, each tested by itself.
                float[] ends = Numbers(player.Get(GamePath.Of(nameof(Habitat.pAllHabitats)).At(pen).Then(nameof(Habitat.GetBoundryPositionsOnScreen)).Call()));
                Assert.All(ends.Chunk(2), end => Assert.False(IsCovered(end), $"At {width} x {height} the rows cover pen {pen}."));
            }

            foreach (string thing in Buildings)
            {
                // The position is projected by the game's own camera; IsCovered uses the first two
                // numbers, x and y, and ignores any after them.
                float[] place = Numbers(player.Get(GamePath.Of(nameof(Camera.Main.WorldToScreen)).Call($"&${thing}.Transform.Position")));
                Assert.False(IsCovered(place), $"At {width} x {height} the rows cover {thing}.");
            }
        }
    }

    [Fact]
    public void LockedButtonsSayWhenTheyOpenTheFriendsButtonStaysUnderItsDrawerAndThePassLevelOpensThePass()
    {
        using var player = new Player();
        player.ArriveAsNewPlayer();
        player.Click("BtnSocial");
        player.See("PfUIGenericDB/'You can make friends at rank 3.*'");
        player.Click("PfUIGenericDB/BtnOK");
        player.SeeGone("PfUIGenericDB");

        player.Click("BtnStore");
        player.Click("UIStore/'Large Pen'");
        player.See("PfUIGenericDB/'This one opens at rank 3.*'");
        player.Click("PfUIGenericDB/BtnOK");
        player.Click("UIStore/BtnClose");

        player.Click("PassPill");
        player.See(".UIZooPass/'Pass level 1'");
        player.Key("Escape");
        player.SeeGone(".UIZooPass/'Pass level 1'");

        player.WelcomeFirstAnimal();
        // Enough to open the friends button, which asks for rank 3, yet short of rank 4: a larger
        // grant would unlock the world tab and break the last check.
        player.GrantRank(170);
        player.Click("UIZuvERRankUp/BtnOK");
        // Until the button is interactive, a click could still bring up the locked message in
        // place of the drawer.
        player.WaitUntil($"{nameof(UISocialManager)}.{nameof(UISocialManager._Instance)}.{nameof(UISocialManager._Instance._SocialButton)}.{nameof(UISocialManager._Instance._SocialButton.pState)}", "INTERACTIVE");
        player.Click("BtnSocial");
        player.See("'Neighbour Nia'");
        player.Wait(1);
        Assert.False(player.CanClick("BtnSocial"), "The friends button floats beside the open drawer.");
        player.Click("'World*'");
        player.See("PfUIGenericDB/'You can help wild animals around the world at rank 4.*'");
    }

    [Fact]
    public void TheCountersFollowABalanceThatAServerAnswerChanges()
    {
        using var player = new Player();
        player.ArriveAsNewPlayer();
        // Taken before the grant, so the expected total holds whatever a new player starts with.
        int coins = player.Balance("ZC");

        player.GrantBalance("ZC", 5000);
        player.AwaitBalance("ZC", coins + 5000);
        player.Wait(2);
        // The balance has already arrived; this checks the counter's own text, with grouped
        // digits: 250 coins at the start would have to show as "5,250".
        Assert.Equal((coins + 5000).ToString("N0", CultureInfo.InvariantCulture), player.TextOf("CoinCounter"));
    }

    /// <summary>The numbers in a reading such as "(932, 14, 336 x 164)" or "&lt;501.1, 343.1&gt;, &lt;778.9, 343.1&gt;".</summary>
    private static float[] Numbers(string reading) =>
        [.. Regex.Matches(reading, @"-?\d+(\.\d+)?").Select(number => float.Parse(number.Value, CultureInfo.InvariantCulture))];
}
