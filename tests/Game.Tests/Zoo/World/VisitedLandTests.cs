/*
 * Checks how bought land is read and how it is locked again. ZooSegmentManager counts the segments
 * in the visited player's saved record when it starts, and ZooSegmentUnlockHandler moves one
 * segment between waiting and locked, keeping its lock effect, clickable and start time in step.
 */
using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Zoo;

/// <summary>Another player's zoo is read from what their game saved, which a visitor's game cannot trust.</summary>
public sealed class VisitedLandTests : GameTest
{
    /// <summary>
    /// Text that is no JSON counts as no land and logs a warning. A null entry in a good list is
    /// passed over quietly, so North alone makes 1.
    /// </summary>
    [Theory]
    [InlineData("{{{ not json", 0, true)]
    [InlineData("""[{ "aId": "North" }, null]""", 1, false)]
    [InlineData("[]", 0, false)]
    public void AHostsLandThatDoesNotReadIsLeftOutAndTheVisitGoesOn(string saved, int bought, bool warned)
    {
        // Set before the manager is added, since it reads the host's record as it starts.
        VisitManager._VisitedPlayer = new VisitedPlayerData
        {
            _UserData = { [ZooSegmentManager.UnlockedZooSegmentsKey] = new UserDataRecord(saved) },
        };
        var segments = Add<ZooSegmentManager>();

        Step();

        Assert.Equal(bought, segments.pNumOfUnlockedSegments);
        Assert.Equal(warned, Messages(LogSeverity.Warning).Any(message => message.Contains("bought land", StringComparison.Ordinal)));
    }

    [Fact]
    public void LandLockedAgainShowsItsLockAndForgetsItsWait()
    {
        var rooms = Add<ZooRoomManager>("Room");
        rooms.SceneObject.SetActive(false);
        var holder = SceneObject.Create<Transform>("Segment");
        holder.SetActive(false);
        var segment = holder.AddComponent<ZooSegment>();
        segment._RoomManager = rooms;
        // A segment without an area counts as open, so the last check needs one named here.
        segment._AreaId = "North";
        var handler = holder.AddComponent<ZooSegmentUnlockHandler>();
        handler.m_ZooSegment = segment;
        handler.m_ZooSegmentManager = Add<ZooSegmentManager>();
        handler.m_ObjectClickable = Add<ObjectClickable>("Lock");
        handler.m_LockEffect = SceneObject.Create<Transform>("Chain");
        // Woken last, when the handler's references are all in place.
        holder.SetActive(true);

        handler.ActivateZooSegment(ServerTime.pCurrentTime);
        Assert.False(handler.m_LockEffect.ActiveSelf);
        Assert.NotNull(handler.pSegmentStartTime);

        handler.DeactivateZooSegment();
        Assert.True(handler.m_LockEffect.ActiveSelf);
        Assert.True(handler.m_ObjectClickable._Active);
        Assert.Null(handler.pSegmentStartTime);
        Assert.False(segment.pIsUnLocked);
    }
}
