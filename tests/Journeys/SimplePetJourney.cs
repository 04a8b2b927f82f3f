/*
 * Walks the keeper away from the lodge's cub, checks that it catches up, then clicks it and
 * follows one trick from start to end. The cub's state is read straight from its PsPet component.
 */
using System.Numerics;
using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>The lodge's fox cub: it trots after the keeper, and a click on it does one of its tricks.</summary>
public sealed class SimplePetJourney : IDisposable
{
    private const string Cub = "Pet";

    private readonly Player mPlayer = new(new PlayerOptions { HasWindow = true });

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheFoxCubFollowsTheKeeperAndDoesATrickWhenClicked()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Hoot");
        mPlayer.WaitForKeeper();
        mPlayer.See(Cub);

        mPlayer.Walk("A", 0.56f);
        mPlayer.Walk("W", 1.2f);
        // Gives the cub time to catch up; both positions are read after the keeper has stopped.
        mPlayer.Wait(3);
        Vector3 cub = mPlayer.PositionOf(Cub);
        Assert.True(Vector3.Distance(cub, mPlayer.KeeperPosition()) < 3.5f, $"The cub at {cub} did not keep up with the keeper at {mPlayer.KeeperPosition()}.");

        mPlayer.Click(Cub);
        mPlayer.WaitUntil($"${Cub}.PsPet.mTrickAnimPlaying", true, 5);
        // Read while the trick still plays, before another animation can take its place as the
        // last one.
        string trick = mPlayer.Get($"${Cub}.PsPet.mLastAnimName");
        Assert.StartsWith("Trick", trick);
        mPlayer.WaitUntil($"${Cub}.PsPet.mTrickAnimPlaying", false, 5);
    }
}
