using WildQuarters.Game.Tests.Backend;
using WildQuarters.Platform;
using WQZoo;
using ZERezedAD;

namespace WildQuarters.Game.Tests.Meta.Rewards;

/// <summary>How hard a photo trip is, by the rank at which its animal is first offered.</summary>
public sealed class PhotoTripTests : BackendTest
{
    /// <summary>The first row that takes the rank decides, both ends included; a rank that no row takes is easy.</summary>
    [Theory]
    [InlineData(2, ARModeDifficulty.Easy)]
    [InlineData(3, ARModeDifficulty.Medium)]
    [InlineData(5, ARModeDifficulty.Medium)]
    [InlineData(6, ARModeDifficulty.Hard)]
    [InlineData(9, ARModeDifficulty.Hard)]
    [InlineData(10, ARModeDifficulty.Easy)]
    public void ATripIsAsHardAsTheFirstRowThatTakesItsAnimalsRank(int rank, ARModeDifficulty difficulty)
    {
        ZooConfig.pInstance._ARModeDifficultyData =
        [
            new() { _ARModeDifficulty = ARModeDifficulty.Medium, _MinRank = 3, _MaxRank = 5 },
            new() { _ARModeDifficulty = ARModeDifficulty.Hard, _MinRank = 5, _MaxRank = 9 },
        ];

        Assert.Equal(difficulty, ARModeHandler.GetDifficulty(rank));
    }

    [Fact]
    public void WithoutRowsEveryTripIsEasy()
    {
        ZooConfig.pInstance._ARModeDifficultyData = [];
        Assert.Equal(ARModeDifficulty.Easy, ARModeHandler.GetDifficulty(7));
    }

    /// <summary>How a round ended is recorded with the animal and whether the camera was on; other moments are not.</summary>
    [Theory]
    [InlineData(GameAPI.GameEvent.GameSucceeded, true, "Success")]
    [InlineData(GameAPI.GameEvent.GameFailedFight, false, "Failed Fight")]
    [InlineData(GameAPI.GameEvent.GameFailedFlight, true, "Failed Flight")]
    [InlineData(GameAPI.GameEvent.GameFailedTimeout, true, "Failed Timeout")]
    [InlineData(GameAPI.GameEvent.OnExitGame, false, "Quit")]
    [InlineData(GameAPI.GameEvent.GameStarted, true, null)]
    [InlineData(GameAPI.GameEvent.OnRetryGame, true, null)]
    [InlineData(GameAPI.GameEvent.OnGiveupGame, true, null)]
    [InlineData(GameAPI.GameEvent.ARModeSwitched, true, null)]
    public void AnEndedRoundIsRecordedAndOtherMomentsAreNot(GameAPI.GameEvent gameEvent, bool isARMode, string? result)
    {
        Add<ZUVoriv.Analytics.KinetAnalyticsAgent>();
        Step();
        ARModeHandler.pAnimalID = "MaleWQZLionAfrican";
        int before = EventJournal.Current.Entries.Count;
        ARModeHandler.OnARGameEvent(gameEvent, isARMode);

        var added = EventJournal.Current.Entries.Skip(before).Select(entry => entry.ToString()).ToList();
        Assert.Equal(result == null ? [] : [$"Kinet ar (animal_id=MaleWQZLionAfrican; ar_mode={isARMode}; result={result})"], added);
    }
}
