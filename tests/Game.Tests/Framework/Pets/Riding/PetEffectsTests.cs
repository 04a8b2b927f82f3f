using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Pets.Riding;

/// <summary>The game's grown owl: the trails of its wing tips in flight, and the water it throws up as it swims.</summary>
public sealed class PetEffectsTests : RidingTest
{
    /// <summary>
    /// The trails, switched off in the template, fade in over a second of fast level flight and out again after:
    /// each is on while it shows at all, and its tint carries how much.
    /// </summary>
    [Fact]
    public void TheWingTrailsFadeInOverASecondOfFastLevelFlightAndOutAfter()
    {
        Assert.Equal(["Trail", "Trail"], mPet.pTrailFX.Select(trail => trail.Name));
        Assert.All(mPet.pTrailFX, trail => Assert.False(trail.ActiveSelf));

        (mPet.mCurrentSkillType, mPet.mIsAccelerating) = (PetSpecialSkillType.FLY, true);
        Run(0.5f);
        Assert.All(mPet.pTrailFX, trail => Assert.True(trail.ActiveSelf));
        Assert.InRange(Tint(), 0.45f, 0.55f);
        Run(0.6f);
        Assert.Equal(1, Tint());

        mPet.mIsAccelerating = false;
        Run(0.5f);
        Assert.InRange(Tint(), 0.45f, 0.55f);
        Run(0.6f);
        Assert.All(mPet.pTrailFX, trail => Assert.False(trail.ActiveSelf));
    }

    /// <summary>Swimming on, it leaves a splash about every fifth of a second; floating still, one ring of ripples.</summary>
    [Fact]
    public void ASwimmingOwlSplashesAsItGoesAndFloatsStillInRipples()
    {
        var splash = new SceneObject("Splash");
        SanctuaryManager.pInstance!._PetSwimFx = splash.Transform;
        SanctuaryManager.pInstance._PetSwimIdleFx = new SceneObject("Ripples");
        mPet.pWaterObject = new SceneObject("Pond");
        mPet.ApplySwim(true);
        Assert.True(mPet.IsSwimming());

        for (int frame = 0; frame < 60; frame++)
        {
            mPet.Transform.Position += new Vector3(0, 0, 1.5f * FrameTime);
            Step();
        }

        Assert.InRange(Copies("Splash"), 4, 5);
        Assert.Equal(0, Copies("Ripples"));

        Run(1);
        Assert.InRange(Copies("Splash"), 4, 5);
        Assert.Equal(1, Copies("Ripples"));
    }

    private float Tint() => mPet.pTrailFX[0].GetComponent<TrailRenderer>()!.Material.GetColor("_TintColor").A;

    private static int Copies(string name) => SceneObject.FindComponents<Transform>().Count(found => found.SceneObject.Name == name + "(Clone)");
}
