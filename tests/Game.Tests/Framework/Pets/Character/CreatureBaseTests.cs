/*
 * Drives the base Character through a subclass that overrides only ActionDone, so that the clips,
 * reach and action endings seen here come from the base class. The constructor adds one-second
 * clips and initializes the creature. Most tests then set a few fields, make one call and read the
 * clip, loop count or answer without letting time pass. The action test alone runs frames, and
 * reads the endings that the subclass has recorded in its list.
 */
using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Pets.Character;

/// <summary>The plain creature, before any pet fills its hooks: which clip each move plays, its reach, and a cut action.</summary>
public sealed class CreatureBaseTests : GameTest
{
    private readonly Creature mCreature;

    public CreatureBaseTests()
    {
        mCreature = Add<Creature>("Creature");
        var clips = mCreature.SceneObject.AddComponent<ClipPlayer>();
        foreach (string name in (string[])["Idle", "Walk", "Run", "Jump", "Flutter02", "Fly", "Eat"])
        {
            clips.AddClip(new AnimationClip { Length = 1 }, name);
        }

        mCreature.Initialize(null);
    }

    /// <summary>A creature that writes down how its actions end.</summary>
    public sealed class Creature : ZUVoriv.Pet.Character
    {
        /// <summary>
        /// Endings are kept in the order they arrive, so a test can check both the latest one and
        /// how many there were.
        /// </summary>
        public List<(Character_Action Action, bool Ended, Transform? Target)> Ended { get; } = [];

        public override void ActionDone(Character_Action actionid, bool ended, Transform? actionObj) =>
            Ended.Add((actionid, ended, actionObj));
    }

    /// <summary>
    /// The running speed of 5 is inclusive. A speed of zero still plays Walk: this method does not
    /// fall back to the idle. The loop count of -1 marks a clip that repeats.
    /// </summary>
    [Theory]
    [InlineData(5f, "Run")]
    [InlineData(4.99f, "Walk")]
    [InlineData(0f, "Walk")]
    public void AMoveRunsFromTheRunningSpeedUpAndWalksBelowIt(float speed, string clip)
    {
        mCreature.SetMoveSpeed(speed);
        mCreature.PlayMoveAnimation();
        Assert.Equal((clip, -1), (mCreature.GetCurrentAnimation(), mCreature.mNumLoops));
    }

    /// <summary>
    /// A count of 0 plays the clip once, as the hop needs. Flutter and landing share one clip, so
    /// its name alone cannot tell these two stages apart.
    /// </summary>
    [Theory]
    [InlineData(Character_FlyStage.jump, "Jump", 0)]
    [InlineData(Character_FlyStage.flutter, "Flutter02", -1)]
    [InlineData(Character_FlyStage.fly, "Fly", -1)]
    [InlineData(Character_FlyStage.landing, "Flutter02", -1)]
    public void EachStageOfAFlightHasItsClipAndOnlyTheHopPlaysOnce(Character_FlyStage stage, string clip, int loops)
    {
        mCreature.PlayFlyAnimation(stage);
        Assert.Equal((clip, loops), (mCreature.GetCurrentAnimation(), mCreature.mNumLoops));
    }

    [Theory]
    [InlineData(true, true, "Flutter02")]
    [InlineData(false, true, "Idle")]
    [InlineData(true, false, "Idle")]
    public void OnlyAFlierThatHoversIdlesFlutteringInTheAir(bool canFly, bool hover, string clip)
    {
        (mCreature._CanFly, mCreature._Hover) = (canFly, hover);
        // Playing the idle also stores the chosen name in mIdleAnimName, so the field must agree
        // with the clip that plays.
        mCreature.PlayIdleAnimation();
        Assert.Equal((clip, clip), (mCreature.GetCurrentAnimation(), mCreature.mIdleAnimName));
    }

    /// <summary>The reach is 0.3; on the ground it is measured flat unless the creature is told to measure in space.</summary>
    [Theory]
    [InlineData(true, 0.29f, 4f, 0f, true)]
    [InlineData(true, 0.3f, 0f, 0f, false)]
    [InlineData(true, 0.3f, 0f, 0.01f, true)]
    [InlineData(false, 0f, 4f, 0f, false)]
    [InlineData(false, 0.2f, 0f, 0f, true)]
    public void ATargetIsReachedWithinTheEndRangeFlatOnTheGroundOrInSpace(bool flat, float across, float up, float more, bool reached)
    {
        // Measured flat, 0.29 across is in reach even with 4 of height between, while in space
        // that height alone puts the target out of reach. The limit is exclusive: 0.3 fails, and
        // an extra range of 0.01 widens it to 0.31 and lets it pass.
        mCreature._Move2D = flat;
        var target = new SceneObject("Target").Transform;
        target.Position = mCreature.Transform.Position + new Vector3(across, up, 0);
        Assert.Equal(reached, mCreature.ObjectWithinRange(target, more, false));
    }

    [Fact]
    public void AHoveringFlierCountsItsHoverHeightAboveTheTarget()
    {
        (mCreature._CanFly, mCreature._Hover, mCreature._Move2D) = (true, true, false);
        var target = new SceneObject("Target").Transform;
        // Directly below by the hover height, the remaining gap is zero. At the creature's own
        // height the gap is the whole hover height, which therefore has to be no less than the
        // reach for the second check to hold.
        target.Position = mCreature.Transform.Position - new Vector3(0, mCreature._HoverHeight, 0);
        Assert.True(mCreature.ObjectWithinRange(target, 0, false));
        target.Position = mCreature.Transform.Position;
        Assert.False(mCreature.ObjectWithinRange(target, 0, false));
    }

    /// <summary>An action cut off by a new one is told it did not end, along with the new action's object (stored first); one that runs out ends.</summary>
    [Fact]
    public void AnActionCutOffIsToldSoAndOneThatRunsOutEnds()
    {
        var fish = new SceneObject("Fish").Transform;
        var water = new SceneObject("Water").Transform;
        mCreature.DoAction(fish, Character_Action.eat);
        mCreature.PlayAnim("Eat", 0, 1, 0);
        // The eating clip is still playing, so this call cuts the first action off and ActionDone
        // is told false.
        mCreature.DoAction(water, Character_Action.drink);
        Assert.Equal([(Character_Action.eat, false, water)], mCreature.Ended);
        Assert.Equal((Character_State.action, Character_Action.drink), (mCreature.GetState(), mCreature.mAction));

        // A clip started now belongs to the drinking, whatever its name. It plays once for one
        // second, so it is over by 1.2 seconds, and the final count of 2 shows that the ending was
        // reported only once.
        mCreature.PlayAnim("Eat", 0, 1, 0);
        Run(1.2f);
        Assert.Equal((Character_Action.drink, true, water), mCreature.Ended[^1]);
        Assert.Equal((Character_State.idle, Character_Action.noAction, 2), (mCreature.GetState(), mCreature.mAction, mCreature.Ended.Count));
    }

    [Fact]
    public void ANewMoveSpeedKeepsTheOneBeforeIt()
    {
        mCreature.SetMoveSpeed(2);
        // The second call moves 2 into mOldSpeed before 7 replaces it.
        mCreature.SetMoveSpeed(7);
        Assert.Equal((2f, 7f), (mCreature.mOldSpeed, mCreature.mMoveSpeed));
    }
}
