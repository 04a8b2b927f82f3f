using System.Numerics;
using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>Playing with the pet in the lodge's yard: it goes round what stands in its way, is stroked, tugs and eats.</summary>
public sealed class PetPlayJourney : IDisposable
{
    private readonly Player mPlayer = new(new PlayerOptions { HasWindow = true });

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheOwletGoesRoundTheCrateAndIsStrokedTuggedAndFedAndItsMetersMove()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Hoot");
        mPlayer.WaitForKeeper();

        // The keeper walks back past the crate, and then ahead again round it: the pet's way goes round it each time.
        Vector3 crate = mPlayer.PositionOf("PlayCrate");
        mPlayer.Walk("S", 1.2f);
        WatchThePetKeepOutOf(crate, 4);
        Assert.True(Distance2D(mPlayer.PetPosition(), mPlayer.KeeperPosition()) < 4, $"The pet at {mPlayer.PetPosition()} did not come past the crate.");

        mPlayer.Walk("W", 1.2f);
        WatchThePetKeepOutOf(crate, 4);
        Assert.True(Distance2D(mPlayer.PetPosition(), mPlayer.KeeperPosition()) < 4, $"The pet at {mPlayer.PetPosition()} did not come back past the crate.");
        mPlayer.WaitForPetIdle(0, 20);

        // A new pet's meters are full; these leave it room to gain.
        mPlayer.Console("Pet happy 40");
        mPlayer.Console("Pet energy 40");
        float happiness = mPlayer.PetHappiness();
        mPlayer.StrokeThePet(4.5f);
        Assert.True(mPlayer.PetHappiness() > happiness, $"Four seconds of stroking left happiness at {mPlayer.PetHappiness()}.");

        happiness = mPlayer.PetHappiness();
        mPlayer.TugTheRope(3.5f);
        mPlayer.WaitUntil($"{Pets.Pet}.mTOWObj", "null", 10);
        Assert.True(mPlayer.PetHappiness() > happiness, $"Tugging left happiness at {mPlayer.PetHappiness()}.");

        float energy = mPlayer.PetEnergy();
        mPlayer.FeedAFish();
        Assert.True(mPlayer.PetEnergy() > energy, $"A fish left energy at {mPlayer.PetEnergy()}.");
        mPlayer.WaitUntil($"{Pets.Pet}.AIActor._State", "NORMAL", 5);
    }

    private void WatchThePetKeepOutOf(Vector3 crate, float seconds)
    {
        for (float waited = 0; waited < seconds; waited += 0.25f)
        {
            mPlayer.Wait(0.25f);
            Vector3 at = mPlayer.PetPosition();
            Assert.False(MathF.Abs(at.X - crate.X) < 0.8f && MathF.Abs(at.Z - crate.Z) < 0.8f, $"The pet went through the crate at {at}.");
        }
    }

    private static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
