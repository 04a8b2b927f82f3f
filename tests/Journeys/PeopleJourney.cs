using System.Numerics;
using WildQuarters.Driver;
using WQZoo;
using WQZoo.VisitorSystem;

namespace WildQuarters.Journeys;

public sealed class PeopleJourney : IDisposable
{
    private const string Keeper = "StaffManager.pInstance.mStaffList[0]";
    private const string GateEffects = "$PfMainGate.MainGate.mActiveAttributeModifiers.Count";
    private const string Crowd = $"{nameof(VisitorManager)}.{nameof(VisitorManager.pInstance)}";

    private readonly Player mPlayer = new();

    public PeopleJourney() => mPlayer.ArriveAsNewPlayer();

    private int Coins => mPlayer.Balance("ZC");

    /// <summary>Where the view is, on the ground.</summary>
    private (float Across, float Along) CameraRig =>
        (mPlayer.PositionOf("CameraRig").X, mPlayer.PositionOf("CameraRig").Z);

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void AKeeperIsHiredWorksThroughAnAbsenceRestsAndIsCalledBack()
    {
        int before = Coins;
        mPlayer.HireKeeperForAShiftAt("PfPenSmall");
        Assert.Equal(before - 300 - (2 * 15), Coins);

        Restart(TimeSpan.FromHours(1));
        mPlayer.See("PfBubbleStaffWorking");
        Assert.Equal(1, mPlayer.Get<int>(GateEffects));

        before = Coins;
        Restart(TimeSpan.FromHours(2));
        mPlayer.Click("PfBubbleStaffWorkCompleted");
        mPlayer.SeeGone("PfBubbleStaffWorkCompleted");
        Assert.True(Coins > before, "The keeper brought in no coins.");
        Assert.Equal(("Resting", 0), (mPlayer.Get($"{Keeper}.pStaffState"), mPlayer.Get<int>(GateEffects)));

        mPlayer.Click("PfStaffBuilding");
        mPlayer.Click("BtnStaffList");
        mPlayer.Click("WorkCard/BtnResting");
        mPlayer.Click("PfUIGenericDB/BtnYes");
        before = Coins;
        (float across, float along) = CameraRig;
        mPlayer.Click("BtnAuto");
        mPlayer.Click("WorkCard/BtnWorking");

        // The longer first shift leaves the price of the next one as it was.
        Assert.Equal((before - 15, 48), (Coins, mPlayer.Balance("CC")));
        mPlayer.Click("PfUIGenericDB/BtnYes");
        mPlayer.See("WorkCard/BtnResting");

        // The view went to the chosen area, and comes back once the keepers are put away.
        mPlayer.Key("Escape");
        mPlayer.Wait(1.5f);
        Assert.Equal((MathF.Round(across), MathF.Round(along)), (MathF.Round(CameraRig.Across), MathF.Round(CameraRig.Along)));

        Restart(TimeSpan.FromHours(1.1));
        mPlayer.WaitUntil($"{Keeper}.pStaffState", "Schedule");
    }

    /// <summary>
    /// The first pen's rails, from its middle, with the opening in the front right side through which keepers come in:
    /// the small pen's fence and gap in the park's footprints.
    /// </summary>
    private static readonly Vector2[][] Rails =
    [
        [new(0, 8.07f), new(1.75f, 7.06f)],
        [new(5.24f, 5.05f), new(6.99f, 4.04f), new(6.99f, -7.96f), new(17.38f, -13.96f), new(17.38f, -22.04f),
            new(10.39f, -26.07f), new(0, -20.07f), new(-10.39f, -26.07f), new(-17.38f, -22.04f), new(-17.38f, -13.96f),
            new(-6.99f, -7.96f), new(-6.99f, 4.04f), new(0, 8.07f)],
    ];

    /// <summary>How near a rail or a post the middle of a keeper or visitor may come: a little less than half a body.</summary>
    private const float BodyClearance = 0.8f;

    [Fact]
    public void KeepersAtWorkAndVisitorsKeepClearOfTheRails()
    {
        mPlayer.HireKeeperForAShiftAt("PfPenSmall");
        Vector3 pen = mPlayer.PositionOf("PfPenSmall");
        mPlayer.Do("set Time.Scale 4");
        (float least, string who) = (float.MaxValue, "");
        for (int look = 0; look < 240; look++)
        {
            mPlayer.Wait(0.25f);
            int keepers = mPlayer.Get<int>("StaffManager.pInstance.Transform.Children.Count");
            int visitors = mPlayer.Get<int>($"{Crowd}.mVisitorsList.Count");
            for (int each = 0; each < keepers + visitors; each++)
            {
                string walker = each < keepers
                    ? $"StaffManager.pInstance.Transform.Children[{each}]"
                    : $"{Crowd}.mVisitorsList[{each - keepers}].Transform";
                Vector3 at = WildQuarters.Driver.Keeper.ParseVector(mPlayer.Get($"{walker}.Position")) - pen;
                float near = DistanceToRails(new Vector2(at.X, at.Z));
                (least, who) = near < least ? (near, $"{walker} at {at}") : (least, who);
            }
        }

        Assert.True(least >= BodyClearance, $"{who} came within {least:0.00} of the rails.");
    }

    private static float DistanceToRails(Vector2 point)
    {
        float least = float.MaxValue;
        foreach (Vector2[] run in Rails)
        {
            for (int i = 0; i + 1 < run.Length; i++)
            {
                Vector2 along = run[i + 1] - run[i];
                float t = Math.Clamp(Vector2.Dot(point - run[i], along) / along.LengthSquared(), 0, 1);
                least = MathF.Min(least, Vector2.Distance(point, run[i] + (along * t)));
            }
        }

        return least;
    }

    [Fact]
    public void VisitorsComeTipLeaveAndAreCountedOnce()
    {
        mPlayer.WaitUntil($"{Crowd}.mVisitorsList.Count", 6, within: 60);

        // The walk from cell to cell goes on with the time that the visitor has already spent in the zoo: one whose time
        // is up turns for home at once and watches nothing, so the visitor is given the time for a walk of its own. The
        // first visitor is kept too, for if it went home the second place in the list would pass to a visitor who is not
        // walking from cell to cell.
        mPlayer.Do($"set {Crowd}.mVisitorsList[0].pExploreTime 3600");
        mPlayer.Do($"set {Crowd}.mVisitorsList[1].pExploreTime 3600");
        mPlayer.Get($"{Crowd}.{nameof(VisitorManager.SetInitialHexCellForVisitor)}(&{Crowd}.mVisitorsList[1])");
        mPlayer.WaitUntil($"{Crowd}.mVisitorsList[1].pVisitorState", "Observing", 120);

        int before = Coins;
        mPlayer.Do($"set {Crowd}.mCurrentCoinSpawnTimer 0");
        mPlayer.See("PfBubbleCoinGenerationComplete", 60);

        // The visitor who holds up a tip stands still, longer than any look at a sight, so that the tip stays where a
        // child aims.
        string held = mPlayer.Get($"{Crowd}.mCoinCarrier.Transform.Position");
        mPlayer.Wait(15);
        Assert.Equal(held, mPlayer.Get($"{Crowd}.mCoinCarrier.Transform.Position"));

        // A tip taken while the zoo office cannot be reached says so, pays nothing yet, and waits to be taken again.
        mPlayer.Do("server stop");
        mPlayer.Click("PfBubbleCoinGenerationComplete");
        mPlayer.See("PfUIGenericDB/BtnOK", 60);
        Assert.Equal("We couldn't reach the zoo office. Please try again in a moment.", mPlayer.TextOf("PfUIGenericDB/TxtDialog"));
        mPlayer.Do("server start");
        mPlayer.Click("PfUIGenericDB/BtnOK");
        Assert.Equal(before, Coins);
        Assert.True(mPlayer.Sees("PfBubbleCoinGenerationComplete"), "The tip went when its answer failed.");
        mPlayer.Get($"{Crowd}.OnCollectCoin()");
        mPlayer.Get($"{Crowd}.OnCollectCoin()");
        mPlayer.SeeGone("PfBubbleCoinGenerationComplete");
        int tip = Coins - before;
        Assert.Contains(tip, new[] { 10, 20, 40 });

        // A tip that is about to go waits while a finger is on it, and the lift takes it.
        mPlayer.Do($"set {Crowd}.mCurrentCoinSpawnTimer 0");
        mPlayer.See("PfBubbleCoinGenerationComplete", 60);
        mPlayer.Do($"set {Crowd}.mCurrentCoinCollectTimer 0.3");
        mPlayer.Do("press PfBubbleCoinGenerationComplete");
        mPlayer.Wait(1);
        mPlayer.Do("release");
        mPlayer.SeeGone("PfBubbleCoinGenerationComplete");
        int second = Coins - before - tip;
        Assert.Contains(second, new[] { 10, 20, 40 });
        tip += second;

        // A seventh comes only when one of the six has gone home.
        mPlayer.Do($"set {Crowd}.mVisitorsList[0].pExploreTime 0");
        mPlayer.WaitUntil($"{Crowd}.mTotalVisitorCount", 7, within: 120);
        mPlayer.Wait(1);
        Restart(TimeSpan.Zero);
        Assert.InRange(mPlayer.Get<int>($"{Crowd}.mTotalVisitorCount"), 7, 9);
        Assert.Equal(before + tip, Coins);
    }

    private void Restart(TimeSpan away)
    {
        mPlayer.Restart(away);
        mPlayer.WaitForZoo();
    }
}
