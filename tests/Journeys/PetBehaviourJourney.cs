using System.Numerics;
using WildQuarters.Driver;
using ZUVoriv.Pet;

namespace WildQuarters.Journeys;

/// <summary>The pet with its keeper in the lodge: it goes after the keeper who walks away, and idles when the keeper stops.</summary>
public sealed class PetBehaviourJourney : IDisposable
{
    private readonly Player mPlayer = new(new PlayerOptions { HasWindow = true });

    /// <summary>Where screenshots go when they are wanted, to look at the owlet as it comes.</summary>
    private static string? Shots => Environment.GetEnvironmentVariable("PET_SHOTS");

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheOwletFollowsTheKeeperWhoWalksAwayAndWhenTheKeeperStandsStillItSitsAndThenSleeps()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Hoot");
        mPlayer.WaitForKeeper();
        Vector3 petStart = mPlayer.PetPosition();

        mPlayer.Walk("W", 1.5f);
        if (Shots != null)
        {
            Directory.CreateDirectory(Shots);
            mPlayer.Do($"shot {Path.Combine(Shots, "pet-coming.png")}");
        }

        mPlayer.Wait(5);
        Vector3 keeper = mPlayer.KeeperPosition();
        Vector3 pet = mPlayer.PetPosition();
        Assert.True(Vector3.Distance(pet, petStart) > 2, $"The pet stayed at {pet} while the keeper walked to {keeper}.");
        Assert.True(Distance2D(pet, keeper) < 4, $"The pet at {pet} did not keep up with the keeper at {keeper}.");

        mPlayer.WaitForPetIdle(1);
        Assert.Equal("IdleSit", mPlayer.PetClip());
        mPlayer.WaitForPetIdle(2);
        Assert.Equal("IdleSleep", mPlayer.PetClip());
        mPlayer.See("PfPetSleepZzz");

        // Stroked, it is awake: the Zs go while the hand is on it, and stay gone while it follows the keeper away.
        mPlayer.Do("press PettingHead");
        mPlayer.Wait(1);
        Assert.Equal("petting", mPlayer.Get($"{Pets.Pet}.{nameof(SanctuaryPet.mState)}"));
        Assert.False(mPlayer.Sees("PfPetSleepZzz"), "The Zs float over an owl that is being stroked.");
        mPlayer.Do("release");
        Vector3 resting = mPlayer.PetPosition();
        // Back across the open lawn: ahead, the hedge may stop the keeper before it is far enough to be followed.
        mPlayer.Walk("S", 3f);
        // A stroked owl finishes enjoying the hand before it sets off after the keeper.
        for (int look = 0; look < 20 && Distance2D(resting, mPlayer.PetPosition()) <= 0.5f; look++)
        {
            mPlayer.Wait(0.5f);
        }

        Assert.True(Distance2D(resting, mPlayer.PetPosition()) > 0.5f, $"The pet stayed at {resting}, the keeper at {mPlayer.KeeperPosition()}.");
        Assert.False(mPlayer.Sees("PfPetSleepZzz"), "The Zs float over an owl that walks.");
    }

    private static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
