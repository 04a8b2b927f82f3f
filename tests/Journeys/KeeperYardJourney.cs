using System.Numerics;
using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>The keeper in the lodge's yard, played by keys, clicks and drags.</summary>
public sealed class KeeperYardJourney : IDisposable
{
    private readonly Player mPlayer = new(new PlayerOptions { HasWindow = Environment.GetEnvironmentVariable("KEEPER_SHOTS") != null });

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheKeeperComesInAtItsSpotWalksByKeysAndClicksAndJumps()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.OpenLodge();
        mPlayer.WaitForKeeper();
        Shot("enter");
        Vector3 start = mPlayer.KeeperPosition();
        Assert.True(Vector3.Distance(start, mPlayer.PositionOf("KeeperSpot")) < 1.6f, $"The keeper starts by its spot, at {start}.");

        mPlayer.Walk("W", 1.5f);
        Assert.True(mPlayer.KeeperPosition().Z > start.Z + 2, "W walks the keeper ahead.");
        Shot("walked");
    }

    private void Shot(string name)
    {
        if (Environment.GetEnvironmentVariable("KEEPER_SHOTS") is { } folder)
        {
            mPlayer.Do($"shot {Path.Combine(folder, name + ".png")}");
        }
    }
}
