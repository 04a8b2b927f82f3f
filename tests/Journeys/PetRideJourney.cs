using System.Numerics;
using WildQuarters.Driver;
using WildQuarters.Engine.Collision;
using ZUVoriv.Pet;
using ZUVoriv.UI;

namespace WildQuarters.Journeys;

/// <summary>
/// Riding in the lodge: the keeper climbs on its grown owl with the ride button, rides it round, jumps twice to take
/// off, flaps, brakes to a hover, flies on, dives to land and gets off; then rides the lodge's own owl and gets its
/// pet back.
/// </summary>
public sealed class PetRideJourney : IDisposable
{
    private const string Controller = "$PfAvatar.AvatarController";

    private readonly Player mPlayer = new(new PlayerOptions { HasWindow = true });

    /// <summary>Where screenshots go when they are wanted, to look at the owl as it is ridden.</summary>
    private static string? Shots => Environment.GetEnvironmentVariable("PET_SHOTS");

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheKeeperRidesItsOwlIntoTheAirHoversLandsAndGetsOff()
    {
        ComeWithAGrownOwl();
        Assert.Equal("Ride", mPlayer.TextOf($"{Riding.RideButton}/Text"));

        mPlayer.PressRide(mounted: true);
        Assert.Equal(("NORMAL", "RUN"), (mPlayer.KeeperSubState(), mPlayer.RideSkill()));
        mPlayer.See($"{Riding.RideButton}/'Get off'");

        // A quarter turn to face the lawn by the signpost, clear of the crate, and along it with the owl under the keeper.
        Vector3 before = mPlayer.KeeperPosition();
        mPlayer.Walk("A", 0.56f);
        mPlayer.Walk("W", 1f);
        Assert.True(Vector3.Distance(before, mPlayer.KeeperPosition()) > 2, $"The owl did not carry the keeper from {before} to beyond {mPlayer.KeeperPosition()}.");
        Assert.True(Vector3.Distance(mPlayer.PetPosition(), mPlayer.KeeperPosition()) < 0.5f, "The owl was left behind.");

        // A jump, and a second one in the air, take off.
        mPlayer.Jump();
        mPlayer.Wait(0.25f);
        mPlayer.Jump();
        mPlayer.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.pCurrentSkillType)}", "FLY");
        Assert.Equal("FLYING", mPlayer.KeeperSubState());
        mPlayer.SeeGone(Riding.RideButton);

        mPlayer.HoldKeyUntil("Space", $"{Controller}.mFlyingState", "Normal");
        mPlayer.Walk("Space", 0.5f);
        Shot("flying");
        Assert.True(mPlayer.FlightSpeed() > 4, $"Flapping left the owl at {mPlayer.FlightSpeed()}.");
        mPlayer.HoldKeyUntil("B", $"{Controller}.mFlyingState", "Hover");
        Assert.Equal(0, mPlayer.FlightSpeed());
        mPlayer.Walk("Space", 0.3f);
        Assert.Equal("Normal", mPlayer.FlyingState());

        // Nose down to the lawn: the owl lands with the keeper still on.
        mPlayer.HoldKeyUntil("S", $"{Pets.Pet}.{nameof(SanctuaryPet.pCurrentSkillType)}", "RUN");
        Assert.Equal(("NORMAL", "Grounded", true), (mPlayer.KeeperSubState(), mPlayer.FlyingState(), mPlayer.IsRiding()));

        mPlayer.PressRide(mounted: false);
        mPlayer.WaitUntil($"{Controller}.mPlayerMounted", false);
        mPlayer.Wait(1);
        Assert.InRange(mPlayer.PetPosition().Y, -0.05f, 0.3f);
        Assert.True(Vector3.Distance(mPlayer.PetPosition(), mPlayer.KeeperPosition()) < 4, "The owl did not stay by the keeper.");
    }

    [Fact]
    public void TheKeeperRidesTheLodgesOwlAndGetsItsOwnPetBackWhenItGetsOff()
    {
        ComeWithAGrownOwl();
        string own = mPlayer.Get($"{Pets.Record}.{nameof(RaisedPetData.Name)}");

        mPlayer.Click("LodgeCompanions/Companion");
        mPlayer.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.pIsMounted)}", true, 20);
        Assert.Equal("Hazel", mPlayer.Get($"{Pets.Record}.{nameof(RaisedPetData.Name)}"));
        mPlayer.See($"{Pets.Meter}/'Hazel'");
        Assert.Equal("False", mPlayer.Get($"$LodgeCompanions/Companion.{nameof(CapsuleCollider)}.{nameof(CapsuleCollider.Enabled)}"));

        mPlayer.Walk("S", 1f);
        mPlayer.PressRide(mounted: false);
        mPlayer.WaitUntil($"{Pets.Record}.{nameof(RaisedPetData.Name)}", own);
        Assert.Equal("True", mPlayer.Get($"$LodgeCompanions/Companion.{nameof(CapsuleCollider)}.{nameof(CapsuleCollider.Enabled)}"));
        Assert.False(mPlayer.IsRiding());
        Assert.Equal("False", mPlayer.Get($"{Controller}.mPlayerMounted"));
        StandsStillBesideItsPet(5);

        // The keeper's own owl follows again and can be ridden as before.
        mPlayer.Walk("W", 1f);
        mPlayer.Wait(4);
        Assert.True(Vector3.Distance(mPlayer.PetPosition(), mPlayer.KeeperPosition()) < 5, "The keeper's owl did not come back to it.");
        mPlayer.PressRide(mounted: true);

        // Out of the lodge on the owl's back: the keeper walks the zoo on foot, and rides again back in the lodge.
        mPlayer.LeaveLodge();
        Assert.Equal(("NORMAL", "null"), (mPlayer.KeeperSubState(), mPlayer.Get(Pets.Pet)));
        mPlayer.OpenLodge();
        mPlayer.WaitForKeeper();
        mPlayer.PressRide(mounted: true);
    }

    [Fact]
    public void ATeenOwlOnlyGlidesAndItsHintSaysSo()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Hoot");
        mPlayer.WaitForKeeper();
        mPlayer.GrowThePet(2);
        mPlayer.PressRide(mounted: true);
        mPlayer.Wait(0.5f);
        SitsInTheSaddle();
        Shot("teen");
        mPlayer.Walk("A", 0.56f);
        mPlayer.Jump();
        mPlayer.Wait(0.25f);
        mPlayer.Jump();
        mPlayer.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.pCurrentSkillType)}", "FLY");
        mPlayer.WaitUntil($"$RideHint/TxtRideHint.{nameof(UIWidget)}.{nameof(UIWidget.pText)}", "Your owl glides: steer with the arrow keys, and S flies down to land.");
        Assert.True(mPlayer.Get<bool>($"{Controller}.pFlyingGlidingMode"), "A teen owl flaps with its rider.");
    }

    /// <summary>A keeper left alone, with no key held and no click, stays where it is while its pet comes and goes round it.</summary>
    private void StandsStillBesideItsPet(float seconds)
    {
        Vector3 start = mPlayer.KeeperPosition();
        float most = 0;
        for (float waited = 0; waited < seconds; waited += 0.5f)
        {
            mPlayer.Wait(0.5f);
            most = MathF.Max(most, Vector3.Distance(start, mPlayer.KeeperPosition()));
        }

        Assert.True(most < 0.3f, $"The keeper, standing still from {start}, was moved {most} m, to {mPlayer.KeeperPosition()}, with its pet at {mPlayer.PetPosition()}.");
    }

    /// <summary>The rider's hips rest on the owl's seat on its back, behind its head and lower than it, not over it.</summary>
    private void SitsInTheSaddle()
    {
        float[] hips = PhotoRound.Numbers(mPlayer.Get("$PfAvatar/Hips_J.Transform.Position"));
        float[] seat = PhotoRound.Numbers(mPlayer.Get($"{Pets.Pet}.{nameof(SanctuaryPet.mSeatBone)}.Position"));
        float[] head = PhotoRound.Numbers(mPlayer.Get($"{Pets.Pet}.{nameof(SanctuaryPet.FindBone)}(Head).Position"));
        Assert.True(hips[1] - seat[1] is >= 0 and < 0.2f, $"The rider's hips at {hips[1]} are not on the seat at {seat[1]}.");
        Assert.True(hips[1] < head[1], $"The rider's hips at {hips[1]} are over the owl's head at {head[1]}.");
    }

    private void Shot(string name)
    {
        if (Shots != null)
        {
            Directory.CreateDirectory(Shots);
            mPlayer.Do($"shot {Path.Combine(Shots, "ride-" + name + ".png")}");
        }
    }

    private void ComeWithAGrownOwl()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Hoot");
        mPlayer.WaitForKeeper();
        mPlayer.GrowThePet(3);
    }
}
