using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>The pet on its own in the lodge: it stands about, then sits, then falls asleep with its Zs rising.</summary>
public sealed class PetBehaviourJourney : IDisposable
{
    private readonly Player mPlayer = new(new PlayerOptions { HasWindow = true });

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void AnOwletLeftStandingSitsAndThenSleeps()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Hoot");
        mPlayer.WaitForPetIdle(0);
        Assert.Contains(mPlayer.PetClip(), new[] { "IdleStand", "PersonalityFidget01" });
        mPlayer.Do("shot /tmp/wq-pet-stand.png");

        mPlayer.WaitForPetIdle(1);
        Assert.Equal("IdleSit", mPlayer.PetClip());
        mPlayer.Do("shot /tmp/wq-pet-sit.png");

        mPlayer.WaitForPetIdle(2);
        Assert.Equal("IdleSleep", mPlayer.PetClip());
        mPlayer.See("PfPetSleepZzz");
        mPlayer.Do("shot /tmp/wq-pet-sleep.png");
    }
}
