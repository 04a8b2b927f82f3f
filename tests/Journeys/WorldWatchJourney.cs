/*
 * Plays the world watch from a new player's first relocated animal to the globe, the leader boards
 * and the mission rewards. Both tests begin with Relocate, which gives the board or mission its
 * first count, and then enter through OpenWorldWatch. The first test turns and zooms the globe and
 * switches boards; the second completes a mission, restarts past the end of its period and
 * collects the chest from the mailbox. Mission progress depends on the exact number of
 * relocations, so the steps cannot be reordered freely.
 */
using System.Globalization;
using WildQuarters.Driver;
using WildQuarters.Engine;
using WildQuarters.Engine.Gui;
using WQZoo.WorldWatch;

namespace WildQuarters.Journeys;

public sealed class WorldWatchJourney : IDisposable
{
    private const string Zebra = "PfWQZZebraGrevysFemale";
    private const string Notice = "'Your field mission has won you a chest. It is in your mailbox!'";
    /// <summary>
    /// CameraZ and Turn are paths that the running game evaluates at each Get, so reading one twice
    /// shows movement between the reads.
    /// </summary>
    private const string CameraZ = $"$GlobeCamera.{nameof(Transform)}.{nameof(Transform.LocalPosition)}.{nameof(Transform.LocalPosition.Z)}";
    private const string Turn = $"$Sphere.{nameof(Transform)}.{nameof(Transform.LocalRotation)}";
    /// <summary>
    /// Compared as printed text, so each digit counts. The channels are 47, 154 and 53 out of 255.
    /// </summary>
    private const string OwnGreen = "Color { R = 0.18431373, G = 0.6039216, B = 0.20784314, A = 1 }";

    private readonly Player mPlayer = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts with its own new player and one
    /// animal. The rank-up window is closed here because it would stand over the zoo that Relocate
    /// clicks in.
    /// </summary>
    public WorldWatchJourney()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeFirstAnimal();
        mPlayer.GrantRank(400);
        mPlayer.Click("UIZuvERRankUp/BtnOK");
    }

    /// <summary>Every period has one mission that counts relocations: the card that shows it.</summary>
    private string RelocationCard => mPlayer.Sees("FriendsMission/'Take*'") ? "FriendsMission" : "GlobalMission";

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void ARelocatedAnimalIsFoundOnTheGlobeAndOnTheBoards()
    {
        Relocate(Zebra);
        OpenWorldWatch();

        mPlayer.Click("PinWQZZebraGrevys/Face");
        // The flight needs a moment to begin, yet must still be under way when pIsFlying is read.
        mPlayer.Wait(0.5f);
        Assert.True(mPlayer.Get<bool>($"{nameof(GlobeSystem)}.{nameof(GlobeSystem.pInstance)}.{nameof(GlobeSystem.pInstance.pIsFlying)}"));
        mPlayer.See("GlobalBoard/Species/'Grevy's Zebra'");
        mPlayer.See("GlobalBoard/Ranks/'Sunny'");
        Assert.False(mPlayer.Sees("GlobalBoard/Own/'Sunny'"), "The player is shown twice, in the list and apart from it.");
        Assert.Equal("1 | Sunny | 1", mPlayer.TextOf("GlobalBoard/Ranks/Name 1"));
        Assert.Equal("NOT_INTERACTIVE", mPlayer.Get($"$GlobalBoard/Ranks/Name 1.{nameof(LeaderBoardGlobalWidget)}.{nameof(LeaderBoardGlobalWidget.pState)}"));
        Assert.Equal(OwnGreen, mPlayer.Get($"$GlobalBoard/Ranks/Name 1/Name.{nameof(Label)}.{nameof(Label.Color)}"));

        // The flight has to end before the rotation is noted, or its own turning could pass for
        // the effect of the drag.
        mPlayer.WaitUntil($"{nameof(GlobeSystem)}.{nameof(GlobeSystem.pInstance)}.{nameof(GlobeSystem.pInstance.pIsFlying)}", false, 10);
        string turned = mPlayer.Get(Turn);
        mPlayer.Drag("320,420", "460,330");
        mPlayer.Wait(1);
        Assert.NotEqual(turned, mPlayer.Get(Turn));

        // A smaller Z means a nearer camera, so the value after scrolling up must lie below this
        // one.
        float far = mPlayer.Get<float>(CameraZ);
        mPlayer.Wheel("320,360", 4);
        mPlayer.Wait(0.5f);
        Assert.True(mPlayer.Get<float>(CameraZ) < far, "Scrolling up brings the globe nearer.");

        mPlayer.Click("GlobalBoard/Period");
        mPlayer.Click("Options/'Weekly'");
        mPlayer.See("GlobalBoard/Period/'Weekly'");
        mPlayer.See("GlobalBoard/Ranks/'Sunny'");

        mPlayer.Click("GlobalBoard/Species");
        // Positive steps scroll up, as they do over the globe, which runs the list back towards
        // its start before 'All' is clicked.
        mPlayer.Wheel("Options/'Gray Wolf'", 40);
        mPlayer.Click("Options/'All'");
        mPlayer.Click("GlobalBoard/Ranks/'Neighbour Nia'");
        mPlayer.See("UISocialDialogs/'Neighbour Nia'");
        mPlayer.Key("Escape");

        mPlayer.Click("TabFriends");
        mPlayer.See("FriendsBoard/Ranks/'Sunny'");
        mPlayer.Click("TabPersonal");
        mPlayer.See("PersonalBoard/Ranks/'Grevy's Zebra'");
        mPlayer.Click("BtnCloseWorldWatch");
        mPlayer.WaitForZoo();
    }

    [Fact]
    public void AFinishedFieldMissionWinsAChestThatWaitsInTheMailbox()
    {
        Relocate(Zebra);
        OpenWorldWatch();
        string card = RelocationCard;
        // Progress reads like "1/5", whose second part is the goal. The 1 is the zebra relocated
        // above.
        int goal = int.Parse(mPlayer.TextOf($"{card}/Progress").Split('/')[1], CultureInfo.InvariantCulture);
        Assert.Equal($"1/{goal}", mPlayer.TextOf($"{card}/Progress"));
        mPlayer.Click($"{card}/BtnContributors");
        mPlayer.See($"{card}/Contributors/Ranks/'Sunny'");
        mPlayer.Wait(1);
        mPlayer.Click($"{card}/BtnChest");
        mPlayer.See("'What's inside?'");
        mPlayer.Click("Social/Window/BtnClose");
        mPlayer.SeeGone("'What's inside?'");

        // The other mission has had no help from this player yet, who is asked for it before seeing the prize.
        mPlayer.Click($"{(card == "FriendsMission" ? "GlobalMission" : "FriendsMission")}/BtnChest");
        mPlayer.See("'Join in!'");
        mPlayer.Click("JoinIn/BtnOK");
        mPlayer.See("'What's inside?'");
        mPlayer.Click("Social/Window/BtnClose");
        mPlayer.Click("BtnCloseWorldWatch");
        mPlayer.WaitForZoo();

        // Counting starts at 1 because the zebra is already in, so a goal of 5 takes four more
        // rounds. Each round adopts one meerkat and relocates it again, which leaves the zoo with
        // as many animals as before.
        for (int relocated = 1; relocated < goal; relocated++)
        {
            mPlayer.Click("BtnStore");
            mPlayer.AdoptFromTheStore("Meerkat", "@0,0,6");
            mPlayer.Click("PfBubbleAnimalArrive");
            mPlayer.Click("PfUIGenericDB/BtnNo");
            Relocate("PfWQZMeerkat*");
        }

        OpenWorldWatch();
        mPlayer.See($"{card}/Done");
        // Read while the mission panel is still open, in seconds, because the restart below needs
        // it after the world watch is closed.
        int periodLeft = mPlayer.Get<int>($"{nameof(UIMissionPanel)}.{nameof(UIMissionPanel.pInstance)}.{nameof(UIMissionPanel.pInstance.pNextMissionUpdateTime)}");
        mPlayer.Click("BtnCloseWorldWatch");
        mPlayer.WaitForZoo();

        // The extra minute carries the game past the end of the period: with 3600 seconds left,
        // the span is 3660.
        mPlayer.Restart(TimeSpan.FromSeconds(periodLeft + 60));
        mPlayer.WaitForZoo();
        mPlayer.See(Notice, 150);
        mPlayer.Click("PfUIGenericDB/BtnOK");
        mPlayer.SeeGone(Notice);

        mPlayer.Click("BtnMailBoxMain");
        mPlayer.Click("BtnRewardsTab");
        mPlayer.See("RewardList/'Silver Chest'");
        // Noted before the reward is collected, so that the chest's coins fall between this
        // reading and the later one.
        int coins = mPlayer.Coins;
        mPlayer.Click("RewardList/'Collect'");
        mPlayer.Click("PfUIMysteryChest/Chest");
        // Twelve looks of 1.5 seconds give the chest at least 18 seconds. A look that finds no
        // prize ready just waits for the next, and the closing text ends the loop early. If the
        // text never comes, the checks after the loop decide.
        for (int look = 0; look < 12 && !mPlayer.Sees("'Click anywhere to go on'"); look++)
        {
            // Each prize turns over before the next can be tapped.
            mPlayer.Wait(1.5f);
            if (mPlayer.ChestPrizeReady)
            {
                mPlayer.TakeChestPrize();
            }
        }

        mPlayer.Click("100,100");
        mPlayer.SeeGone("PfUIMysteryChest");
        Assert.True(mPlayer.Coins >= coins + 200, "A silver chest holds at least 200 coins.");
        mPlayer.Click("UIMailBox/BtnClose");

        OpenWorldWatch();
        // RelocationCard is asked afresh instead of reusing card, since in the new period the
        // relocation mission may sit on the other card. The player's count there starts from 0.
        Assert.Equal("0", mPlayer.TextOf($"{RelocationCard}/Progress").Split('/')[0]);
        mPlayer.Click("BtnCloseWorldWatch");
        mPlayer.WaitForZoo();
        OpenWorldWatch();

        // The world watch asks the mailbox once a minute.
        mPlayer.Wait(65);
        Assert.False(mPlayer.Sees(Notice), "The notice stops once it has been read.");
    }

    /// <summary>
    /// Takes a name or a pattern such as "PfWQZMeerkat*". It returns once the count has dropped by
    /// one and the store button is back, so the next step does not start on a zoo that still holds
    /// the animal.
    /// </summary>
    private void Relocate(string animal)
    {
        int before = mPlayer.AnimalCount;
        mPlayer.Click(animal);
        mPlayer.Click("UIAnimalZoomHud/BtnRelease");
        mPlayer.Click("UIAnimalSell/BtnSell");
        mPlayer.AwaitAnimalCount(before - 1);
        mPlayer.See("BtnStore");
    }

    /// <summary>
    /// Returns when the level is loaded and both loading signs are gone, so that callers can read
    /// progress and boards straight away. It needs the zoo's BtnSocial in view, which is why
    /// callers close the world watch and wait for the zoo before coming here again.
    /// </summary>
    private void OpenWorldWatch()
    {
        mPlayer.Click("BtnSocial");
        mPlayer.Click("TabWorldWatch");
        mPlayer.AwaitLevel("WorldWatch", 60);
        mPlayer.SeeGone("PfUILoadScreen", 60);
        mPlayer.See("FriendsMission/Progress");
        mPlayer.SeeGone("Missions/Loading");
    }
}
