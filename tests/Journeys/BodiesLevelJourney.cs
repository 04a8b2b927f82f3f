/*
 * Runs the game on a temporary data folder, loads one level by name and waits for a series of
 * texts on the screen, with no input of its own after the load. The test passes when every text
 * has turned up in turn.
 */
using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>The developer's level of bodies, watched on its board: each keeper and the pet do what it is there to show.</summary>
public sealed class BodiesLevelJourney : IDisposable
{
    private readonly string mFolder = Directory.CreateTempSubdirectory("wq-bodies-").FullName;
    private readonly Player mPlayer;

    public BodiesLevelJourney()
    {
        mPlayer = new Player(new PlayerOptions { DataFolder = mFolder });
        mPlayer.AwaitProductConfig();
    }

    public void Dispose()
    {
        // The game was given this folder for its data, so it is shut down before the folder is
        // deleted.
        mPlayer.Dispose();
        Directory.Delete(mFolder, recursive: true);
    }

    [Fact]
    public void KeepersClimbRideSlidePushAndWadeAndThePetHopsTheLink()
    {
        mPlayer.LoadLevel("DevBodies");
        mPlayer.AwaitLevel("DevBodies");
        // Each wait holds up the next, so the order matters: the water must read "came in", then
        // "is staying", then "left".
        mPlayer.See("'Rider: standing on the Platform, riding the Platform*'");
        mPlayer.See("'Water: in it, Swimmer for * (Swimmer came in)'");
        mPlayer.See("'Hopper: hopping over the link (links crossed: 0)'");
        mPlayer.See("'Hopper: walking (links crossed: 1)'");
        mPlayer.See("'Pusher: standing on the Ground, pushing the Crate*'");
        mPlayer.See("'Water: in it, Swimmer for * (Swimmer is staying)'");
        mPlayer.See("'Slider: standing on the Ground (met: Sides, Below)'");
        mPlayer.See("'Slider: sliding down the slope*'");
        mPlayer.See("'Water: empty (Swimmer left)'");
        mPlayer.See("'Climber: standing on the Landing*'");
    }
}
