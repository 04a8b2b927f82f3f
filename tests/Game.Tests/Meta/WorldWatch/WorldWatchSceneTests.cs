/*
 * Plays the world watch level with its globe, mission cards and leader boards, against a server
 * that answers between steps. The constructor loads the level afresh for each test. Tests then
 * feed data into the panels or press and drag as a player would, call Step or Run to let frames
 * pass, and call Settle to let the server's answers arrive. What must show at once is therefore
 * checked before Settle, and what an answer brings is checked after it. The helpers near the end
 * build mission data, shift the server's clock and measure the globe's spin.
 */
using System.Text.RegularExpressions;
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using WQZoo.Social;
using WQZoo.UpdateFieldMission;
using WQZoo.WorldWatch;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta.WorldWatch;

/// <summary>The world watch's own level against the real server, played with the pointer.</summary>
public sealed class WorldWatchSceneTests : ZooScreenTest
{
    /// <summary>
    /// The bundle comes before the level that is loaded by name. The frames let the scene's objects
    /// start and send their first questions, and Settle lets the answers in, so a test begins with
    /// panels that are already filled.
    /// </summary>
    public WorldWatchSceneTests()
        : base(null)
    {
        LoadGameBundle("scene/worldwatch");
        Levels.Load("WorldWatch");
        Step(5);
        Settle();
    }

    /// <summary>
    /// Found in the scene at each use, not stored, as the level is loaded only in the constructor;
    /// the look-up must find one, or the use that follows fails.
    /// </summary>
    private static UIMissionGlobalPanel Global => SceneObject.FindComponent<UIMissionGlobalPanel>()!;

    private static UIMissionFriendsPanel Friends => SceneObject.FindComponent<UIMissionFriendsPanel>()!;

    private static RotationControl Sphere => SceneObject.FindComponent<RotationControl>()!;

    [Theory]
    [InlineData(30, 30, true, 1f)]
    [InlineData(12, 30, false, 0.4f)]
    [InlineData(5, 0, false, 0f)]
    public void AMissionShowsItsProgressAndOnceDoneACountDown(int progress, int maxProgress, bool done, float bar)
    {
        // Whether the mission is done is worked out from the two numbers: 12 of 30 fills 0.4 of
        // the bar, and 30 of 30 fills it. A goal of zero must give an empty bar and an unfinished
        // mission, not a division by zero or a mission that counts as done because 5 exceeds 0.
        Global.InitGlobalMissionData(Missions(new GlobalMissionData(1, "", progress, maxProgress, true, "GoldenChest")));
        Step();
        Assert.Equal($"{progress}/{maxProgress}", Global.m_ProgressBar.pText);
        Assert.Equal(bar, Global.m_ProgressBar.pProgress, 3);
        Assert.Equal((done, done), (Global.m_ImageMissionDisable.pVisible, Global.m_Timer.pVisible));

        // The period ends on the server's calendar, so how the count-down reads depends on the hour the test runs.
        Assert.Matches(@"^\d+[dhms]", Global.m_Timer.pText);
    }

    [Fact]
    public void MissionsThatAreOverAtOnceAreAskedForAgainOnlyAfterAPause()
    {
        // The text from the server's own mission is kept, to recognise its return later.
        string shown = Global.m_TxtMission.pText;
        // Mission 99 has no text, so an empty line shows that the planted mission is still up.
        // With its time at zero it is over at once. After 2 seconds nothing new may have come;
        // after 4 more, 6 in all, the server's mission must be back, so the pause ends somewhere
        // between.
        UIMissionPanel.pInstance.InitMissionData(
            Missions(new GlobalMissionData(99, "", 0, 3, false, "GoldenChest")) with { nextMissionUpdateTime = 0 });
        AdvanceServerClock(2);
        Assert.Equal("", Global.m_TxtMission.pText);

        AdvanceServerClock(4);
        Assert.Equal(shown, Global.m_TxtMission.pText);
    }

    [Fact]
    public void AMissionsTextComesByItsIdAndAnUnknownOneHasNone()
    {
        Global.InitGlobalMissionData(Missions(new GlobalMissionData(3, "", 0, 3, false, "GoldenChest")));
        Friends.InitFriendsMissionData(Missions(new GlobalMissionData(99, "", 0, 3, false, "SilverChest")));
        Assert.Equal(("Take 3 animals home to the wild", ""), (Global.m_TxtMission.pText, Friends.m_TxtMission.pText));
    }

    /// <summary>Each bracket shows the chest that the server pays its places, not the mission's own.</summary>
    [Fact]
    public void EachBracketOfPlacesShowsItsRangeInItsOwnStyle()
    {
        // The mission's own chest is a ruby one, which none of the three brackets pays. If a row
        // took its chest from the mission instead of its bracket, the ruby chest would turn up in
        // the list below.
        Global.InitGlobalMissionData(Missions(new GlobalMissionData(1, "", 0, 3, true, "RubyChest")));
        MissionRewardsWidget[] rows = Global.m_MenuMissionRewards.GetComponentsInChildren<MissionRewardsWidget>();
        Assert.Equal(["1-1", "2-10", "11-50"], rows.Select(row => row.m_TxtRange.Text));
        Assert.Equal(["GoldenChest", "SilverChest", "WoodenChest"], rows.Select(row => row.m_ContentId));
        Assert.Equal(["Name 1", "Name 2", "Name 3"], rows.Select(row => row.Name));
        // Styles go by position, the first row taking the first style and so on. The two sequences
        // are compared whole, so the panel's list must hold exactly as many styles as there are
        // brackets, here three.
        Assert.Equal(
            Global.m_MenuMissionRewards.m_ContributorRewardList.Select(style => style._ColorChestBg),
            rows.Select(row => row.m_ImgBgReward.Color));
    }

    [Fact]
    public void APlayerWhoHasNotHelpedIsAskedToBeforeTheChestIsShown()
    {
        // The false in the mission data marks a player who has not contributed, which is what
        // makes the chest button open the prompt first.
        Friends.InitFriendsMissionData(Missions(new GlobalMissionData(1, "", 0, 3, false, "SilverChest")));
        // Both the chest and the prompt may be switched off at this point, so the search has to
        // include inactive objects.
        UIChestRewards chest = SceneObject.FindComponent<UIChestRewards>(includeInactive: true)!;
        Click(Friends.m_BtnQuest);
        UIContributorPromptPanel prompt = SceneObject.FindComponent<UIContributorPromptPanel>(includeInactive: true)!;
        Assert.Equal((true, false), (prompt.pVisible, chest.pVisibleInHierarchy));

        // Closing the prompt carries on to the chest that was asked for, so the player need not
        // press the button a second time.
        Click(prompt.m_BtnClose);
        Assert.Equal((false, true), (prompt.pVisible, chest.pVisibleInHierarchy));
    }

    [Fact]
    public void TheContributorsAndTheWildHomesShareTheirPlace()
    {
        UIBiomePanel homes = UIBiomePanel.pInstance!;
        Click(Friends.m_BtnLeaderBoard);
        // A second is enough for the panel to finish sliding; its rectangle is measured only then,
        // as it would still be on its way before.
        Run(1);
        Assert.True(Friends.m_PanelMissionLeaderBoard.pVisible);
        Rect slid = Friends.m_PanelMissionLeaderBoard.pRectTransform.ScreenRect;
        Assert.True(slid.Min.X >= 0 && slid.Max.X <= GlobeSystem.pInstance.m_ViewPort.ScreenRect.Max.X, $"The helpers lie over the globe: {slid}");

        // Opening one of the panels must close whichever other one is open. It is tried both ways:
        // the homes push out the friends' helpers, then the global helpers push out the homes.
        Click(homes.m_BtnBiome);
        Run(1);
        Assert.Equal((true, false), (homes.m_PanelBiome.pVisible, Friends.m_PanelMissionLeaderBoard.pVisible));

        Click(Global.m_BtnLeaderBoard);
        Run(1);
        Assert.Equal((false, true), (homes.m_PanelBiome.pVisible, Global.m_PanelMissionLeaderBoard.pVisible));

        // A neighbour whom the server knows, from the board of everyone.
        UILeaderBoardGlobalPanel.pInstance.Refresh();
        Settle();
        // Clicking a row opens a dialog about that player, for which the server has to know the
        // id. An invented id would not do, so one is borrowed from the board that the server has
        // just filled.
        string neighbour = UILeaderBoardGlobalPanel.pInstance.m_RankMenu.GetComponentInChildren<LeaderBoardGlobalWidget>()!.m_PlayfabId;
        Assert.Same(UIPanelRankGlobalMenu.pInstance, Global.m_GlobalRankMenu);
        Global.InitGlobalMissionLeaderBoardData(new FieldMissionsLeaderboard(50, [new(neighbour, "Nia", 1, 9, false), new("ME", "Me", 2, 1, true)]));
        Step(2);
        var first = (MissionGlobalRankWidget)Global.m_GlobalRankMenu.pChildWidgets[0];
        // The neighbour gets the first row of the list, while the player's entry, place 2, goes to
        // the own row outside it.
        Assert.Equal((neighbour, "Nia", "2"), (first.m_PlayfabId, first.m_TxtName.Text, ((MissionGlobalRankWidget)Global.m_OwnRow).m_TxtRank.Text));
        Click(first);
        Settle();
        Assert.True(UISocialGlobalDialogController._Instance!.m_SocialFriendInfoDialog.pVisible);
    }

    [Fact]
    public void ADragTurnsTheGlobeWhichSpinsOnAndSlowsButNeverPassesAPole()
    {
        Vector2 centre = GlobeCentre();
        Handheld.Current.MovePointer(centre);
        Handheld.Current.PressPointer();
        Step();
        // The pointer moves 6 pixels across and 20 up per frame, 120 and 400 in all. The climb is
        // long enough to push the latitude to its limit, and the sideways part leaves the globe
        // spinning after release.
        for (int i = 1; i <= 20; i++)
        {
            Handheld.Current.MovePointer(centre + new Vector2(i * 6, i * 20));
            Step();
        }

        Handheld.Current.ReleasePointer();
        Step();
        // Two equal half seconds are measured with a second between them. The later one must still
        // show some turn, but less than half of the earlier, which proves both that the globe
        // spins on and that it slows.
        float soon = Spin(0.5f);
        Run(1);
        float later = Spin(0.5f);
        Assert.True(later > 0 && later < soon / 2, $"The globe spins on and slows: {soon} then {later} degrees.");
        // The target stops exactly at the pole, while the current latitude follows it gradually
        // and may still be up to a degree short.
        Assert.Equal(-90f, Sphere.pTarget.Latitude);
        Assert.InRange(Sphere.pCurrent.Latitude, -90f, -89f);
    }

    /// <summary>A reset stops a flight half way and brings the camera and the globe back to how the scene began.</summary>
    [Fact]
    public void AResetBringsTheViewBackFromAFlight()
    {
        GlobeSystem globe = GlobeSystem.pInstance;
        (Vector3 camera, Quaternion turned) = (globe.m_GlobeCamera.LocalPosition, Sphere.Transform.LocalRotation);
        SceneObject.FindComponents<AnimalDetector>().First(each => each.m_AnimalId == "WQZZebraGrevys").OnPointerClick(new PointerEvent());
        Run(1);
        // The flight must really have moved the camera by now, or the check after the reset would
        // pass without anything having been brought back.
        Assert.NotEqual(camera.Z, globe.m_GlobeCamera.LocalPosition.Z, 2);

        globe.StartRoutine(globe.ResetGlobeEnumerator());
        // The reset is given the length of a flight to a pin, plus half a second to spare.
        Run(globe.m_DurationToFocusAnimal + 0.5f);

        Assert.False(globe.pIsFlying);
        Assert.Equal(camera.Z, globe.m_GlobeCamera.LocalPosition.Z, 3);
        // A dot product close to 1 means that both rotations are practically the same, which
        // allows for small rounding in the four components.
        Assert.True(Quaternion.Dot(turned, Sphere.Transform.LocalRotation) > 0.9999f, "The globe faces as it did.");
    }

    [Fact]
    public void TappingAPinFliesThereAndShowsItsSpeciesOnTheBoardOfEveryone()
    {
        AnimalDetector pin = SceneObject.FindComponents<AnimalDetector>()
            .First(each => each.m_AnimalId == "WQZZebraGrevys");
        Assert.Equal(("Ethiopia", "Ethiopia"), (pin.m_CountryName, pin.m_TextMeshCountry.Text));
        pin.OnPointerClick(new PointerEvent());
        // The frames let the tap take effect and send its question, and the answer is in after
        // Settle; the flight is longer than that and must still be going on.
        Step(30);
        Settle();
        Assert.True(GlobeSystem.pInstance.pIsFlying);
        Assert.Equal("WQZZebraGrevys", UILeaderBoardGlobalPanel.pInstance.m_AnimalId);
        // The missions were showing before, so the tap has to change the tab as well as choose the
        // species.
        Assert.Equal((false, true), (UIMissionLeaderboardPanel.pInstance.m_PanelMission.pVisible,
            UILeaderBoardGlobalPanel.pInstance.pVisibleInHierarchy));
        Assert.Equal("Grevy's Zebra", UILeaderBoardGlobalPanel.pInstance.m_AnimalDropDown.Caption.Text);

        Run(2);
        // A smaller Z is nearer the globe. Two seconds on, the camera waits close to the pin; four
        // seconds later the flight is over and the camera is back at its farthest point.
        Assert.True(GlobeSystem.pInstance.m_GlobeCamera.LocalPosition.Z < 2.1f, "The flight holds the close view.");
        Run(4);
        Assert.False(GlobeSystem.pInstance.pIsFlying);
        Assert.Equal(GlobeSystem.pInstance.m_ZoomValueMax, GlobeSystem.pInstance.m_GlobeCamera.LocalPosition.Z, 2);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(3)]
    public void EveryPinShownStaysInsideTheGlobesOutlineAndThoseRoundTheBackAreHidden(float cameraZ)
    {
        GlobeSystem globe = GlobeSystem.pInstance;
        globe.m_GlobeCamera.LocalPosition = globe.m_GlobeCamera.LocalPosition.WithZ(cameraZ);
        Step();
        var camera = globe.m_GlobeCamera.GetComponent<Camera>()!;
        Vector3 centre = Sphere.Transform.Position, eye = globe.m_GlobeCamera.Position;
        Vector3 ahead = Vector3.Normalize(centre - eye), across = globe.m_GlobeCamera.Right;
        float d = Vector3.Distance(centre, eye);
        // The visible edge of a ball of radius 1, seen from distance d, is a circle that lies 1/d
        // from the centre towards the eye and has the radius sqrt(1 - 1/d²). At d = 5 that is 0.2
        // forward and about 0.98 wide. Using the full radius at the centre would put the outline
        // in the wrong place, more so the nearer the camera comes.
        Vector3 rim = centre - ahead / d + across * MathF.Sqrt(1 - 1 / (d * d));
        Vector2 middle = camera.WorldToScreen(centre).XY;
        // From here on everything is compared in screen pixels, as the distance from the globe's
        // middle.
        float outline = Vector2.Distance(middle, camera.WorldToScreen(rim).XY);

        var pins = globe.m_AnimMapDataList.Select(site => site.anim.Transform).ToList();
        var shown = pins.Where(pin => pin.SceneObject.ActiveInHierarchy).ToList();
        foreach (Transform pin in shown)
        {
            // The pin's radius is multiplied by its present scale, and its four sides are tested
            // instead of its centre, since a pin whose centre is inside can still stick out over
            // the edge. One pixel is allowed for rounding.
            float reach = globe.m_PinRadius * pin.LocalScale.X;
            foreach (Vector3 side in new[] { pin.Right, -pin.Right, pin.Up, -pin.Up })
            {
                float off = Vector2.Distance(middle, camera.WorldToScreen(pin.Position + side * reach).XY);
                Assert.True(off <= outline + 1, $"{pin.Name} reaches {off - outline:0} pixels past the outline.");
            }
        }

        // Those that face the camera are never hidden, and about half of the globe is turned away from it.
        bool Facing(Transform pin) => Vector3.Dot(Vector3.Normalize(pin.Position - centre), -ahead) > 0.7f;
        Assert.All(pins.Where(Facing), pin => Assert.Contains(pin, shown));
        // The 0.7 above is the cosine of about 45 degrees, so pins within that angle of the view
        // must show. This range then asks for at least ten shown and at least ten hidden, which
        // fails if hiding is switched off or goes too far.
        Assert.InRange(shown.Count, 10, pins.Count - 10);
    }

    /// <summary>The zoo's count-downs follow the server's clock, which runs on real time.</summary>
    private void AdvanceServerClock(double seconds)
    {
        // Shifting the clock replaces waiting. The two frames let the count-downs notice the new
        // time, and Settle lets in the answer to any question they send.
        ServerTime.AddOffsetTime(seconds);
        Step(2);
        Settle();
    }

    [Fact]
    public void APersonalRowChoosesItsSpeciesOnTheOtherBoardsAndAPeriodSeenBeforeIsNotAskedForAgain()
    {
        // The personal board needs something to list, so one relocated koala is first recorded
        // with the server. This must be settled before the board is opened, as the board would
        // otherwise be answered without it.
        string relocation = WireJson.Write(new UserMissionDetails { contentType = UserMissionDetails.Relocated, contentName = "WQZKoala" });
        UpdateFieldMissionAPIHandler.pInstance.UpdateMissionData(1, relocation, [], _ => { }, _ => { });
        Settle();
        UILeaderboardPanel boards = UILeaderboardPanel.pInstance;
        UIMissionLeaderboardPanel.pInstance.ManageMissionLeaderboardPanel(UIMissionLeaderboardPanel.pInstance.m_BtnLeaderboard);
        boards.OpenLeaderboardPanel(boards.m_BtnPersonal);
        Settle();

        UILeaderBoardPersonalPanel personal = boards.m_PanelPersonalLeaderBoard;
        Assert.IsType<UILBPersonalMenu>(personal.m_rankMenu);
        Assert.IsNotType<UILBPersonalMenu>(boards.m_PanelGlobalLeaderBoard.m_RankMenu);
        // Choice 2 is new and asks the server. Choice 0 was already loaded when the board opened,
        // and choice 2 has been loaded by the third round, so neither asks again. The waiting
        // picture is read before Settle, since it is gone once the answer is in.
        foreach ((int period, bool asks) in (ReadOnlySpan<(int, bool)>)[(2, true), (0, false), (2, false)])
        {
            personal.m_RecordDropDown.Value = period;
            Assert.Equal(asks, personal.m_LoadingImgLB.pVisible);
            Settle();
        }

        LeaderBoardPersonalWidget koala = personal.m_rankMenu.GetComponentInChildren<LeaderBoardPersonalWidget>()!;
        Assert.Equal(("WQZKoala", "1"), (koala.animalId, koala.m_Txtcount.Text));
        Click(koala);
        Settle();
        // One click on the row carries the species to both other boards and to the globe, which
        // sets off towards it.
        Assert.Equal(("WQZKoala", "WQZKoala"), (boards.m_PanelGlobalLeaderBoard.m_AnimalId, boards.m_PanelFriendLeaderBoard.m_AnimalId));
        Assert.Equal("WQZKoala", GlobeSystem.pInstance.mCurrAnimalId);
        Assert.True(GlobeSystem.pInstance.pIsFlying);
    }

    [Fact]
    public void ThePlayersOwnRowStandsApartOnlyWhileTheirRowInTheListIsOutOfSight()
    {
        UILeaderBoardGlobalPanel board = UILeaderBoardGlobalPanel.pInstance;
        board.UpdatePanels();
        Settle();
        ScrollView list = board.m_RankMenu.GetComponent<ScrollView>()!;
        // The player always has the last place. Among 4 players that row is in view, so no
        // separate row is needed; among 30 it is out of view at the top of the list and in view at
        // the bottom.
        foreach ((int players, bool scrolledDown, bool apart) in (ReadOnlySpan<(int, bool, bool)>)
            [(4, false, false), (30, false, true), (30, true, false)])
        {
            RankRowWidget.Fill(board.m_RankMenu, board.m_OwnRow, Board(players));
            Step(2);
            // The scroll position counts from the bottom: 1 is the top of the list and 0 its end.
            list.VerticalPosition = scrolledDown ? 0 : 1;
            Step(2);
            Assert.Equal(apart, board.m_OwnRow.pVisible);
        }

        board.ShowGlobalLeaderBoardData(Enums.leaderboardType.Global, Enums.RECORDTYPE.Weekly, "");
        // Checked before Settle, because the waiting picture shows only until the answer comes.
        Assert.True(board.m_LoadingImgLB.pVisible);
        Settle();
        Assert.Equal((false, Enums.RECORDTYPE.Weekly), (board.m_LoadingImgLB.pVisible, board.mCurrentRecordType));
        Assert.Contains(board.m_RankMenu.pChildWidgets, row => ((LeaderBoardGlobalWidget)row).m_PlayerName.Text == "Neighbour Juno");

        board.InitLeaderBoardData(Board(30));
        Step(2);
        var own = (LeaderBoardGlobalWidget)board.m_OwnRow;
        // With 30 players the own row carries place 30 and cannot be tapped.
        Assert.Equal(("P30", "30", WidgetState.NOT_INTERACTIVE), (own.m_PlayfabId, own.m_Rank.Text, own.pState));
        Assert.IsType<LeaderBoardFriendsWidget>(UILeaderboardPanel.pInstance.m_PanelFriendLeaderBoard.m_OwnRow);
        Assert.IsType<MissionGlobalRankWidget>(Global.m_OwnRow);
        Assert.IsType<MissionFriendsRankWidget>(Friends.m_OwnRow);

        static LeaderBoardData Board(int players) => new(
            0, [.. Enumerable.Range(1, players).Select(place => new LeaderBoardRankData($"P{place}", $"P{place}", place, 0, place == players))]);
    }

    [Theory]
    [InlineData("Weekly", Enums.RECORDTYPE.Weekly)]
    [InlineData("Monthly", Enums.RECORDTYPE.Monthly)]
    [InlineData("All Time", Enums.RECORDTYPE.AllTime)]
    public void EachPeriodChosenBringsTheBoardOfThatPeriod(string option, Enums.RECORDTYPE period)
    {
        UILeaderBoardGlobalPanel board = UILeaderBoardGlobalPanel.pInstance;
        board.UpdatePanels();
        Settle();

        // The period is found by the words the player reads, so the test holds whatever the order
        // of the choices, as long as the label is among them.
        board.m_RecordDropDown.Value = board.m_RecordDropDown.Options.ToList().IndexOf(option);
        Settle();

        Assert.Equal((period, false), (board.mCurrentRecordType, board.m_LoadingImgLB.pVisible));
    }

    /// <summary>The friends' board asks with its own type, whichever board asked before it.</summary>
    [Fact]
    public void TheFriendsBoardAsksForFriendsWithThePeriodChosen()
    {
        UILeaderboardPanel boards = UILeaderboardPanel.pInstance;
        UIMissionLeaderboardPanel.pInstance.ManageMissionLeaderboardPanel(UIMissionLeaderboardPanel.pInstance.m_BtnLeaderboard);
        boards.OpenLeaderboardPanel(boards.m_BtnFriends);
        Settle();
        // The log is opened only now, after the board's first answer. BoardsAskedFor reads that
        // log, so opening it earlier would add the questions sent while the tabs were being
        // changed.
        VTDebug._Level = 100;
        UILeaderBoardFriendsPanel friends = boards.m_PanelFriendLeaderBoard;

        friends.m_RecordDropDown.Value = friends.m_RecordDropDown.Options.ToList().IndexOf("Weekly");
        Settle();

        // The friends' type is 2, no species is chosen, and the weekly period is 2. Exactly one
        // question may be sent.
        Assert.Equal(["2//2"], BoardsAskedFor());
    }

    /// <summary>
    /// The species are offered in the order of the globe's sites. A species chosen on the personal board is asked for by
    /// the other two boards as well, though they are hidden, while the total shown stays the personal board's.
    /// </summary>
    [Fact]
    public void TheSpeciesComeInTheSitesOrderAndAHiddenBoardAsksForTheOneChosen()
    {
        UILeaderboardPanel boards = UILeaderboardPanel.pInstance;
        // The choices start with All and follow the sites only up to the first one without a
        // species id; whatever comes after that site is not offered.
        Assert.Equal(
            ["All", .. GlobeSystem.pInstance.m_AnimMapDataList.TakeWhile(site => site.animalId.Length > 0).Select(site => site.animalName)],
            boards.m_PanelFriendLeaderBoard.m_AnimalDropDown.Options);
        UIMissionLeaderboardPanel.pInstance.ManageMissionLeaderboardPanel(UIMissionLeaderboardPanel.pInstance.m_BtnLeaderboard);
        boards.OpenLeaderboardPanel(boards.m_BtnPersonal);
        Settle();
        boards.ShowTotal(5);
        VTDebug._Level = 100;

        // Setting the species alone changes no board; the call after it passes the species to the
        // drop-downs, which then ask.
        GlobeSystem.pInstance.mCurrAnimalId = "WQZKoala";
        GlobeSystem.pInstance.UpdateDropDownValues();
        Settle();

        // Type 1 is the board of everyone and type 2 the friends' board. The questions are sorted
        // because their order of sending does not matter here, while a missing or extra one still
        // fails the test.
        Assert.Equal(
            ["1/WQZKoala/1", "2/WQZKoala/1"],
            BoardsAskedFor().Order());
        // Two answers have arrived for the hidden boards by now, and neither may overwrite the 5
        // set above.
        Assert.Equal("Total Relocated: 5", boards.m_TxtTotalRelocated.pText);
    }

    /// <summary>After a refusal the board stays busy, its choices off, until a later answer comes.</summary>
    [Fact]
    public void ARefusedBoardStaysBusyUntilALaterAnswer()
    {
        UILeaderBoardGlobalPanel board = UILeaderBoardGlobalPanel.pInstance;
        board.UpdatePanels();
        Settle();

        // The value 9 is cast to a board type to get a refusal from the server. The player gets a
        // message, and the drop-downs stay locked until Refresh brings an answer that is accepted.
        board.ShowGlobalLeaderBoardData((Enums.leaderboardType)9, Enums.RECORDTYPE.AllTime, "");
        Settle();
        Assert.Equal((true, false, false), (board.m_LoadingImgLB.pVisible, board.m_RecordDropDown.Interactable, board.m_AnimalDropDown.Interactable));
        Assert.NotNull(Message);

        board.Refresh();
        Settle();
        Assert.Equal((false, true, true), (board.m_LoadingImgLB.pVisible, board.m_RecordDropDown.Interactable, board.m_AnimalDropDown.Interactable));
    }

    /// <summary>Each board asked for since the log was opened, as its type, species and period: "2//2".</summary>
    private string[] BoardsAskedFor() =>
    [
        .. from line in Messages(LogSeverity.Info)
           where line.Contains("PlayFab getLeaderboard {", StringComparison.Ordinal)
           let asked = Regex.Match(line, "\"leaderboardType\":(\\d+),\"animal\":\"([^\"]*)\",\"record\":(\\d+)")
           select $"{asked.Groups[1]}/{asked.Groups[2]}/{asked.Groups[3]}",
    ];

    /// <summary>Of two texts for one mission, the first is shown.</summary>
    [Fact]
    public void OfTwoTextsForAMissionTheFirstIsShown()
    {
        // Both texts are added at the end of the global list, so the test needs an id that has no
        // text there yet. The same id must find nothing for the friends' mission, whose texts are
        // looked up separately.
        UIWorldWatch.pInstance.m_GlobalMissionLocalizedStrings.AddRange(
            [new() { _MissionId = 77, _Text = new("Plant trees") }, new() { _MissionId = 77, _Text = new("Count birds") }]);

        Assert.Equal("Plant trees", UIWorldWatch.GetString(Enums.missionType.Global, 77));
        Assert.Equal("", UIWorldWatch.GetString(Enums.missionType.Friends, 77));
    }

    /// <summary>
    /// The boards' tab hides the missions and asks the board that shows again; the globe flies only to a species that
    /// was chosen. The missions' tab brings the missions back.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("WQZKoala", true)]
    public void TheBoardsTabAsksAgainAndFliesOnlyToAChosenSpecies(string species, bool flies)
    {
        UIMissionLeaderboardPanel tabs = UIMissionLeaderboardPanel.pInstance;
        // The species has to be set before the tab is pressed, since the press decides whether the
        // globe flies.
        GlobeSystem.pInstance.mCurrAnimalId = species;

        tabs.ManageMissionLeaderboardPanel(tabs.m_BtnLeaderboard);
        Assert.Equal((false, true), (tabs.m_PanelMission.pVisible, tabs.m_PanelLeaderBoard.pVisible));
        Assert.Equal((false, true), (tabs.m_BtnMission.pChecked, tabs.m_BtnLeaderboard.pChecked));
        Assert.Equal(flies, GlobeSystem.pInstance.pIsFlying);
        // Read before Settle, as the waiting picture proves the new question only while its answer
        // is outstanding.
        Assert.True(UILeaderBoardGlobalPanel.pInstance.m_LoadingImgLB.pVisible, "the board that shows asks again");
        Settle();

        tabs.ManageMissionLeaderboardPanel(tabs.m_BtnMission);
        Assert.Equal((true, false, true), (tabs.m_PanelMission.pVisible, tabs.m_PanelLeaderBoard.pVisible, tabs.m_BtnMission.pChecked));
    }

    /// <summary>
    /// Each player of a board gets a row named by its place; the player's own row is green and cannot be tapped, the
    /// others keep the plain look even where a row was the player's in the board before; the total is shown.
    /// </summary>
    [Theory]
    [InlineData(2, "Name 1 Name 2 Name 3", "plain own plain")]
    [InlineData(3, "Name 1 Name 2 Name 3", "plain plain own")]
    public void EachPlayerHasARowByPlaceAndTheirOwnStandsOut(int ownPlace, string names, string looks)
    {
        UILeaderBoardGlobalPanel board = UILeaderBoardGlobalPanel.pInstance;
        board.UpdatePanels();
        Settle();
        // Place 2 is the player's in this first board. When the second board makes place 3 theirs,
        // row 2 has to lose its green and become tappable again, which fails if a reused row keeps
        // its old look.
        board.InitLeaderBoardData(Board(2));
        Step(2);

        board.InitLeaderBoardData(Board(ownPlace));
        Step(2);

        var rows = board.m_RankMenu.pChildWidgets.Cast<LeaderBoardGlobalWidget>().ToList();
        Assert.Equal(names, string.Join(' ', rows.Select(row => row.Name)));
        // A row counts as own or plain only if its state and its colour agree. One that is half
        // changed, such as green but tappable, comes out as odd and matches neither expected text.
        Assert.Equal(looks, string.Join(' ', rows.Select(row =>
            (row.pState, row.m_PlayerName.Color) == (WidgetState.NOT_INTERACTIVE, row.m_OwnColor) ? "own"
            : row.pState == WidgetState.INTERACTIVE && row.m_PlayerName.Color != row.m_OwnColor ? "plain" : "odd")));
        Assert.Equal($"P{ownPlace}", ((LeaderBoardGlobalWidget)board.m_OwnRow).m_PlayerName.Text);
        Assert.Equal("Total Relocated: 42", UILeaderboardPanel.pInstance.m_TxtTotalRelocated.pText);

        static LeaderBoardData Board(int own) => new(
            42, [.. Enumerable.Range(1, 3).Select(place => new LeaderBoardRankData($"P{place}", $"P{place}", place, 0, place == own))]);
    }

    /// <summary>
    /// The same mission is given to both the global and the friends' side, so one helper serves
    /// tests of either card. The three brackets are fixed, and the reward test relies on their
    /// ranges and chests.
    /// </summary>
    private static UserFieldMissionData Missions(GlobalMissionData mission) => new(
        3600, "", [new(1, 1, "GoldenChest"), new(2, 10, "SilverChest"), new(11, 50, "WoodenChest")], mission, mission);

    /// <summary>
    /// Pinching takes the camera away up to its farthest point, where the decorations turn again; spreading brings it
    /// nearer but never closer than its nearest; a still hand moves nothing and starts nothing.
    /// </summary>
    [Theory]
    [InlineData(5f, -1e9f, 5f, true)]
    [InlineData(4.9f, -1e9f, 5f, true)]
    [InlineData(3f, 1e9f, 2f, false)]
    [InlineData(3f, 600f, 3f, false)]
    [InlineData(5f, 0f, 5f, false)]
    public void PinchingAndSpreadingMoveTheCameraBetweenItsLimits(float startZ, float delta, float endZ, bool decorationsTurn)
    {
        GlobeSystem globe = GlobeSystem.pInstance;
        globe.m_GlobeCamera.LocalPosition = globe.m_GlobeCamera.LocalPosition.WithZ(startZ);
        // The decorations are stopped first, so that the flag at the end is true only if the zoom
        // itself started them.
        globe.StopRotation();
        // The huge deltas overshoot, so the limit itself is expected. For a delta of 600 the
        // camera moves nearer by frame time times zoom speed times 0.06, and for 0 it stays where
        // it was.
        float expected = delta is > -1e6f and < 1e6f ? endZ - (Time.Delta * globe.m_CamZoomSpeed * delta * 0.0001f) : endZ;
        globe.ZoomWithDetla(delta, 0.0001f);
        Assert.Equal(expected, globe.m_GlobeCamera.LocalPosition.Z, 4);
        Assert.Equal(decorationsTurn, globe.mIsRotationStarted);
    }

    /// <summary>
    /// The point of the globe that faces the camera, and the slower turn of a drag when the camera is near.
    /// </summary>
    [Fact]
    public void APointOnTheGlobeHasItsLatitudeAndLongitudeAndANearCameraTurnsItSlower()
    {
        // The point facing the camera, along negative Z, is latitude 0 and longitude 0; positive X
        // is 90 and the far side 180. Some points are not one unit from the centre, such as (0,
        // -2, -2), which gives -45, so only the direction may count.
        foreach ((Vector3 point, float latitude, float longitude) in (ReadOnlySpan<(Vector3, float, float)>)
            [(new(0, 0, -1), 0, 0), (new(1, 0, 0), 0, 90), (new(-1, 0, 0), 0, -90), (new(0, 0, 1), 0, 180),
                (new(0, 1, -1), 45, 0), (new(0, -2, -2), -45, 0), (new(-1, 0, -1), 0, -45)])
        {
            (float lat, float lon) = RotationControl.GetLatLonAtSpherePoint(point);
            Assert.Equal((latitude, longitude), (MathF.Round(lat, 3), MathF.Round(lon, 3)));
        }

        GlobeSystem globe = GlobeSystem.pInstance;
        // The expected factors fit (z - 2) / 3, held at no less than 0.5: 4.25 gives 0.75 and 5
        // gives 1, while 3.5 gives exactly 0.5 and 2 would give 0 but stays at the floor.
        foreach ((float z, float factor) in (ReadOnlySpan<(float, float)>)[(2, 0.5f), (3.5f, 0.5f), (4.25f, 0.75f), (5, 1)])
        {
            globe.m_GlobeCamera.LocalPosition = globe.m_GlobeCamera.LocalPosition.WithZ(z);
            Assert.Equal(factor, globe.RotatingSpeedFactor(), 4);
        }
    }

    /// <summary>A quick press that does not move is a tap on the globe; a held press or a drag is none.</summary>
    [Theory]
    [InlineData(0f, 0, 1)]
    [InlineData(0.3f, 0, 0)]
    [InlineData(0f, 30, 0)]
    public void AQuickStillPressIsATapOnTheGlobe(float heldSeconds, int moved, int taps)
    {
        int heard = 0;
        Sphere.m_OnClick.Raised += () => heard++;
        Vector2 beside = GlobeCentre() + new Vector2(0, GlobeSystem.pInstance.m_ViewPort.ScreenRect.Size.Y / 5);
        Handheld.Current.MovePointer(beside);
        Handheld.Current.PressPointer();
        Step();
        Run(heldSeconds);
        // A move of 30 becomes three steps of 10 pixels, one per frame, as a finger would drag; a
        // move of 0 skips the loop and leaves the press still.
        for (int i = 1; i <= moved / 10; i++)
        {
            Handheld.Current.MovePointer(beside + new Vector2(i * 10, 0));
            Step();
        }

        Handheld.Current.ReleasePointer();
        Step();
        Assert.Equal(taps, heard);
    }

    /// <summary>
    /// A species with no site, or none at all, flies nowhere; a tap on another pin during a flight starts a new flight
    /// from where the camera is.
    /// </summary>
    [Fact]
    public void ANewFlightStartsFromWhereTheCameraIs()
    {
        GlobeSystem globe = GlobeSystem.pInstance;
        // Neither an empty id nor an unknown one may throw or start a flight, and the frame after
        // them gives a flight the chance to show itself.
        globe.MoveGlobeToPoint("");
        globe.MoveGlobeToPoint("NoSuchAnimal");
        Step();
        Assert.False(globe.pIsFlying);

        AnimalDetector[] pins = SceneObject.FindComponents<AnimalDetector>().ToArray();
        pins[0].OnPointerClick(new PointerEvent());
        Run(globe.m_DurationToFocusAnimal / 2);
        float halfWay = globe.m_GlobeCamera.LocalPosition.Z;
        // Halfway through its approach the camera must be clear of both ends by at least 0.5;
        // otherwise a second flight that started from the far or the near view could not be told
        // from one that starts here.
        Assert.InRange(halfWay, globe.m_ZoomValueMin + 0.5f, globe.m_ZoomValueMax - 0.5f);

        pins[1].OnPointerClick(new PointerEvent());
        Assert.Equal(pins[1].m_AnimalId, globe.mCurrAnimalId);
        float before = halfWay;
        for (int i = 0; i < 10; i++)
        {
            // Nearer means a smaller Z, so the value may never rise during these ten frames. A
            // flight that began again from the far view would make it jump up at once.
            Assert.True(globe.m_GlobeCamera.LocalPosition.Z <= before, $"The camera goes on in from {before}.");
            before = globe.m_GlobeCamera.LocalPosition.Z;
            Step();
        }

        Assert.True(globe.pIsFlying);
        Assert.False(globe.mIsRotationStarted);

        // The first flight would be on its way out by now; only the second one moves the camera, which still holds.
        Run(globe.m_DurationToFocusAnimal + globe._PauseDuration - 0.3f);
        Assert.Equal((true, false), (globe.pIsFlying, globe.mIsRotationStarted));
        // The wait ends 0.3 seconds short of the second flight's approach and pause together, less
        // the ten frames already stepped, so the camera should still be resting at its nearest
        // point.
        Assert.True(globe.m_GlobeCamera.LocalPosition.Z < globe.m_ZoomValueMin + 0.05f, "The camera holds the close view.");
    }

    /// <summary>Degrees of longitude that the globe turns by itself in that time.</summary>
    private float Spin(float seconds)
    {
        float before = Sphere.pCurrent.Longitude;
        Run(seconds);
        // The difference is taken as an angle, so a spin across the end of the longitude range
        // still counts as the small turn it is, and the absolute value makes the direction
        // irrelevant.
        return Math.Abs(Maths.DeltaAngle(before, Sphere.pCurrent.Longitude));
    }

    private static Vector2 GlobeCentre() => GlobeSystem.pInstance.m_ViewPort.ScreenRect.Center;
}
