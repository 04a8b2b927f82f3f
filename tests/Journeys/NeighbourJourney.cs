/*
 * Exercises what passes between zoos, such as visits, gifts, mail, chests and friend requests, by
 * clicking through the game and comparing balances, counts and texts before and after. The
 * constructor readies a new player with a raised rank, so a test starts at the zoo with that
 * dialog out of the way. The befriending test adds a second player on the first one's server and
 * moves between the two games, where one side's step must be done before the other looks for its
 * effect. Its helpers also hand over screen state: the drawer or dialog left open by one decides
 * what the next can click.
 */
using WildQuarters.Driver;
using WildQuarters.Platform.Devices;
using WQZoo.MailBox;

namespace WildQuarters.Journeys;

public sealed class NeighbourJourney : IDisposable
{
    // A window, so that the player's code can be photographed off the screen.
    private readonly Player mPlayer = new(new PlayerOptions { HasWindow = true });

    public NeighbourJourney()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.GrantRank(400);
        // The grant brings up a rank-up dialog, which is closed here so that the tests begin at
        // the zoo's own buttons.
        mPlayer.Click("UIZuvERRankUp/BtnOK");
    }

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void ANeighboursGiftIsCollectedAndTheirZooHelpedWithoutChangingOurs()
    {
        int food = mPlayer.Balance("FI");
        mPlayer.Click("BtnMailBoxMain");
        mPlayer.Click("BtnRewardsTab");
        mPlayer.Click("UIMailBox/'Collect'");
        // The balance is awaited rather than read at once, because the gift is credited some time
        // after the click.
        mPlayer.AwaitBalance("FI", food + 20);
        mPlayer.Click("UIMailBox/BtnClose");

        int coins = mPlayer.Coins;
        mPlayer.Click("BtnSocial");
        mPlayer.Click("FriendList/'Neighbour Nia'");
        mPlayer.Click("UISocialDialogs/BtnVisit");
        mPlayer.See("'Neighbour Nia's Zoo'", 90);
        mPlayer.WaitForZoo();

        // Sweeping one of the habitats that the visit left messy is the help.
        mPlayer.Click("PfBubbleCleanMode");
        mPlayer.See("Brush");
        // Litter of other habitats is on screen too, and the brush sweeps only the chosen habitat's.
        for (int stroke = 0, litter = 1; stroke < 60 && mPlayer.Sees("Brush"); stroke++)
        {
            // Each stroke moves on to the next piece, so one that the brush cannot sweep does not
            // hold up the rest. When the number runs past the pieces in view it starts again: with
            // three pieces the strokes go 1, 2, 3, then 4 is not seen and becomes 1. The loop ends
            // when the brush goes; after 60 strokes it gives up, and the wait for the thanks below
            // decides the test.
            litter = mPlayer.Sees($"PfDebris*#{litter}") ? litter : 1;
            mPlayer.Drag("Brush", $"PfDebris*#{litter++}", 0.5f);
        }

        mPlayer.See("UISocial/'Thank you! Again in'");
        mPlayer.Click("PfBubbleCoinGenerationComplete");
        mPlayer.Click("BtnHome");
        mPlayer.See("'Sunny's Zoo'", 90);
        mPlayer.WaitForZoo();
        // Coins and habitats are compared only after the return home, when both values are read
        // from our own zoo again: the coins are as before the visit, and there is still one
        // habitat.
        Assert.Equal((coins, 1), (mPlayer.Coins, mPlayer.HabitatCount));

        mPlayer.Click("BtnSocial");
        // The key bar is read once, without waiting for a value, so the drawer gets two seconds to
        // fill it.
        mPlayer.Wait(2);
        Assert.Equal("2/3", mPlayer.TextOf("KeyBar"));
    }

    [Fact]
    public void TheGlobeShowsTheMissionsAndTheBoardsAndLeadsBackHome()
    {
        mPlayer.Click("BtnSocial");
        mPlayer.Click("TabWorldWatch");
        mPlayer.AwaitLevel("WorldWatch", 60);
        mPlayer.See("FriendsMission/TxtMission");
        mPlayer.Click("PinWQZWolfGray/Face");
        mPlayer.Click("TabBoards");
        mPlayer.See("UIWorldWatch/'Sunny'");
        mPlayer.See("UIWorldWatch/'Neighbour Juno'");
        mPlayer.Click("BtnCloseWorldWatch");
        mPlayer.WaitForZoo();
    }

    [Fact]
    public void MailIsReadAndCollectedOneByOneThenAllAtOnceAndPaysOnce()
    {
        int food = mPlayer.Balance("FI");
        mPlayer.Click("BtnMailBoxMain");
        mPlayer.Click("BtnNewsTab");
        mPlayer.Click("BtnExpandNews");
        mPlayer.See("'Your mailbox'");

        // The neighbour's welcome gift is the only reward yet.
        mPlayer.Click("BtnRewardsTab");
        mPlayer.Click("RewardList/'Collect'");
        mPlayer.AwaitBalance("FI", food + 20);
        mPlayer.See("'No rewards are waiting.'");

        // More comes while the mailbox is open, and shows when the tab is opened again: among it, another 25 food.
        mPlayer.Get(GamePath.Of(nameof(DebugAPI.pInstance.DebugAddRewardToMailBox)).Call(null, null));
        mPlayer.Click("BtnNewsTab");
        mPlayer.Click("BtnRewardsTab");
        mPlayer.See("RewardList/'Collect'");
        mPlayer.Click("BtnClaimAll");
        mPlayer.See("'No rewards are waiting.'");
        // The first gift's 20 and the later 25 make 45, both counted from the balance before any
        // collecting.
        mPlayer.AwaitBalance("FI", food + 45);

        // A restart makes the game load its balance again, which shows that the rewards were kept
        // and were not paid a second time.
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        Assert.Equal(food + 45, mPlayer.Balance("FI"));
    }

    [Fact]
    public void AToyWithoutRoomInTheWarehouseWaitsInTheMailboxUntilThereIsRoom()
    {
        // The common start of the paths below, which add pMaxSize or pOccupiedSize to reach the
        // warehouse's figures.
        const string Warehouse = "$PfBuildingStorage.ZooStorage";
        mPlayer.Click("BtnMailBoxMain");
        mPlayer.Click("BtnRewardsTab");
        // The mailbox is emptied before the free room is measured, since a reward that came in
        // later could take up a place.
        mPlayer.Click("BtnClaimAll");
        mPlayer.See("'No rewards are waiting.'");
        mPlayer.Click("UIMailBox/BtnClose");
        // Exactly the free places are filled: a warehouse of 50 with 3 taken would get 47 bales.
        int free = mPlayer.Get<int>($"{Warehouse}.pMaxSize") - mPlayer.Get<int>($"{Warehouse}.pOccupiedSize");
        mPlayer.Get(GamePath.Of(nameof(DebugAPI.pInstance.DebugAddItem)).Call("HayBale", free, null, null));
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        // The chest must not be opened before the warehouse is known to be full, or the ball would
        // go straight in and never reach the mailbox.
        mPlayer.WaitUntil($"{Warehouse}.pOccupiedSize", mPlayer.Get<int>($"{Warehouse}.pMaxSize"));
        // The badge is the baseline for the two counts below, one more with the ball waiting and
        // the same again once it is collected. It must show a plain number here, because int.Parse
        // throws on anything else.
        int waiting = int.Parse(mPlayer.TextOf("MailBadge"));

        // The first friendship chest needs no keys, and holds a ball that the full warehouse has no room for.
        mPlayer.Click("BtnSocial");
        mPlayer.Click("BtnClaimChestPreview");
        mPlayer.See("'Bouncy Ball was sent to the mailbox'");
        mPlayer.Click("PfUIMysteryChest/Chest");
        // Three prizes are taken one by one, and only then does the chest offer to be clicked
        // away.
        mPlayer.TakeChestPrize();
        mPlayer.TakeChestPrize();
        mPlayer.TakeChestPrize();
        mPlayer.See("'Click anywhere to go on'");
        mPlayer.Click("100,100");
        mPlayer.SeeGone("PfUIMysteryChest");
        mPlayer.Click("Drawer/BtnClose");
        // A chest's prize is no purchase: the badge catches up at the mailbox's next look, within a minute.
        mPlayer.See($"MailBadge/'{waiting + 1}'", 70);

        // While the warehouse stays full the ball stays in the mailbox; with a toy put out, it comes in.
        mPlayer.Click("BtnMailBoxMain");
        mPlayer.Click("BtnRewardsTab");
        mPlayer.See("RewardList/'Bouncy Ball'");
        mPlayer.Click("RewardList/'Collect'");
        mPlayer.See("PfUIGenericDB");
        mPlayer.Click("PfUIGenericDB/BtnOK");
        // The ball is looked for again after the refusal, to show that a failed collect does not
        // use up the reward.
        mPlayer.See("RewardList/'Bouncy Ball'");
        mPlayer.Click("UIMailBox/BtnClose");

        mPlayer.Click("BtnInventory");
        mPlayer.Click("UIInventory/Enrichment");
        // Putting one bale out frees exactly one place, which the ball then takes, so the
        // warehouse ends full again.
        mPlayer.Drag("UIInventory/Content/Hay Bale", "PfPenSmall", 1);
        mPlayer.Click("UIZooObjectTransformTool/BtnPlace");
        mPlayer.Click("UIInventory/BtnClose");
        mPlayer.Click("BtnMailBoxMain");
        mPlayer.Click("BtnRewardsTab");
        mPlayer.Click("BtnClaimAll");
        mPlayer.See("'No rewards are waiting.'");
        mPlayer.Click("UIMailBox/BtnClose");
        mPlayer.See($"MailBadge/'{waiting}'");
        Assert.Equal(mPlayer.Get<int>($"{Warehouse}.pMaxSize"), mPlayer.Get<int>($"{Warehouse}.pOccupiedSize"));
    }

    [Fact]
    public void TwoPlayersBefriendFeedHelpPartAndBlock()
    {
        mPlayer.WelcomeFirstAnimal();
        (int coins, int animals) = (mPlayer.Coins, mPlayer.AnimalCount);
        // Kit plays on the host's server, so that the two can find each other. The block closes
        // Kit's game before the host restarts for the last comparison.
        using (var kit = new Player(new PlayerOptions { Server = mPlayer.ServerAddress }))
        {
            BefriendAndHelpSunny(kit);

            // Kit asks again after taking the first request back; the host says no thanks, and blocks the next one.
            AskSunny(kit);
            OpenReceived("Kit");
            mPlayer.Click("BtnReject");
            mPlayer.See("Received/'No new requests.'");
            mPlayer.Click("FriendDialog/BtnClose");
            mPlayer.Click("Drawer/BtnClose");

            // This time Kit types Sunny's code, carelessly: in small letters between spaces.
            kit.Click("BtnFindFriends");
            kit.Click("TxtFriendCode");
            kit.Type($" {mPlayer.PlayerId.ToLowerInvariant()} ");
            kit.Click("BtnSendInviteByID");
            kit.Click("PfUIGenericDB/BtnOK");
            kit.Click("FriendDialog/BtnClose");
            OpenReceived("Kit");
            mPlayer.Click("BtnBlock");
            mPlayer.Click("Blocked/'Kit'");
            mPlayer.See("UISocialDialogs/BtnUnblock");
            // Waiting for the unblock button first makes sure that the dialog is up, so a missing
            // visit button is not merely one that has yet to appear.
            Assert.False(mPlayer.Sees("UISocialDialogs/BtnVisit"), "A blocked player's zoo is not for visiting.");
            mPlayer.Click("BtnUnblock");
            mPlayer.See("Blocked/'Nobody is blocked.'");
        }

        // The host's zoo is as it was before the visit.
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        Assert.Equal((coins, animals), (mPlayer.Coins, mPlayer.AnimalCount));
    }

    /// <summary>
    /// Needs the host's drawer closed, since it starts from the zoo's social button. It ends with
    /// the friend's request open for the caller to accept, reject or block, and leaves the drawer
    /// and the friend dialog for the caller to close.
    /// </summary>
    private void OpenReceived(string friend)
    {
        mPlayer.Click("BtnSocial");
        mPlayer.Click("TabFriends");
        mPlayer.Click("BtnFindFriends");
        mPlayer.Click("TabFriendRequest");
        mPlayer.Click($"Received/'{friend}'");
    }

    /// <summary>Asks from the keepers to meet, who no longer include Sunny once asked.</summary>
    private static void AskSunny(Player kit)
    {
        // Kit's drawer must already be open, and it stays open afterwards; only the friend dialog
        // is closed at the end.
        kit.Click("BtnFindFriends");
        kit.Click("Recommended/'Sunny'");
        kit.Click("UISocialDialogs/BtnAddFriend");
        kit.See("UISocialDialogs/'Invite sent!'");
        kit.Click("UISocialDialogs/BtnClose");
        kit.SeeGone("Recommended/'Sunny'");
        kit.Click("FriendDialog/BtnClose");
    }

    /// <summary>
    /// Takes Kit from arrival to friendship and back: the request is accepted, the visit and the
    /// chest follow, then Sunny is removed, asked once more and that request cancelled. It returns
    /// with Kit's drawer open and Sunny neither friend nor pending, which is what the caller's next
    /// AskSunny needs.
    /// </summary>
    private void BefriendAndHelpSunny(Player kit)
    {
        kit.ArriveAsNewPlayer("Kit");
        kit.GrantRank(400);
        kit.Click("UIZuvERRankUp/BtnOK");
        // Kit scans a photo of Sunny's code, as a picture dropped on the window.
        string code = Path.Combine(mPlayer.DataFolder, "code.png");
        mPlayer.Click("BtnSocial");
        mPlayer.Click("BtnFindFriends");
        mPlayer.Click("BtnShowQRDialog");
        // The dialog gets a second to be drawn before it is photographed.
        mPlayer.Wait(1);
        // The picture goes into the host's data folder and Kit opens it by the same path, so both
        // games must run on the same machine.
        mPlayer.Do($"shot {code}");
        mPlayer.Click("QRDialog/BtnOK");
        mPlayer.Click("FriendDialog/BtnClose");
        mPlayer.Click("Drawer/BtnClose");

        kit.Click("BtnSocial");
        kit.Click("BtnFindFriends");
        kit.Click("BtnShowQRDialog");
        kit.Click("BtnScanQR");
        kit.See("'Scan a friend's code'");
        // The camera shows a picture only once the scanner has been given it and started it.
        kit.WaitUntil($"{nameof(DeviceCamera)}.{nameof(DeviceCamera.Current)}.{nameof(DeviceCamera.Current.IsPlaying)}", true);
        kit.Get(GamePath.Of(nameof(DeviceCamera.Current.ShowFile)).Call(code));
        // The field fills from the scan alone; nothing has been typed, so the host's id here
        // proves that the picture was read.
        kit.See($"TxtFriendCode/'{mPlayer.PlayerId}'");
        kit.See("Recommended/'Sunny'");
        kit.Click("BtnSendInviteByID");
        kit.Click("PfUIGenericDB/BtnOK");
        kit.SeeGone("Recommended/'Sunny'");
        kit.Click("FriendDialog/BtnClose");
        kit.Click("Drawer/BtnClose");

        // The host has to act now: the bulletin, the friend list and the visit below all depend on
        // the accepted request and the food sent.
        AcceptAndSendFood("Kit");

        kit.Click("BtnMailBoxMain");
        kit.Click("BtnBulletinTab");
        kit.See("'Sunny sent you food! Collect it under Rewards.'");
        kit.Click("Gift/BtnLike");
        kit.See("Gift/BtnLike/'1'");
        kit.Click("UIMailBox/BtnClose");

        kit.Click("BtnSocial");
        // Kept from before the visit, because the test asks only that the help changes the bar,
        // not what it comes to.
        string keys = kit.TextOf("KeyBar");
        kit.Click("FriendList/'Sunny'");
        kit.Click("UISocialDialogs/BtnVisit");
        kit.See("'Sunny's Zoo'", 90);
        kit.WaitForZoo();
        kit.Click("PfBubbleCoinGenerationComplete");
        kit.See("UISocial/'Thank you! Again in'");
        kit.Click("BtnHome");
        kit.See("'Kit's Zoo'", 90);
        kit.WaitForZoo();
        kit.Click("BtnSocial");
        kit.Wait(2);
        Assert.NotEqual(keys, kit.TextOf("KeyBar"));
        // Read after the visit, so that coins earned by helping are not taken for the chest's.
        int kitsCoins = kit.Coins;
        kit.Click("BtnClaimChestPreview");
        kit.Click("PfUIMysteryChest/Chest");
        kit.TakeChestPrize();
        kit.TakeChestPrize();
        kit.TakeChestPrize();
        kit.See("'Click anywhere to go on'");
        kit.Click("100,100");
        kit.SeeGone("PfUIMysteryChest");
        Assert.True(kit.Coins > kitsCoins);
        Assert.False(kit.Sees("ChestBadge"));

        // With no chest to claim, the chests to come are shown; a click beside them closes them and hands back the menu.
        kit.Click("BtnClaimChestPreview");
        kit.See("'Help your friends and send them food to earn keys.'");
        kit.Click("1200,660");
        kit.SeeGone("'Help your friends and send them food to earn keys.'");
        kit.Click("TabFoodRequests");
        kit.See("FoodList/'Sunny'");
        kit.Click("TabFriends");
        kit.Key("Escape");
        kit.SeeGone("Drawer/BtnClose");

        // A friend's finished trophy can be seen but not claimed.
        kit.Click("BtnProfile");
        kit.Click("TabAchievements");
        kit.See("AchievementsPage/BtnClaim");
        kit.Click("PlayerChooser/Display");
        kit.Click("PlayerChooser/'Sunny'");
        kit.See("PlayerChooser/Display/'Sunny'");
        // Kit's own page has just shown a claim button, so the friend's page gets time to replace
        // it before the button is checked to be absent.
        kit.Wait(2);
        kit.See("'Climb the keeper ranks'");
        Assert.False(kit.Sees("AchievementsPage/BtnClaim"));
        kit.Click("UIProfile/BtnClose");
        kit.Click("BtnSocial");

        kit.Click("Friend*2/BtnDeleteFriend");
        kit.Click("PfUIGenericDB/BtnYes");
        // The row above is picked by position, and this confirms that it was Sunny's.
        kit.SeeGone("FriendList/'Sunny'");
        AskSunny(kit);
        kit.Click("BtnFindFriends");
        kit.Click("TabFriendRequest");
        kit.Click("Pending/'Sunny'");
        kit.See("UISocialDialogs/BtnCancel");
        Assert.False(kit.Sees("UISocialDialogs/BtnVisit"), "A zoo is visited once its keeper has said yes.");
        kit.Click("UISocialDialogs/BtnCancel");
        kit.See("Pending/'Nobody to wait for.'");
        kit.Click("FriendDialog/BtnClose");
    }

    private void AcceptAndSendFood(string friend)
    {
        // The request comes from another game through the server, so the badge is given up to a
        // minute.
        mPlayer.See("SocialBadge", 60);
        OpenReceived(friend);
        mPlayer.Click("BtnAccept");
        mPlayer.SeeGone("UISocialDialogs/BtnAccept");
        mPlayer.Click("FriendDialog/BtnClose");

        mPlayer.Click("TabFoodRequests");
        int food = mPlayer.Balance("FI");
        mPlayer.Click("Share*2/BtnSendFood");
        mPlayer.Click("BtnConfirmFood");
        mPlayer.Click("BtnFoodOK");
        mPlayer.See("Share*2/'Sent'");
        // Only a drop is asked for, so the test does not depend on how much food a gift costs.
        Assert.True(mPlayer.Balance("FI") < food);
        mPlayer.Click("Drawer/BtnClose");
    }
}
