using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>The keeper on its lawn with a model whose animator has the driver's switches, a base layer with one canned move, and the carrying layer.</summary>
public sealed class AvatarAnimTests : GameTest
{
    private readonly AvatarController mKeeper;
    private readonly Animator mAnimator;
    private readonly AvatarAnim mDriver;

    public AvatarAnimTests()
        : base(options => options with { ContentFolder = GameContent })
    {
        string switches = string.Join(", ", AvatarAnim.PARAMETERS.Append("bDrag").Append("bUnderwaterWalk").Append("Wave").Select(name => name + ": false"));
        Bundle bundle = LoadContent($$"""
            Idle: { kind: AnimationClip, Length: 1, Wrap: Loop }
            WaveClip: { kind: AnimationClip, Length: 1 }
            Model:
              components:
                Animator:
                  Controller:
                    Floats: { fSpeed: 0, fHorizontal: 0 }
                    Bools: { {{switches}} }
                    Clips: [^Idle, ^WaveClip]
                    Layers:
                      - { Name: Main, States: [{ Name: Idle, Clip: Idle }, { Name: Wave, Clip: WaveClip }] }
                      - { Name: Carrying, Weight: 0, States: [{ Name: Carry, Clip: Idle }] }
                      - { Name: Extra, Weight: 0, States: [{ Name: ExtraIdle, Clip: Idle }] }
                      - { Name: Dragging, Weight: 0, States: [{ Name: Drag, Clip: Idle }] }
                      - { Name: UnderWater, Weight: 0, States: [{ Name: WalkUnderWater, Clip: Idle }] }
            """);
        mKeeper = KeeperFixture.Make(new Vector3(0, 0, 0));
        SceneObject model = EngineObject.Instantiate(bundle.Get<SceneObject>("Model")!);
        model.Transform.SetParent(mKeeper.Transform, false);
        mAnimator = model.GetComponent<Animator>()!;
        mDriver = model.AddComponent<AvatarAnim>();
        Step(2);
    }

    private string[] On => [.. AvatarAnim.PARAMETERS.Where(name => mAnimator.GetBool(name))];

    [Fact]
    public void TheSwitchesPackIntoOneNumberBitByBitAndUnpackedLeaveAKeeperOnFootUnmounted()
    {
        Assert.Equal(mKeeper, mDriver.mAC);
        mAnimator.SetBool("bJump", true);
        mAnimator.SetBool("bSwim", true);
        Assert.Equal(1 + (1 << 17), mDriver.PackState());

        mAnimator.SetBool("bJump", false);
        mDriver.UnpackState(1 + (1 << 17) + (1 << 3));
        Assert.Equal(["bJump", "bSwim"], On);
        Assert.True(mDriver.mUseMMO);

        mDriver.ClearState();
        Assert.Empty(On);
        Assert.True(mDriver.mTimedOut);
    }

    /// <summary>
    /// Going up in the air is a jump, coming down a fall; on the ground again the landing shows for half a second.
    /// Carrying raises the carrying layer; set down, the switch goes off.
    /// </summary>
    [Fact]
    public void AJumpAFallAndALandingOfHalfASecondAndCarryingShowInTheSwitches()
    {
        mKeeper.Transform.Position = new Vector3(0, 3, 0);
        mKeeper.mVelocity = new Vector3(0, 6, 0);
        var seen = new List<(bool Jump, bool Fall, bool Land, float Up)>();
        for (int i = 0; i < 240; i++)
        {
            Step();
            seen.Add((mAnimator.GetBool("bJump"), mAnimator.GetBool("bFall"), mAnimator.GetBool("bLand"), mKeeper.mVelocity.Y));
        }

        int firstFall = seen.FindIndex(frame => frame.Fall);
        int firstLand = seen.FindIndex(frame => frame.Land);
        int lastLand = seen.FindLastIndex(frame => frame.Land);
        Assert.True(seen[1].Jump && !seen[1].Fall, "rising is a jump");
        Assert.True(firstFall > 1 && seen[firstFall].Up < 0 && seen[firstFall - 1].Up >= 0, "the fall starts as the keeper comes down");
        Assert.True(firstLand > firstFall, "the landing follows the fall");
        Assert.False(seen[firstLand].Jump || seen[firstLand].Fall);
        Assert.InRange((lastLand - firstLand + 1) * FrameTime, 0.45f, 0.55f);

        mKeeper.mPlayerCarrying = true;
        Step();
        Assert.Equal((true, 1f), (mAnimator.GetBool("bCarry"), mAnimator.GetLayerWeight(1)));
        mKeeper.mPlayerCarrying = false;
        Step();
        Assert.False(mAnimator.GetBool("bCarry"));
    }

    [Fact]
    public void ACannedMoveEndsNearTheEndOfItsClipAndTellsItsListenerAndTheKeeper()
    {
        var ended = new List<string>();
        mDriver.PlayCannedAnim("Wave", bQuitOnMovement: false, bQuitOnEnd: true, bFreezePlayer: false, ended.Add);
        Assert.True(mAnimator.GetBool("Wave"));

        int frames = 0;
        while (mDriver.mCannedAnimName.Length > 0 && frames < 120)
        {
            Step();
            frames++;
        }

        Assert.Equal(["Wave"], ended);
        Assert.InRange(frames * FrameTime, 0.93f, 1f);
        Assert.False(mAnimator.GetBool("Wave"));

        // A new canned move ends the one playing first, and an empty name plays nothing.
        mDriver.PlayCannedAnim("Wave", ended.Add);
        mDriver.PlayCannedAnim("Wave", bQuitOnMovement: false, bQuitOnEnd: false, bFreezePlayer: false, null);
        mDriver.PlayCannedAnim("", ended.Add);
        Assert.Equal(["Wave", "Wave"], ended);
        Assert.Equal("Wave", mDriver.mCannedAnimName);
    }

    /// <summary>
    /// A canned move that quits on movement ends as the keeper walks off with no key pressed, as a click on the ground
    /// walks it, and lasts while the keeper only turns or stands; one that does not quit on movement lasts the walk.
    /// </summary>
    [Theory]
    [InlineData(true, 0.2f, true)]
    [InlineData(true, 1f, false)]
    [InlineData(false, 1f, true)]
    public void ACannedMoveThatQuitsOnMovementEndsWhenTheKeeperWalksOffByAClick(bool quitOnMovement, float walked, bool lasts)
    {
        mDriver.PlayCannedAnim("Wave", quitOnMovement, bQuitOnEnd: false, bFreezePlayer: false, null);
        mKeeper.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1, 0, 0);
        Step();
        Assert.Equal("Wave", mDriver.mCannedAnimName);

        mKeeper.Transform.Position += new Vector3(walked, 0, 0);
        Step();
        Assert.Equal(lasts, mDriver.mCannedAnimName == "Wave");
    }

    [Fact]
    public void TheLocalKeepersStillTimeGrowsWhileItsSwitchesStayAndStartsAgainWhenOneChanges()
    {
        Run(1);
        Assert.InRange(AvatarAnim.mLocalIdleTime, 0.9f, 1.1f);

        mKeeper.mPlayerCarrying = true;
        Step();
        Assert.Equal(0, AvatarAnim.mLocalIdleTime);
        Assert.Equal(1 << 4, mDriver.mPackState);
    }
}
