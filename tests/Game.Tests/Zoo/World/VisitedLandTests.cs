using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Zoo;

/// <summary>Another player's zoo is read from what their game saved, which a visitor's game cannot trust.</summary>
public sealed class VisitedLandTests : GameTest
{
    [Theory]
    [InlineData("{{{ not json", 0, true)]
    [InlineData("""[{ "aId": "North" }, null]""", 1, false)]
    [InlineData("[]", 0, false)]
    public void AHostsLandThatDoesNotReadIsLeftOutAndTheVisitGoesOn(string saved, int bought, bool warned)
    {
        VisitManager._VisitedPlayer = new VisitedPlayerData
        {
            _UserData = { [ZooSegmentManager.UnlockedZooSegmentsKey] = new UserDataRecord(saved) },
        };
        var segments = Add<ZooSegmentManager>();

        Step();

        Assert.Equal(bought, segments.pNumOfUnlockedSegments);
        Assert.Equal(warned, Messages(LogSeverity.Warning).Any(message => message.Contains("bought land", StringComparison.Ordinal)));
    }
}
