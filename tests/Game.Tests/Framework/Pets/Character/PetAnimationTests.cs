/*
 * Tests how a SanctuaryPet picks its clip from its movement, names its idle and breath clips,
 * restores a clip's speed, and starts and ends power-ups. The constructor supplies one-second
 * clips and runs a frame before the test body. Clip choice is tested by calling PetAnimUpdate
 * directly around a change of pose, whereas the speed test lets frames run. Power-up tests follow
 * the type and timer held on the pet, and the speed power-up also changes the keeper's movement
 * data.
 */
using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Pets.Character;

/// <summary>The raised pet's own choice of clips, names and speeds, on a bare pet with clips of a known length.</summary>
public sealed class PetAnimationTests : GameTest
{
    private readonly SanctuaryPet mPet;
    private readonly ClipPlayer mClips;

    public PetAnimationTests()
    {
        mPet = Add<SanctuaryPet>("Pet");
        mClips = mPet.SceneObject.AddComponent<ClipPlayer>();
        foreach (string name in (string[])["Idle", "IdleSad", "Walk", "Run", "Feed"])
        {
            mClips.AddClip(new AnimationClip { Length = 1 }, name);
        }

        mPet._IdleAnimName = "Idle";
        // Without a cross-fade a new clip takes over at once, so ClipAfterMoving can judge by
        // weight right after a single update.
        mPet._CrossFadeTime = 0;
        Step();
    }

    /// <summary>The pet is moved by a distance in one frame, then picks its clip.</summary>
    private string ClipAfterMoving(Vector3 by, float turnDegrees = 0)
    {
        // The first update takes in the pose as it stands, so the second sees only the move and
        // turn made between them.
        mPet.PetAnimUpdate();
        mPet.Transform.Position += by;
        mPet.Transform.Rotation *= Quaternion.Euler(0, turnDegrees, 0);
        mPet.PetAnimUpdate();
        // The heaviest playing clip counts as the pet's choice; when none plays the result is an
        // empty string.
        return mClips.States.Where(state => state.IsPlaying).MaxBy(state => state.Weight)?.Name ?? "";
    }

    /// <summary>
    /// Speeds are per second and scaled to one frame, but the turn is the angle made in that single
    /// frame. Walking begins somewhere between 0.02 and 0.03 a second, and a turn of 0.2 degrees is
    /// enough to walk on the spot.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 0, "Walk")]
    [InlineData(0.02f, 0, "Idle")]
    [InlineData(0, 0.2f, "Walk")]
    [InlineData(5, 0, "Run")]
    public void APetThatIsNotRiddenWalksRunsOrIdlesByItsSpeedAndWalksWhenItTurnsOnTheSpot(float perSecond, float turn, string clip) =>
        Assert.Equal(clip, ClipAfterMoving(new Vector3(0, 0, perSecond * FrameTime), turn));

    /// <summary>
    /// The mood's word joins or replaces the end of the idle's name: Idle becomes IdleSad, but
    /// SitIdle becomes SitSad. Swim is left as it is. Only names are compared, so the clips need
    /// not exist.
    /// </summary>
    [Theory]
    [InlineData("Idle", Character_Mood.happy, "IdleSad")]
    [InlineData("Idle", Character_Mood.angry, "IdleAngry")]
    [InlineData("SitIdle", Character_Mood.happy, "SitSad")]
    [InlineData("Swim", Character_Mood.angry, "Swim")]
    public void AHappyPetTakesTheSadIdleAndAnAngryOneTheAngryIdle(string idle, Character_Mood mood, string name)
    {
        mPet._IdleAnimName = idle;
        mPet.SetMood(mood, true);
        Assert.Equal(name, mPet.GetIdleAnimationName());
    }

    [Fact]
    public void ThePetsHeadBoneIsTheFirstOfItsHeadsOrNoneWithoutThem()
    {
        mPet._BoneHeads = ["Beak_J", "Head_J"];
        Assert.Equal("Beak_J", mPet.GetHeadBoneName());
        // An empty list gives an empty name and does not throw.
        mPet._BoneHeads = [];
        Assert.Equal("", mPet.GetHeadBoneName());
    }

    [Fact]
    public void AClipPlayedAtAnotherSpeedGetsItsOwnSpeedBackAfterOnePass()
    {
        // A clip played at the normal speed of 1 leaves nothing to restore, so no record is kept.
        mPet.PlayAnimation("Feed", ClipWrap.Once, 1, 0.2f);
        Assert.Null(mPet.mAnimationWithSpeedDt);

        mPet.PlayAnimation("Walk", ClipWrap.Loop, 2, 0.2f);
        Assert.Equal(2, mClips["Walk"]!.Speed);
        // The pet's own clip choice is switched off, so that it cannot replace Walk while the
        // frames run.
        mPet.pEnablePetAnim = false;
        mPet.mTypeInfo = new SanctuaryPetTypeInfo();
        // At double speed one pass takes half a second, so 1.1 seconds is well past it. The speed
        // returns to 1 even though the clip loops.
        Run(1.1f);
        Assert.Equal(1, mClips["Walk"]!.Speed);
    }

    /// <summary>
    /// The clip changes between levels 0 and 1 and again between 2 and 2.5. The middle and the fire
    /// clip each appear with the attack flag both on and off.
    /// </summary>
    [Theory]
    [InlineData(0, false, "BreatheSmokeClip")]
    [InlineData(1, true, "BreatheSmokeFire02Clip")]
    [InlineData(2, false, "BreatheSmokeFire02Clip")]
    [InlineData(2.5f, true, "BreatheFireClip")]
    [InlineData(3, false, "BreatheFireClip")]
    public void TheBreathGrowsFromSmokeToFireWithTheFireSkill(float level, bool canBreathe, string clip)
    {
        mPet.pData = new RaisedPetData();
        mPet.pData.UpdateSkillData("FIRE", level, false);
        mPet.pCanBreatheAttackNow = canBreathe;
        Assert.Equal(clip, mPet.GetBreathAttackAnimName());
    }

    [Fact]
    public void APowerUpStartedAgainKeepsItsTimeAndAShrinkTakesTheFoodsOwnDuration()
    {
        mPet.mAvatar = new SceneObject("Keeper").Transform;
        mPet._PowerUpData = [new() { _Type = SanctuaryPowerUpType.SPARKLE, _Duration = 30 }];
        mPet.StartPowerUp(SanctuaryPowerUpType.SPARKLE, "");
        // Lowering the timer from 30 makes a restart visible: had the second start reset it, 30
        // would be read instead of 12.
        mPet.mPowerUpTimer = 12;
        mPet.StartPowerUp(SanctuaryPowerUpType.SPARKLE, "");
        Assert.Equal((SanctuaryPowerUpType.SPARKLE, 12f), (mPet.pPowerUpType, mPet.mPowerUpTimer));

        // SHRIMP has no entry in _PowerUpData; its 45 seconds come from the text before the slash.
        // A different type replaces the running one, unlike a repeat of the same type.
        mPet.StartPowerUp(SanctuaryPowerUpType.SHRIMP, "45/0.5");
        Assert.Equal((SanctuaryPowerUpType.SHRIMP, 45f), (mPet.pPowerUpType, mPet.mPowerUpTimer));
        Assert.True(mPet.RemovePowerUpScale());
        Assert.Equal(SanctuaryPowerUpType.NONE, mPet.pPowerUpType);
    }

    [Fact]
    public void ASpeedPowerUpSpeedsTheRiddenKeeperAndItsEndPutsTheSpeedsBackAndIsHeard()
    {
        ZUVoriv.Avatar.AvatarController keeper = Avatar.KeeperFixture.Make(Vector3.Zero);
        mPet.mAvatar = keeper.Transform;
        var heard = Add<EndHeard>("Play");
        mPet._ActionDoneMessageObject = heard.SceneObject;
        // The value is a share added to each speed: with 0.5, forward 6 becomes 9, backward 2
        // becomes 3 and air 4 becomes 6.
        mPet._PowerUpData = [new() { _Type = SanctuaryPowerUpType.SPEED, _Duration = 20, _Value = 0.5f }];
        var walking = keeper._StateData[0];
        (walking._MaxForwardSpeed, walking._MaxBackwardSpeed, walking._MaxAirSpeed) = (6, 2, 4);

        mPet.ProcessPowerUpData("Effect_3_");
        Assert.Equal((SanctuaryPowerUpType.SPEED, 20f), (mPet.pPowerUpType, mPet.mPowerUpTimer));
        Assert.Equal((9f, 3f, 6f), (walking._MaxForwardSpeed, walking._MaxBackwardSpeed, walking._MaxAirSpeed));

        // Ending must restore the keeper's exact earlier speeds, or repeated power-ups would build
        // on one another.
        mPet.EndPowerUp(false);
        Assert.Equal((6f, 2f, 4f), (walking._MaxForwardSpeed, walking._MaxBackwardSpeed, walking._MaxAirSpeed));
        Assert.Equal([SanctuaryPowerUpType.SPEED], heard.Ended);
        Assert.Equal(SanctuaryPowerUpType.NONE, mPet.pPowerUpType);
    }

    private sealed class EndHeard : Component
    {
        public readonly List<SanctuaryPowerUpType> Ended = [];

        /// <summary>
        /// The pet's message object has no shared interface with this class, so the method's name
        /// and parameter must stay as the pet sends them.
        /// </summary>
        public void OnEndPowerUp(SanctuaryPowerUpType type) => Ended.Add(type);
    }
}
