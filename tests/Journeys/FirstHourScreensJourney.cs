using WildQuarters.Driver;
using WildQuarters.Engine.Gui;

namespace WildQuarters.Journeys;

/// <summary>
/// A new player's first hour in the zoo, screen by screen: the agreement, the name, the welcome and the mentor, the
/// slides, the gift placed from My things, its crate and its fact card, the first rank, the gate, the store's tabs and a
/// meerkat bought and placed, a toy, the kitchen, a pen built and its home chosen, a keeper hired for a shift, a friend's
/// zoo swept, the daily gifts and a chest, the land bought and cleared, the daily tasks, the map, an animal's close-up and
/// card, a photo round, and the profile's pages. It fails on any warning or error in the game's log. With ROAD_SHOTS set
/// to a folder, each screen is kept there at three window sizes, with what can be clicked and read on it.
/// </summary>
public sealed class FirstHourScreensJourney() : ScreensJourney("first-hour", "ROAD_SHOTS")
{
    private const float Patience = Arrival.Patience;
    private const string Zebra = "PfWQZZebraGrevysFemale";

    [Fact]
    public void ANewPlayerGoesThroughEveryScreenOfTheFirstHour()
    {
        Player.See("BtnAgreeTerms", Patience);
        Shot("agreement");
        Player.AcceptAgreement();
        Player.See("TxtNameEdit", Patience);
        Player.Click("TxtNameEdit");
        Player.Type("Sunny");
        Shot("name");
        Player.Click("BtnAccept");
        Player.See("UIQuest/BtnNext", Patience);
        Shot("welcome");
        while (Player.Sees("UIQuest/BtnNext"))
        {
            Player.Click("UIQuest/BtnNext");
        }

        Player.Click("Mentors/Savanna");
        Shot("mentors");
        Player.Click("BtnChoose");
        Player.Hear("BtnContinue");
        Player.AwaitLevel("WQZoo", Patience);
        Player.See("UIQuest/BtnNext", Patience);
        Shot("zoo-first-speech");
        Player.Click("UIQuest/BtnNext");
        Player.See("Show/BtnScrollRight");
        Shot("slides");
        Player.PageThroughSlides();

        Player.Click("BtnInventory");
        Player.See("UIInventory/*Zebra*");
        Shot("inventory");
        DrawerCoversTheLodgeDoor();
        Player.Drag("UIInventory/*Zebra*", AnimalKeeping.FirstPen);
        Shot("placing");
        Player.Click("BtnPlace");
        Player.Click("BtnAccept");
        Player.Hear("BtnContinue");
        Player.Hear("BtnNext");
        Player.See("PfBubbleAnimalArrive", Patience);
        Shot("crate");
        Player.Click("PfBubbleAnimalArrive");
        Player.AwaitFirstAnimalPlaced();
        Player.See("UIQuest/BtnContinue", Patience);
        Shot("first-animal");
        Player.Click("UIQuest/BtnContinue");
        Player.See("PfUIFunFactCard/BtnClose");
        Shot("fact-card");
        foreach ((int, int) _ in EachSize())
        {
            AssertApart("PfUIFunFactCard/Card", "PassPill");
        }

        Player.Click("PfUIFunFactCard/BtnClose");
        Player.SeeGone("UIAnimalInfoCard");
        Player.Hear("BtnNext");
        Player.Click("PfBubbleFoodStorage");
        Player.Hear("BtnContinue");
        Player.See("UIZuvERRankUp/BtnOK");
        Shot("rank-up");
        Player.Click("UIZuvERRankUp/BtnOK");
        Player.PageThroughSlides();
        Player.Hear("BtnNext");
        Player.Hear("BtnContinue");
        Player.Wait(1);
        Shot("hud");
        Assert.Matches(@"^At rank\s+03$", Player.TextOf("UISocial/BtnSocial"));

        Player.Click("PfMainGate");
        Shot("gate");
        Player.Click("UIMainGate/BtnCollect*");
        Player.Click("UIMainGate/BtnClose");
        Claim("CollectTakings");

        Player.Click("BtnStore");
        Player.See("Show/BtnScrollRight");
        Shot("store-slides");
        Player.PageThroughSlides();
        Shot("store-build");
        Player.Click("UIStore/Supplies");
        Shot("store-deals");
        Player.Click("UIStore/Animals");
        Shot("store-animals");
        Player.Drag("UIStore/'Meerkat'", "@0,0,6", 1);
        Shot("store-placing");
        Player.Click("UIZooObjectTransformTool/BtnPlace");
        Player.Click("BtnAccept");
        Shot("store-adopt");
        Player.Click("UIStoreItemPopUp/BtnAdopt");
        Player.Click("UIStore/BtnClose");
        Player.Click("PfBubbleAnimalArrive");
        Player.PageThroughSlides();
        Shot("crate-photo-question");
        Player.Click("PfUIGenericDB/BtnNo");
        Claim("SecondAnimal");

        Player.BuildFromTheStore("Enrichment", "Puzzle Feeder", "@-3,0,21");
        Claim("FirstToy");

        Player.Click("PfCommissary");
        Player.PageThroughSlides();
        Shot("kitchen");
        Player.Click("BtnGenerateFood");
        Player.Click("UIZooCommissary/BtnClose");

        Player.BuildFromTheStore("'Habitats'", "Small Pen", "470,170");
        Shot("pen-building");
        Player.See("PfBubbleHabitat", 300);
        Player.Click("PfBubbleHabitat");
        Shot("biome");
        Player.Click("PfUIBiomeSelection/Savanna");
        Player.Click("PfUIBiomeSelection/BtnAccept");
        Player.Click("BtnAccept");
        Claim("SecondHabitat");

        Player.Click("PfStaffBuilding");
        Shot("keepers");
        Player.Click("BtnHire");
        TrophyBannerLeavesTheToolbarInView();
        Player.Click("BtnStaffList");
        Shot("my-keepers");
        Player.Click("WorkCard/BtnSchedule");
        Player.Click("BtnAddTime");
        Shot("shift");
        Player.Click("BtnManual");
        Player.See("BtnConfirm");
        Shot("shift-where");
        Assert.False(Player.Sees("HudQuests/FirstKeeper"), "The story's list stands beside the buttons that choose where a keeper works.");
        Player.Click("PfPenSmall");
        Player.Click("BtnConfirm");
        Player.See("WorkCard/BtnWorking");
        Shot("keeper-working");
        Player.Click("UIStaffView/BtnClose");
        Assert.True(Player.Sees("HudQuests/FirstKeeper"), "The story's list comes back once the keeper is at work.");
        Claim("FirstKeeper");
        Claim("FirstShift");
        Player.See("PfBubbleCommissary/Completed", 300);
        Player.Click("PfBubbleCommissary");
        Shot("kitchen-batch");
        Player.Click("UIZooCommissary/BtnCollect");
        Player.Click("UIZooCommissary/BtnClose");
        Claim("CookFood");
        Player.See("UIZuvERRankUp/BtnOK");
        Shot("rank-three");
        Player.Click("UIZuvERRankUp/BtnOK");

        // Rank 3 opens the friends' list, where a neighbour waits to be visited and helped.
        Player.Click("BtnSocial");
        Player.See("'Neighbour Nia'");
        FriendsDrawerFitsTheSmallWindow();
        Shot("friends");
        Assert.EndsWith("(At rank:4)</size>", Player.TextOf("UISocial/TabWorldWatch"));
        Player.Click("'Neighbour Nia'");
        Shot("friend");
        Player.Click("UISocialDialogs/BtnVisit");
        Player.PageThroughSlides();
        for (int look = 0; look < 40 && Player.TextOf("UISocial/Host/TxtHost").Length == 0; look++)
        {
            Player.Wait(0.5f);
        }

        Shot("friend-zoo");
        // In a friend's zoo a trophy's banner drops in clear of the host's panel.
        foreach ((int, int) _ in EachSize())
        {
            AssertApart("UIAchievementUnlocked/Slot", "UISocial/Host");
        }


        // Sweeping for a friend: the way home gives way to the brush and its Done, and comes back after.
        // The first broom tells how cleaning goes, and its Got it! hands over the brush.
        Player.Click("PfBubbleCleanMode");
        Player.See("TxtTutorialHeader/'Cleaning'");
        Shot("cleaning-slides");
        Player.PageThroughSlides();
        Player.See("BrushRest/Brush");
        Shot("friend-sweep");
        if (Player.Sees("UISocial/BtnHome"))
        {
            AssertApart("BrushRest/Mat", "UISocial/BtnHome");
            AssertApart("UIHabitatCleaning/BtnDone", "UISocial/BtnHome");
        }

        Player.Click("UIHabitatCleaning/BtnDone");
        Player.SeeGone("BrushRest/Brush");
        Player.See("UISocial/BtnHome");
        Player.Click("UISocial/BtnHome");
        Player.WaitForZoo();

        Player.Click("BtnDailyGifts");
        Player.See("Free1/BtnCollect");
        Shot("daily-gifts");
        Player.Click("Free1/BtnCollect");
        Player.See("PfUIMysteryChest/Chest");
        Shot("chest");
        Player.Click("PfUIMysteryChest/Chest");
        Player.TakeChestPrize();
        Player.TakeChestPrize();
        Player.See("'Click anywhere to go on'");
        Shot("chest-end");
        Player.Click("100,100");
        Player.SeeGone("PfUIMysteryChest");
        Player.Key("Escape");

        Player.LookAt(0, -90);
        Player.Click("Heartland/Lock");
        Shot("land");
        Player.Click("UISegmentPurchase/BtnYes");
        Player.See("PfBubbleSegmentSpeedUp");
        Shot("land-clearing");
        Player.Click("PfBubbleSegmentSpeedUp");
        Shot("land-hurry");
        Player.Click("UISpeedupDB/BtnSpeedup");
        Player.See("PfBubbleSegmentUnlocked");
        Player.Click("PfBubbleSegmentUnlocked");
        Player.AwaitOpenLand(2);
        Shot("land-cleared");
        Player.LookAt(0, 10);

        Player.Click("BtnDailies");
        Player.See("UIQuest/BtnClaim");
        Shot("daily-tasks");

        // The guide's praise for a task done says what to do next.
        if (Player.Sees("UIQuest/TxtMessage") && Player.TextOf("UIQuest/TxtMessage") is var praise && praise.StartsWith("Well done", StringComparison.Ordinal))
        {
            Assert.Contains("Claim", praise);
        }

        Player.Key("Escape");

        Player.Wheel("640,360", -10);
        Shot("map");
        Player.Wheel("640,360", 10);

        // A click on the zebra follows it close up, and its card opens from there. The keeper at work in its pen may
        // walk in the way and take the click: then the keeper's card is put away and the zebra clicked again. A zebra
        // under the trough's or the keeper's bubble is clicked once it walks out, and one that stands still there for
        // its new level or its coins walks out once they are taken.
        const string KeeperCard = "UIWorkingKeeper/KeeperAtWork/BtnClose";
        for (int press = 0; press < 5 && !Player.Sees("UIAnimalZoomHud/BtnCard"); press++)
        {
            if (Player.CanClick(KeeperCard))
            {
                Player.Click(KeeperCard);
            }

            Player.TakeBubbleOver(Zebra);
            Player.AwaitInTheOpen(Zebra);
            Player.Click(Zebra);
            for (int look = 0; look < 10 && !Player.Sees("UIAnimalZoomHud/BtnCard") && !Player.CanClick(KeeperCard); look++)
            {
                Player.Wait(0.3f);
            }
        }

        Shot("animal-close-up");
        Assert.False(Player.Sees("UILodgeDoor/BtnLodge"), "The lodge's door stands beside the close-up's actions.");
        Player.Click("UIAnimalZoomHud/BtnCard");
        Player.See("UIAnimalInfoCard/BtnPhoto");
        Shot("animal-card");
        Player.Click("UIAnimalInfoCard/BtnPhoto");
        Player.See("Mode1");
        Shot("photo");
        _ = Player.PhotographAfterFeeding("Food1");
        Shot("photo-end");
        Player.Click("BtnBackToZoo");
        Player.WaitForZoo();
        Player.See("UILodgeDoor/BtnLodge");

        Player.Click("BtnProfile");
        Shot("profile");
        foreach (string tab in new[] { "TabSettings", "TabSound", "TabLanguage", "TabAccount" })
        {
            Player.Click(tab);
            Shot("profile-" + tab[3..].ToLowerInvariant());
        }

        Player.Key("Escape");
        Complaints.AddRange(Player.Do("log").Split('\n').Where(IsComplaint));
        KeepBeside("complaints.txt", Complaints);

        Assert.Empty(Complaints);
    }

    /// <summary>Open, My things reaches over the whole of the lodge's door beside it, rather than leave a sliver in view.</summary>
    private void DrawerCoversTheLodgeDoor()
    {
        const string Drawer = "UIInventory/Drawer";
        AwaitRest(Drawer);
        (float[] drawer, float[] door) = (Player.ScreenEdges(Drawer), Player.ScreenEdges("UILodgeDoor/BtnLodge"));
        Assert.True(drawer[0] >= 0 && drawer[2] >= door[2], $"My things at [{string.Join(", ", drawer)}] leaves the lodge's door at [{string.Join(", ", door)}] showing.");
    }

    /// <summary>
    /// Once it has slid in, the friends' drawer stands whole in the smallest window, 1024 x 768, with its title, tabs,
    /// friend's row, button and chest inside it, and none of its words spilling out of their boxes.
    /// </summary>
    private void FriendsDrawerFitsTheSmallWindow()
    {
        const string Drawer = "UISocial/Drawer";
        string[] parts = ["TitleIcon", "TxtTitle", "BtnClose", "TabFriends", "TabFoodRequests", "TabWorldWatch", "Friend 1", "BtnFindFriends", "FriendshipChest"];
        AwaitRest(Drawer);
        Player.Do($"size {Sizes[1].Width} {Sizes[1].Height}");
        float[] drawer = Player.ScreenEdges(Drawer);
        Assert.True(
            drawer[0] >= 0 && drawer[1] >= 0 && drawer[2] <= Sizes[1].Width && drawer[3] <= Sizes[1].Height,
            $"The friends' drawer at [{string.Join(", ", drawer)}] leaves the {Sizes[1].Width} x {Sizes[1].Height} window.");
        // A trophy's banner drops in beside the drawer and under it, never over its close button.
        Assert.True(
            Player.ScreenEdges("UIAchievementUnlocked/Slot")[0] >= drawer[2]
                && Player.Get<int>($"$UIAchievementUnlocked.{nameof(Canvas)}.{nameof(Canvas.SortingOrder)}") < Player.Get<int>($"$UISocial.{nameof(Canvas)}.{nameof(Canvas.SortingOrder)}"),
            "The trophy's banner drops in over the friends' drawer.");
        foreach (string part in parts)
        {
            float[] edges = Player.ScreenEdges($"{Drawer}/{part}");
            Assert.True(
                edges[0] >= drawer[0] && edges[1] >= drawer[1] && edges[2] <= drawer[2] && edges[3] <= drawer[3],
                $"{part} at [{string.Join(", ", edges)}] leaves the friends' drawer at [{string.Join(", ", drawer)}].");
        }

        Assert.DoesNotContain(Player.Do("list").Split('\n'), line => line.StartsWith("  text UISocial/", StringComparison.Ordinal) && line.EndsWith("DOES NOT FIT", StringComparison.Ordinal));
        Player.Do($"size {Sizes[0].Width} {Sizes[0].Height}");
    }

    /// <summary>Waits for a drawer that slides in from beyond the left edge to come to rest.</summary>
    private void AwaitRest(string drawer)
    {
        float before = float.NaN;
        for (int look = 0; look < 60 && Player.ScreenEdges(drawer)[0] is var left && (left < 0 || left != before); look++)
        {
            before = left;
            Player.Wait(0.05f);
        }
    }

    /// <summary>
    /// A trophy won just now drops out from under the toolbar into the open zoo: once it has come to rest it lies whole in
    /// its slot, which at every size keeps clear of the player's card, the pass and the help button, the counters and the
    /// buttons down either side. It stays under the dialog that is open, whose title, tabs and close button can still be
    /// pressed.
    /// </summary>
    private void TrophyBannerLeavesTheToolbarInView()
    {
        const string Banner = "UIAchievementUnlocked/Banner", Slot = "UIAchievementUnlocked/Slot";
        Player.See(Banner);
        string drop = $"${Banner}.UIButton.pAnchoredPosition.Y", height = $"${Banner}.UIButton.pSize.Y";
        for (int look = 0; look < 40 && Player.Get<float>(drop) > 1 - Player.Get<float>(height); look++)
        {
            Player.Wait(0.05f);
        }

        Assert.True(Player.Get<float>(drop) <= 1 - Player.Get<float>(height), "The trophy's banner never came to rest in view.");
        Assert.True(
            Player.Get<int>($"$UIAchievementUnlocked.{nameof(Canvas)}.{nameof(Canvas.SortingOrder)}") < Player.Get<int>($"$UIStaffView.{nameof(Canvas)}.{nameof(Canvas.SortingOrder)}")
                && Player.CanClick("UIStaffView/Window/BtnClose") && Player.CanClick("UIStaffView/Body/BtnStaffList") && Player.CanClick("UIStaffView/Body/BtnHiringBoard"),
            "The trophy's banner covers the keepers' dialog.");
        float[] banner = Player.ScreenEdges(Banner), slot = Player.ScreenEdges(Slot);
        // Within the last unit of its drop, as the wait above allows.
        Assert.True(
            banner[0] >= slot[0] && banner[1] >= slot[1] - 1 && banner[2] <= slot[2] && banner[3] <= slot[3] + 1,
            $"The banner at rest, at [{string.Join(", ", banner)}], is not whole in its slot at [{string.Join(", ", slot)}].");

        string[] toolbar = ["BtnProfile", "PassPill", "BtnHelp", "FoodCounter", "CoinCounter", "GemCounter", "BtnStoryQuest", "BtnDailies"];
        foreach ((int, int) _ in EachSize())
        {
            foreach (string part in toolbar.Select(name => $"UIToolbar/{name}").Append("UICalendar/BtnCalendar").Append("UIShortTermBonus/BtnDailyGifts"))
            {
                AssertApart(Slot, part);
            }
        }
    }

    /// <summary>The two do not overlap on screen.</summary>
    private void AssertApart(string one, string other)
    {
        float[] a = Player.ScreenEdges(one), b = Player.ScreenEdges(other);
        Assert.False(
            a[0] < b[2] && b[0] < a[2] && a[1] < b[3] && b[1] < a[3],
            $"{one} at [{string.Join(", ", a)}] overlaps {other} at [{string.Join(", ", b)}].");
    }

    /// <summary>Left, top, right and bottom on screen.</summary>
    /// <summary>Claims a quest from the list beside the toolbar, opening the list if it is folded away.</summary>
    private void Claim(string quest)
    {
        if (!Player.Sees($"HudQuests/{quest}"))
        {
            Player.Click("BtnStoryQuest");
        }

        Player.Click($"HudQuests/{quest}/BtnClaim");
        Player.SeeGone($"HudQuests/{quest}");
    }

}
