using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Pets.Riding;

/// <summary>The ridden owl's body follows the pair: its walk and run on the ground, and its flight clips from the steering.</summary>
public sealed class RiddenAnimationTests : RidingTest
{
    private ClipPlayer Clips => mPet.GetComponent<ClipPlayer>()!;

    private float Weight(string clip) => Clips[clip]!.Weight;

    /// <summary>Moves the pair along for a while, as the keeper's controller would.</summary>
    private void Carry(Vector3 velocity, float seconds)
    {
        for (float t = 0; t < seconds; t += FrameTime)
        {
            mKeeper.Transform.Position += velocity * FrameTime;
            Step();
        }
    }

    [Fact]
    public void OnTheGroundTheRiddenOwlRunsWithThePairAndStandsWhenItStops()
    {
        MountOnTheGround();
        Carry(new Vector3(0, 0, 5), 1);
        Assert.True(Clips["Run"]!.IsPlaying && Weight("Run") > 0.9f, $"Run weighs {Weight("Run")}.");

        Carry(Vector3.Zero, 1);
        Assert.True(Weight("IdleStand") > 0.9f, $"IdleStand weighs {Weight("IdleStand")}.");
    }

    /// <summary>Every flight clip is made for the owl; banking left, braking or diving each weigh most in their own table.</summary>
    [Theory]
    [InlineData(0.08f, 0f, false, "FlyTurnLeft", "BankingLeft")]
    [InlineData(-0.08f, 0f, false, "FlyTurnRight", "BankingRight")]
    [InlineData(0f, 0.08f, false, "Dive", "Dive")]
    [InlineData(0f, -0.08f, false, "GainingAltitudeFlap", "GainingAltitudeFlap")]
    [InlineData(0f, 0f, true, "FlyBrake", "FlyBrake")]
    public void InTheAirTheOwlBlendsItsFlightClipsFromTheKeepersSteering(float roll, float pitch, bool brake, string flapping, string gliding)
    {
        string[] flight = ["FlyForward", "FlyForwardBoostFlap", "FlyForwardGlide", "FlyBrake", "FlyTurnLeft", "FlyTurnRight", "BankingLeft", "BankingRight", "GainingAltitudeFlap", "Dive"];
        Assert.All(flight, clip => Assert.True(Clips.HasClip(clip), clip));

        MountOnTheGround();
        mKeeper.Transform.Position = new Vector3(0, 10, 0);
        mPet.StartMount(mKeeper.SceneObject, PetSpecialSkillType.FLY);
        ZUVoriv.Avatar.AvatarController.mForceBraking = brake;
        for (float t = 0; t < 1; t += FrameTime)
        {
            (mKeeper.pFlyingRoll, mKeeper.pFlyingPitch) = (roll, pitch);
            mKeeper.Transform.Position += new Vector3(0, 0.5f, 8) * FrameTime;
            Step();
        }

        string heaviest = flight.MaxBy(Weight)!;
        Assert.True(heaviest == flapping || heaviest == gliding, $"{heaviest} weighs most, not {flapping} or {gliding}.");
        Assert.True(Weight("IdleStand") < 0.05f, "The standing clip still weighs on the flying owl.");
        ZUVoriv.Avatar.AvatarController.mForceBraking = false;
    }
}
