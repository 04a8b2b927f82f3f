using WildQuarters.Driver;

namespace WildQuarters.Journeys;

public sealed class LevelChangeJourney : IDisposable
{
    private const string TrainSpeed = "$Train.SplineControl.Speed";

    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void ALevelLoadedTwiceHasOneMusicAndATrainThatCallsAtItsStation()
    {
        mPlayer.WaitUntil("Levels.Active.Name", "WQZoo");
        mPlayer.SeeGone("PfUILoadScreen");
        LoadRailway();
        LoadRailway();
        Assert.Equal(1, mPlayer.Get<int>("AudioSystem.Current.Voices.Count"));

        mPlayer.WaitUntil(TrainSpeed, 0);
        mPlayer.WaitUntil(TrainSpeed, 4);
    }

    private void LoadRailway()
    {
        mPlayer.Get("ResourceManager.LoadLevel(DevRailway)");
        Assert.Equal(0, mPlayer.Get<int>("AudioSystem.Current.Voices.Count"));
        mPlayer.See("PfUILoadScreen");
        mPlayer.SeeGone("PfUILoadScreen");
    }
}
