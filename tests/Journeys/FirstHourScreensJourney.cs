using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>
/// A new player's first hour in the zoo, screen by screen: the agreement, the name, the welcome and the mentor, the
/// slides, the gift placed from My things, its crate and its fact card, the first rank, the gate, the store's tabs and a
/// meerkat bought and placed, a toy, the kitchen, a pen built and its home chosen, a keeper hired for a shift, a friend's
/// zoo swept, the daily gifts and a chest, the land bought and cleared, the daily tasks, the map, an animal's close-up and
/// card, a photo round, and the profile's pages. It fails on any warning or error in the game's log. With ROAD_SHOTS set
/// to a folder, each screen is kept there at three window sizes, with what can be clicked and read on it.
/// </summary>
public sealed class FirstHourScreensJourney : IDisposable
{
    private const float Patience = Arrival.Patience;
    private const string Zebra = "PfWQZZebraGrevysFemale";

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (1920, 1080)];

    private readonly string mFolder = Directory.CreateTempSubdirectory("wq-first-hour-screens-").FullName;
    private readonly Player mPlayer;

    /// <summary>The game's warnings and errors, as they come.</summary>
    private readonly List<string> mComplaints = [];

    public FirstHourScreensJourney() =>
        mPlayer = new Player(new PlayerOptions { DataFolder = mFolder, HasWindow = true, Echo = Note });

    private static string? Shots => Environment.GetEnvironmentVariable("ROAD_SHOTS") is { Length: > 0 } folder ? folder : null;

    public void Dispose()
    {
        mPlayer.Dispose();
        Directory.Delete(mFolder, recursive: true);
    }

    [Fact]
    public void ANewPlayerGoesThroughEveryScreenOfTheFirstHour()
    {
        mPlayer.See("BtnAgreeTerms", Patience);
        Shot("agreement");
        mPlayer.AcceptAgreement();
        mPlayer.See("TxtNameEdit", Patience);
        mPlayer.Click("TxtNameEdit");
        mPlayer.Type("Sunny");
        Shot("name");
        mPlayer.Click("BtnAccept");
        mPlayer.See("UIQuest/BtnNext", Patience);
        Shot("welcome");
        while (mPlayer.Sees("UIQuest/BtnNext"))
        {
            mPlayer.Click("UIQuest/BtnNext");
        }

        mPlayer.Click("Mentors/Savanna");
        Shot("mentors");
        mPlayer.Click("BtnChoose");
        mPlayer.Hear("BtnContinue");
        mPlayer.AwaitLevel("WQZoo", Patience);
        mPlayer.See("UIQuest/BtnNext", Patience);
        Shot("zoo-first-speech");
        mPlayer.Click("UIQuest/BtnNext");
        mPlayer.See("Show/BtnScrollRight");
        Shot("slides");
        mPlayer.PageThroughSlides();

        mPlayer.Click("BtnInventory");
        mPlayer.See("UIInventory/*Zebra*");
        Shot("inventory");
        DrawerCoversTheLodgeDoor();
        mPlayer.Drag("UIInventory/*Zebra*", AnimalKeeping.FirstPen);
        Shot("placing");
        mPlayer.Click("BtnPlace");
        mPlayer.Click("BtnAccept");
        mPlayer.Hear("BtnContinue");
        mPlayer.Hear("BtnNext");
        mPlayer.See("PfBubbleAnimalArrive", Patience);
        Shot("crate");
        mPlayer.Click("PfBubbleAnimalArrive");
        mPlayer.AwaitFirstAnimalPlaced();
        mPlayer.See("UIQuest/BtnContinue", Patience);
        Shot("first-animal");
        mPlayer.Click("UIQuest/BtnContinue");
        mPlayer.See("PfUIFunFactCard/BtnClose");
        Shot("fact-card");
        mPlayer.Click("PfUIFunFactCard/BtnClose");
        mPlayer.SeeGone("UIAnimalInfoCard");
        mPlayer.Hear("BtnNext");
        mPlayer.Click("PfBubbleFoodStorage");
        mPlayer.Hear("BtnContinue");
        mPlayer.See("UIZuvERRankUp/BtnOK");
        Shot("rank-up");
        mPlayer.Click("UIZuvERRankUp/BtnOK");
        mPlayer.PageThroughSlides();
        mPlayer.Hear("BtnNext");
        mPlayer.Hear("BtnContinue");
        mPlayer.Wait(1);
        Shot("hud");
        Assert.Matches(@"^At rank\s+3$", mPlayer.TextOf("UISocial/BtnSocial"));

        mPlayer.Click("PfMainGate");
        Shot("gate");
        mPlayer.Click("UIMainGate/BtnCollect*");
        mPlayer.Click("UIMainGate/BtnClose");
        Claim("CollectTakings");

        mPlayer.Click("BtnStore");
        mPlayer.See("Show/BtnScrollRight");
        Shot("store-slides");
        mPlayer.PageThroughSlides();
        Shot("store-build");
        mPlayer.Click("UIStore/Supplies");
        Shot("store-deals");
        mPlayer.Click("UIStore/Animals");
        Shot("store-animals");
        mPlayer.Drag("UIStore/'Meerkat'", "@0,0,6", 1);
        Shot("store-placing");
        mPlayer.Click("UIZooObjectTransformTool/BtnPlace");
        mPlayer.Click("BtnAccept");
        Shot("store-adopt");
        mPlayer.Click("UIStoreItemPopUp/BtnAdopt");
        mPlayer.Click("UIStore/BtnClose");
        mPlayer.Click("PfBubbleAnimalArrive");
        mPlayer.PageThroughSlides();
        Shot("crate-photo-question");
        mPlayer.Click("PfUIGenericDB/BtnNo");
        Claim("SecondAnimal");

        mPlayer.BuildFromTheStore("Enrichment", "Puzzle Feeder", "@-3,0,21");
        Claim("FirstToy");

        mPlayer.Click("PfCommissary");
        mPlayer.PageThroughSlides();
        Shot("kitchen");
        mPlayer.Click("BtnGenerateFood");
        mPlayer.Click("UIZooCommissary/BtnClose");

        mPlayer.BuildFromTheStore("'Habitats'", "Small Pen", "470,170");
        Shot("pen-building");
        mPlayer.See("PfBubbleHabitat", 300);
        mPlayer.Click("PfBubbleHabitat");
        Shot("biome");
        mPlayer.Click("PfUIBiomeSelection/Savanna");
        mPlayer.Click("PfUIBiomeSelection/BtnAccept");
        mPlayer.Click("BtnAccept");
        Claim("SecondHabitat");

        mPlayer.Click("PfStaffBuilding");
        Shot("keepers");
        mPlayer.Click("BtnHire");
        TrophyBannerLeavesTheToolbarInView();
        mPlayer.Click("BtnStaffList");
        Shot("my-keepers");
        mPlayer.Click("WorkCard/BtnSchedule");
        mPlayer.Click("BtnAddTime");
        Shot("shift");
        mPlayer.Click("BtnManual");
        mPlayer.See("BtnConfirm");
        Shot("shift-where");
        Assert.False(mPlayer.Sees("HudQuests/FirstKeeper"), "The story's list stands beside the buttons that choose where a keeper works.");
        mPlayer.Click("PfPenSmall");
        mPlayer.Click("BtnConfirm");
        mPlayer.See("WorkCard/BtnWorking");
        Shot("keeper-working");
        mPlayer.Click("UIStaffView/BtnClose");
        Assert.True(mPlayer.Sees("HudQuests/FirstKeeper"), "The story's list comes back once the keeper is at work.");
        Claim("FirstKeeper");
        Claim("FirstShift");
        mPlayer.See("PfBubbleCommissary/Completed", 300);
        mPlayer.Click("PfBubbleCommissary");
        Shot("kitchen-batch");
        mPlayer.Click("UIZooCommissary/BtnCollect");
        mPlayer.Click("UIZooCommissary/BtnClose");
        Claim("CookFood");
        mPlayer.See("UIZuvERRankUp/BtnOK");
        Shot("rank-three");
        mPlayer.Click("UIZuvERRankUp/BtnOK");

        // Rank 3 opens the friends' list, where a neighbour waits to be visited and helped.
        mPlayer.Click("BtnSocial");
        mPlayer.See("'Neighbour Nia'");
        FriendsDrawerFitsTheSmallWindow();
        Shot("friends");
        Assert.EndsWith("(At rank 4)</size>", mPlayer.TextOf("UISocial/TabWorldWatch"));
        mPlayer.Click("'Neighbour Nia'");
        Shot("friend");
        mPlayer.Click("UISocialDialogs/BtnVisit");
        mPlayer.PageThroughSlides();
        for (int look = 0; look < 40 && mPlayer.TextOf("UISocial/Host/TxtHost").Length == 0; look++)
        {
            mPlayer.Wait(0.5f);
        }

        Shot("friend-zoo");

        // Sweeping for a friend: the way home gives way to the brush and its Done, and comes back after.
        mPlayer.Click("PfBubbleCleanMode");
        mPlayer.See("BrushRest/Brush");
        Shot("friend-sweep");
        if (mPlayer.Sees("UISocial/BtnHome"))
        {
            AssertApart("BrushRest/Mat", "UISocial/BtnHome");
            AssertApart("UIHabitatCleaning/BtnDone", "UISocial/BtnHome");
        }

        mPlayer.Click("UIHabitatCleaning/BtnDone");
        mPlayer.SeeGone("BrushRest/Brush");
        mPlayer.See("UISocial/BtnHome");
        mPlayer.Click("UISocial/BtnHome");
        mPlayer.WaitForZoo();

        mPlayer.Click("BtnDailyGifts");
        mPlayer.See("Free1/BtnCollect");
        Shot("daily-gifts");
        mPlayer.Click("Free1/BtnCollect");
        mPlayer.See("PfUIMysteryChest/Chest");
        Shot("chest");
        mPlayer.Click("PfUIMysteryChest/Chest");
        mPlayer.Click("RewardTile");
        mPlayer.Click("RewardTile");
        mPlayer.See("'Tap anywhere to exit'");
        Shot("chest-end");
        mPlayer.Click("100,100");
        mPlayer.SeeGone("PfUIMysteryChest");
        mPlayer.Key("Escape");

        mPlayer.LookAt(0, -90);
        mPlayer.Click("Heartland/Lock");
        Shot("land");
        mPlayer.Click("UISegmentPurchase/BtnYes");
        mPlayer.See("PfBubbleSegmentSpeedUp");
        Shot("land-clearing");
        mPlayer.Click("PfBubbleSegmentSpeedUp");
        Shot("land-hurry");
        mPlayer.Click("UISpeedupDB/BtnSpeedup");
        mPlayer.See("PfBubbleSegmentUnlocked");
        mPlayer.Click("PfBubbleSegmentUnlocked");
        mPlayer.WaitUntil("ZooSegmentManager.pInstance.GetUnlockedZooSegmentsCount()", 2);
        Shot("land-cleared");
        mPlayer.LookAt(0, 10);

        mPlayer.Click("BtnDailies");
        mPlayer.See("UIQuest/BtnClaim");
        Shot("daily-tasks");

        // The guide's praise for a task done says what to do next.
        if (mPlayer.Sees("UIQuest/TxtMessage") && mPlayer.TextOf("UIQuest/TxtMessage") is var praise && praise.StartsWith("Well done", StringComparison.Ordinal))
        {
            Assert.Contains("Claim", praise);
        }

        mPlayer.Key("Escape");

        mPlayer.Wheel("640,360", -10);
        Shot("map");
        mPlayer.Wheel("640,360", 10);

        // A click on the zebra follows it close up, and its card opens from there. The keeper at work in its pen may
        // walk in the way and take the click: then the keeper's card is put away and the zebra clicked again.
        const string KeeperCard = "UIWorkingKeeper/KeeperAtWork/BtnClose";
        for (int press = 0; press < 5 && !mPlayer.Sees("UIAnimalZoomHud/BtnCard"); press++)
        {
            if (mPlayer.CanClick(KeeperCard))
            {
                mPlayer.Click(KeeperCard);
            }

            mPlayer.Click(Zebra);
            for (int look = 0; look < 10 && !mPlayer.Sees("UIAnimalZoomHud/BtnCard") && !mPlayer.CanClick(KeeperCard); look++)
            {
                mPlayer.Wait(0.3f);
            }
        }

        Shot("animal-close-up");
        Assert.False(mPlayer.Sees("UILodgeDoor/BtnLodge"), "The lodge's door stands beside the close-up's actions.");
        mPlayer.Click("UIAnimalZoomHud/BtnCard");
        mPlayer.See("UIAnimalInfoCard/BtnPhoto");
        Shot("animal-card");
        mPlayer.Click("UIAnimalInfoCard/BtnPhoto");
        mPlayer.See("Mode1");
        Shot("photo");
        mPlayer.PhotographAfterFeeding("Food1");
        Shot("photo-end");
        mPlayer.Click("BtnBackToZoo");
        mPlayer.WaitForZoo();
        mPlayer.See("UILodgeDoor/BtnLodge");

        mPlayer.Click("BtnProfile");
        Shot("profile");
        foreach (string tab in new[] { "TabSettings", "TabSound", "TabLanguage", "TabAccount" })
        {
            mPlayer.Click(tab);
            Shot("profile-" + tab[3..].ToLowerInvariant());
        }

        mPlayer.Key("Escape");
        mComplaints.AddRange(mPlayer.Do("log").Split('\n').Where(IsComplaint));
        if (Shots is { } folder)
        {
            File.WriteAllLines(Path.Combine(folder, "complaints.txt"), mComplaints);
        }

        Assert.Empty(mComplaints);
    }

    private static bool IsComplaint(string line) =>
        line.StartsWith("Warning:", StringComparison.Ordinal) || line.StartsWith("Error:", StringComparison.Ordinal) || line.StartsWith("Exception:", StringComparison.Ordinal);

    /// <summary>Open, My things reaches over the whole of the lodge's door beside it, rather than leave a sliver in view.</summary>
    private void DrawerCoversTheLodgeDoor()
    {
        const string Drawer = "UIInventory/Drawer";
        AwaitRest(Drawer);
        (float[] drawer, float[] door) = (Edges(Drawer), Edges("UILodgeDoor/BtnLodge"));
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
        mPlayer.Do($"size {Sizes[1].Width} {Sizes[1].Height}");
        float[] drawer = Edges(Drawer);
        Assert.True(
            drawer[0] >= 0 && drawer[1] >= 0 && drawer[2] <= Sizes[1].Width && drawer[3] <= Sizes[1].Height,
            $"The friends' drawer at [{string.Join(", ", drawer)}] leaves the {Sizes[1].Width} x {Sizes[1].Height} window.");
        foreach (string part in parts)
        {
            float[] edges = Edges($"{Drawer}/{part}");
            Assert.True(
                edges[0] >= drawer[0] && edges[1] >= drawer[1] && edges[2] <= drawer[2] && edges[3] <= drawer[3],
                $"{part} at [{string.Join(", ", edges)}] leaves the friends' drawer at [{string.Join(", ", drawer)}].");
        }

        Assert.DoesNotContain(mPlayer.Do("list").Split('\n'), line => line.StartsWith("  text UISocial/", StringComparison.Ordinal) && line.EndsWith("DOES NOT FIT", StringComparison.Ordinal));
        mPlayer.Do($"size {Sizes[0].Width} {Sizes[0].Height}");
    }

    /// <summary>Waits for a drawer that slides in from beyond the left edge to come to rest.</summary>
    private void AwaitRest(string drawer)
    {
        float before = float.NaN;
        for (int look = 0; look < 60 && Edges(drawer)[0] is var left && (left < 0 || left != before); look++)
        {
            before = left;
            mPlayer.Wait(0.05f);
        }
    }

    /// <summary>
    /// A trophy won just now drops into the toolbar's top row between the player's card and the counters: once it has
    /// come to rest it covers neither of them, nor the buttons down the left side.
    /// </summary>
    private void TrophyBannerLeavesTheToolbarInView()
    {
        const string Banner = "UIAchievementUnlocked/Banner";
        mPlayer.See(Banner);
        string drop = $"${Banner}.UIButton.pAnchoredPosition.Y", height = $"${Banner}.UIButton.pSize.Y";
        for (int look = 0; look < 40 && mPlayer.Get<float>(drop) > 1 - mPlayer.Get<float>(height); look++)
        {
            mPlayer.Wait(0.05f);
        }

        Assert.True(mPlayer.Get<float>(drop) <= 1 - mPlayer.Get<float>(height), "The trophy's banner never came to rest in view.");

        string[] toolbar = ["BtnProfile", "FoodCounter", "CoinCounter", "GemCounter", "BtnStoryQuest", "BtnDailies"];
        foreach (string part in toolbar.Select(name => $"UIToolbar/{name}"))
        {
            AssertApart(Banner, part);
        }
    }

    /// <summary>The two do not overlap on screen.</summary>
    private void AssertApart(string one, string other)
    {
        float[] a = Edges(one), b = Edges(other);
        Assert.False(
            a[0] < b[2] && b[0] < a[2] && a[1] < b[3] && b[1] < a[3],
            $"{one} at [{string.Join(", ", a)}] overlaps {other} at [{string.Join(", ", b)}].");
    }

    /// <summary>Left, top, right and bottom on screen.</summary>
    private float[] Edges(string target)
    {
        string rect = $"${target}.Transform.ScreenRect";
        (float x, float y) = (mPlayer.Get<float>($"{rect}.X"), mPlayer.Get<float>($"{rect}.Y"));
        return [x, y, x + mPlayer.Get<float>($"{rect}.Width"), y + mPlayer.Get<float>($"{rect}.Height")];
    }

    private void Note(string line)
    {
        if (IsComplaint(line))
        {
            lock (mComplaints)
            {
                mComplaints.Add(line);
            }
        }
    }

    /// <summary>Claims a quest from the list beside the toolbar, opening the list if it is folded away.</summary>
    private void Claim(string quest)
    {
        if (!mPlayer.Sees($"HudQuests/{quest}"))
        {
            mPlayer.Click("BtnStoryQuest");
        }

        mPlayer.Click($"HudQuests/{quest}/BtnClaim");
        mPlayer.SeeGone($"HudQuests/{quest}");
    }

    /// <summary>Keeps the screen as it stands at each of the window's sizes, ending at the first, with its list.</summary>
    private void Shot(string name)
    {
        if (Shots is not { } folder)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        foreach ((int width, int height) in Sizes.Skip(1).Append(Sizes[0]))
        {
            mPlayer.Do($"size {width} {height}");
            mPlayer.Do($"shot {Path.Combine(folder, $"{name}-{width}x{height}.png")}");
            File.WriteAllText(Path.Combine(folder, $"{name}-{width}x{height}.txt"), mPlayer.Do("list"));
        }
    }
}
