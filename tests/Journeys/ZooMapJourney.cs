/*
 * Drives the running game through Player with looks, clicks, holds and drags, and checks land
 * purchases, pen moves and the reach of the camera. xUnit makes a new instance for each test, so a
 * test starts with a newly arrived player and disposes it at the end. The private helpers hold the
 * shared gestures, and the tests decide how a purchase or a carried pen ends. Restart separates
 * what the game merely shows from what was saved, so the lasting results are checked after it.
 */
using WildQuarters.Driver;
using WildQuarters.Engine;
using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Journeys;

public sealed class ZooMapJourney : IDisposable
{
    /// <summary>
    /// The nameof parts tie this path to the real members, so a rename there reaches the string.
    /// The first dollar sign inside the quotes is part of the path itself.
    /// </summary>
    private const string EntranceCells = $"$Entrance.{nameof(ZooSegment)}.{nameof(ZooSegment.GetTotalOccupiedCellCount)}()";
    private readonly Player mPlayer = new();

    public ZooMapJourney() => mPlayer.ArriveAsNewPlayer();

    /// <summary>
    /// Asks for the balance afresh at each use, so a test must keep the earlier value in a local to
    /// compare against it.
    /// </summary>
    private int Coins => mPlayer.Balance("ZC");

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void LandIsBoughtOnlyWhenPaidForAndItsSpeedUpOutlastsARestart()
    {
        mPlayer.LookAt(0, -90);
        mPlayer.Click("Heartland/Lock");
        mPlayer.See("'Reach rank 3 to buy more land for your zoo.'");
        mPlayer.Click("PfUIGenericDB/BtnOK");
        mPlayer.Do("set RankManager.pRankList[ZuvER].Value 200");
        // Taken before either attempt to buy, so the check after the restart also shows that the
        // refused charge cost nothing.
        int coins = Coins;

        // The game believes in coins that the server does not have, so the charge is refused.
        mPlayer.Do("set $Heartland.ZooSegmentUnlockHandler.m_SegmentUnlockData[0]._UnlockCost._Amount 90000");
        mPlayer.Get(GamePath.Of(nameof(PlayerInfo.UpdateCurrencyInfo)).Call("ZC", 90000, true));
        BuyHeartland();
        mPlayer.Click("PfUIGenericDB/BtnOK");
        Assert.Equal(0, mPlayer.Get<int>($"{nameof(ZooSegmentManager)}.{nameof(ZooSegmentManager.pInstance)}.{nameof(ZooSegmentManager.pInstance.pNumOfUnlockedSegments)}"));

        // The price must come down from 90000 again before the second try, and 1500 is also the
        // sum that the balance check subtracts.
        mPlayer.Do("set $Heartland.ZooSegmentUnlockHandler.m_SegmentUnlockData[0]._UnlockCost._Amount 1500");
        BuyHeartland();

        // The video's reward is the whole wait.
        mPlayer.Click("PfBubbleSegmentSpeedUp");
        mPlayer.Click("UISpeedupDB/BtnPlay");
        mPlayer.See("PfBubbleSegmentUnlocked", 60);
        // Restarting while the finished land still waits to be collected shows that the shortened
        // wait was kept: the unlocked bubble must be there to click. The second restart then
        // checks the collected land.
        Restart();
        mPlayer.LookAt(0, -90);
        Assert.Equal(coins - 1500, Coins);
        mPlayer.Click("PfBubbleSegmentUnlocked");
        mPlayer.Wait(1);
        Restart();
        Assert.Equal(2, mPlayer.OpenLand);
    }

    [Fact]
    public void AHabitatIsMovedByALongPressAndGoesBackWhenTheMoveIsCalledOff()
    {
        const string Place = $"$PfPenSmall.{nameof(Transform)}.{nameof(Transform.Position)}.{nameof(Transform.Position.X)}";
        Assert.Equal(12, mPlayer.Get<int>(EntranceCells));

        // The first carry is placed and the second, to the opposite side, is called off. X
        // therefore stays at -20.8, which rounds to -21; a kept second move would give 21.
        CarryPen("@-20.8,0,18");
        mPlayer.Click("UIZooObjectTransformTool/BtnPlace");
        mPlayer.SeeGone("UIZooObjectTransformTool/BtnPlace");
        mPlayer.Wait(1);
        CarryPen("@20.8,0,18");
        mPlayer.Click("UIZooObjectTransformTool/BtnRemove");
        Assert.Equal(-21, MathF.Round(mPlayer.Get<float>(Place)));

        Restart();
        Assert.Equal(-21, MathF.Round(mPlayer.Get<float>(Place)));
        // A move that left its old cells taken as well would raise this count above the 12 read at
        // the start.
        Assert.Equal(12, mPlayer.Get<int>(EntranceCells));
    }

    [Fact]
    public void AHabitatTakesItsAnimalOntoBoughtLandAndAFailedSaveLeavesItToTryAgain()
    {
        mPlayer.GrantRank(200);
        mPlayer.Click("UIZuvERRankUp/BtnOK");
        mPlayer.WelcomeFirstAnimal();
        mPlayer.LookAt(0, -90);
        BuyHeartland();
        mPlayer.Click("PfBubbleSegmentSpeedUp");
        mPlayer.Click("UISpeedupDB/BtnSpeedup");
        mPlayer.Click("PfBubbleSegmentUnlocked");
        mPlayer.Wait(2);
        mPlayer.Wheel("640,360", -10);
        mPlayer.Wait(2);
        mPlayer.LookAt(0, -40);

        CarryPen(Heartland);
        mPlayer.See("UIZooObjectTransformTool/BtnPlace");
        // The server stops only once the pen is over the new land, so the failure falls on the
        // save made by the Place button.
        mPlayer.Do("server stop");
        mPlayer.Click("UIZooObjectTransformTool/BtnPlace");
        mPlayer.See("PfUIGenericDB/BtnOK");
        // One failure may bring up more than one message, so this closes them until none shows a
        // second after the last click. An open message would otherwise stand before the buttons
        // used next.
        while (mPlayer.Sees("PfUIGenericDB/BtnOK"))
        {
            mPlayer.Click("PfUIGenericDB/BtnOK");
            mPlayer.Wait(1);
        }

        mPlayer.Do("server start");
        mPlayer.Click("UIZooObjectTransformTool/BtnRemove");
        // The pen's first Z is 18, so calling off the move after the failed save has put it back
        // there.
        Assert.Equal(18, MathF.Round(mPlayer.PositionOf("PfPenSmall").Z));

        CarryPen(Heartland);
        mPlayer.Click("UIZooObjectTransformTool/BtnPlace");
        mPlayer.SeeGone("UIZooObjectTransformTool/BtnPlace");
        mPlayer.Wait(2);
        Restart();
        // The pen settles at -90 although it was dropped at -95. With a reach of 24 the animal
        // belongs between -114 and -66, and the range below allows one more unit at each end.
        Assert.Equal(-90, MathF.Round(mPlayer.PositionOf("PfPenSmall").Z));
        // A small pen's yard reaches up to 24 from the pen's own spot, which is at one corner of its three cells.
        Assert.InRange(mPlayer.Get<float>("Animal.pAll[0].Transform.Position.Z"), -115, -65);
        Assert.True(mPlayer.Get<bool>("Animal.pAll[0].IsPlaced"));
        Assert.False(mPlayer.Sees("PfBubbleSegmentSpeedUp"), "Moving starts no new timer.");
    }

    [Fact]
    public void TheViewReachesPastEveryEdgeOfTheLandAndACarriedPenKeepsItsButtonsThroughAMessage()
    {
        // The land's last cells end 239 to either side, 354 behind the gate's row and 66 in front of the middle.
        Pan("340,200", "1240,600", 8);
        var backLeft = Rig();
        // X grows towards the left of the view and Z falls towards the back, hence one lower and
        // one upper bound.
        Assert.True(backLeft.X >= 239 && backLeft.Z <= -354, $"The view stops at {backLeft}.");

        // From that corner the gate lies behind the camera, and drags towards it still bring the view home.
        mPlayer.LookAt(0, 0);
        var home = Rig();
        Assert.True(MathF.Abs(home.X) < 10 && MathF.Abs(home.Z) < 10, $"The view came back only to {home}.");
        Pan("1240,600", "340,150", 9);
        var frontRight = Rig();
        Assert.True(frontRight.X <= -239 && frontRight.Z >= 60, $"The view stops at {frontRight}.");

        mPlayer.LookAt(0, 0);
        CarryPen("@-20.8,0,18");
        mPlayer.See("UIZooObjectTransformTool/BtnPlace");
        // Press, move and release are sent apart so that the message opens while the pen is still
        // being dragged. After it is closed the Place button must still be there, and the move can
        // still be called off.
        mPlayer.Do("press @-20.8,0,18");
        mPlayer.Do("move @-41.6,0,18 0.5");
        mPlayer.Get("WQZoo.Notice.Show(Hello)");
        mPlayer.Do("release");
        mPlayer.Click("PfUIGenericDB/BtnOK");
        mPlayer.See("UIZooObjectTransformTool/BtnPlace");
        mPlayer.Click("UIZooObjectTransformTool/BtnRemove");
    }

    /// <summary>
    /// X and Z come from two separate readings, so the camera should be at rest when this is
    /// called.
    /// </summary>
    private (float X, float Z) Rig() =>
        (mPlayer.PositionOf("CameraRig").X, mPlayer.PositionOf("CameraRig").Z);

    /// <summary>
    /// A single stroke moves the view only part of the way, so the same drag is repeated to push
    /// the camera to its limit.
    /// </summary>
    private void Pan(string from, string to, int times)
    {
        for (int stroke = 0; stroke < times; stroke++)
        {
            mPlayer.Drag(from, to, 1);
        }
    }

    /// <summary>
    /// A point on the ground where pens are dropped, unlike the "Heartland/Lock" path, which names
    /// an object to click.
    /// </summary>
    private const string Heartland = "@35,0,-95";

    /// <summary>Lifts the pen by a long press on the pen itself, past its walking animal, and drags it to a place.</summary>
    private void CarryPen(string to)
    {
        // The hold has to come first, as it is what lifts the pen. The pen is still being carried
        // on return, so the caller ends the move with BtnPlace or BtnRemove.
        mPlayer.Hold("PfPenSmall", 2.5f);
        mPlayer.Drag("PfPenSmall", to);
    }

    /// <summary>
    /// Needs the lock in view and a rank that allows the purchase. It doesn't check the outcome, so
    /// the same steps serve for the refused charge and the paid one.
    /// </summary>
    private void BuyHeartland()
    {
        mPlayer.Click("Heartland/Lock");
        mPlayer.Click("UISegmentPurchase/BtnYes");
    }

    private void Restart()
    {
        mPlayer.Restart();
        // Later clicks and readings need a loaded zoo, so the wait belongs to every restart.
        mPlayer.WaitForZoo();
    }
}
