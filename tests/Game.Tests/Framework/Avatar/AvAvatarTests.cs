/*
 * Checks the static facade AvAvatar, by which the game moves, switches and dresses its keeper, and
 * the level task CommonLevelAvatar that places the keeper. Most tests make a keeper with
 * KeeperFixture.Listener, act on the facade, and compare the messages the keeper has recorded,
 * whose order matters. Step advances the frames, which counts wherever the facade holds a value
 * for a frame or a level needs time to get ready.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;
using ZUVoriv.Profile;

namespace WildQuarters.Game.Tests.Framework.Avatar;

public class AvAvatarTests : WebTest
{
    public AvAvatarTests() => UseGameData("");

    [Fact]
    public void StateChangesAreToldToTheKeeperWithThePreviousSubState()
    {
        KeeperFixture.Heard heard = KeeperFixture.Listener();

        AvAvatar.pState = AvatarState.MOVING;
        // The repeat is deliberate: setting the same state again still sends OnSetState and moves
        // MOVING into pPrevState. The sub state messages carry the value being left, so going to
        // SWIMMING reports NORMAL.
        AvAvatar.pState = AvatarState.MOVING;
        AvAvatar.pSubState = AvatarSubState.SWIMMING;
        AvAvatar.pSubState = AvatarSubState.FLYING;

        Assert.Equal(AvatarState.MOVING, AvAvatar.pPrevState);
        Assert.Equal(["OnSetState", "OnSetState", "OnSetSubState NORMAL", "OnSetSubState SWIMMING"], heard.Messages);
        Assert.True(AvAvatar.IsFlying());
    }

    [Fact]
    public void APositionSetThroughTheFacadeReadsBackForTheRestOfTheFrame()
    {
        KeeperFixture.Listener();
        AvAvatar.mTransform!.Forward = Vector3.UnitX;
        Step();
        Assert.Equal(Vector3.UnitX, AvAvatar.forward, Approx);

        AvAvatar.position = new Vector3(1, 2, 3);
        // These two writes go past the facade, which keeps answering (1, 2, 3) and the X axis for
        // this frame. After the next Step it reads the transform afresh and gives (9, 9, 9).
        AvAvatar.mTransform.Position = new Vector3(9, 9, 9);
        AvAvatar.mTransform.Forward = Vector3.UnitZ;

        Assert.Equal(new Vector3(1, 2, 3), AvAvatar.position);
        Assert.Equal(Vector3.UnitX, AvAvatar.forward, Approx);
        Step();
        Assert.Equal(new Vector3(9, 9, 9), AvAvatar.position);
    }

    /// <summary>
    /// A target 3 away lies inside an ignore distance of 5, so nothing moves; with 0 nothing is
    /// ignored. At 10 away and an offset of 2 the keeper lands 2 from the target.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0, false)]
    [InlineData(3, 0, 0, true)]
    [InlineData(10, 5, 2, true)]
    public void ATeleportWithinItsIgnoreDistanceStaysAndARandomOffsetLandsOnTheRing(float away, float ignore, float offset, bool moves)
    {
        KeeperFixture.Heard heard = KeeperFixture.Listener();
        var target = new Vector3(away, 0, 0);

        AvAvatar.TeleportTo(target, Vector3.Zero, offset, false, ignore);

        Assert.Equal(moves, heard.Messages.Contains("OnSetPosition"));
        if (moves)
        {
            Vector3 flat = AvAvatar.GetPosition() - target;
            Assert.Equal(offset, flat.Length(), 3);
            float degrees = MathF.Atan2(flat.Z, flat.X) * 180 / MathF.PI;
            // The ring is cut into steps of 15 degrees. Atan2 can answer below zero, so 360 is
            // added first: -30 becomes 330, which leaves no remainder. With no offset the angle is
            // 0 and passes too.
            Assert.Equal(0, (degrees + 360) % 15, 2);
        }
    }

    [Fact]
    public void SwitchingOffTellsTheKeeperWhileItStillRunsAndStopsIt()
    {
        KeeperFixture.Heard heard = KeeperFixture.Listener();

        AvAvatar.SetUIActive(false);
        AvAvatar.SetOnlyAvatarActive(false);

        // Both messages must go out before the object is switched off, while the keeper can still
        // hear them.
        Assert.Equal(["ResetVelocity", "OnActive False"], heard.Messages);
        Assert.False(AvAvatar.pObject!.ActiveSelf);
        Assert.False(ObjectClickable.pGlobalActive);
    }

    [Fact]
    public void UserEventsCountAndClear()
    {
        AvAvatar.AddUserEvent("a");
        AvAvatar.AddUserEvent("b");

        Assert.Equal("2:a:b:::", AvAvatar.GetUserEventMsg(true));
        Assert.Equal(3, AvAvatar.UserEventSeqID);
        Assert.False(AvAvatar.HasUserEventMsg());
    }

    [Fact]
    public void EveryLevelSubscribesTheFacadeOnceSoOneProfileAnswerRebuildsTheKeeperOnce()
    {
        AvAvatar.Init();
        AvAvatar.Init();
        AvAvatar.Init();

        // Three Init calls must leave one handler. Taking the last handler off a delegate leaves
        // null, which is what the check after Destroy relies on.
        Assert.Single(UserProfile.OnDistributeData!.GetInvocationList());
        AvAvatar.Destroy();
        Assert.Null(UserProfile.OnDistributeData);
    }

    [Fact]
    public void TheLevelTaskPlacesTheKeeperAtASetPositionExactlyAndAtAMarkerWithASpread()
    {
        KeeperFixture.Heard heard = KeeperFixture.Listener();
        Transform marker = new SceneObject("Marker").Transform;
        marker.Position = new Vector3(5, 0, 5);
        CommonLevelAvatar task = Add<CommonLevelAvatar>();
        task._AvatarStartMarker = [marker];

        AvAvatar.pStartLocation = AvAvatar.pSpawnAtSetPosition;
        AvAvatar.pStartPosition = new Vector3(1, 2, 3);
        task.SpawnAvatar();
        Assert.Equal(new Vector3(1, 2, 3), AvAvatar.GetPosition());
        // The set position is good for one spawn. With pStartLocation back at null, the next
        // SpawnAvatar falls to the marker and puts the keeper 1 away from it.
        Assert.Null(AvAvatar.pStartLocation);

        task.SpawnAvatar();
        Assert.Equal(1, Vector3.Distance(AvAvatar.GetPosition(), marker.Position), 3);
    }

    [Fact]
    public void TheLevelTaskBringsTheKeeperInOnceTheLevelIsReady()
    {
        KeeperFixture.Heard heard = KeeperFixture.Listener();
        var host = new SceneObject("Level");
        // The host stays off while it is put together, so _Name and the level are in place before
        // its components run.
        host.SetActive(false);
        CommonLevelAvatar task = host.AddComponent<CommonLevelAvatar>();
        task._Name = "Avatar";
        CommonLevel level = host.AddComponent<CommonLevel>();
        host.SetActive(true);

        Step(2);
        Assert.Equal(AvAvatar.PARK_POSITION, AvAvatar.GetPosition());
        Step(20);

        Assert.True(level.pInitialized);
        Assert.Equal(AvatarState.IDLE, AvAvatar.pState);
        // One OnSetPosition over the whole start: the keeper is moved into the level a single
        // time.
        Assert.Single(heard.Messages, "OnSetPosition");
        Assert.True(AvAvatar.GetPosition().Y > -10);
    }

    [Fact]
    public void AChildsProfileDressesTheKeeperWithoutTheQuestionCatalogueAndWithoutAnError()
    {
        KeeperFixture.Listener().SceneObject.AddComponent<UserProperties>()._DefaultCountryURL = "flag.png";
        UserProfile.pQuestionData = null;
        AvatarData record = AvatarData.CreateDefault(ZUVoriv.User.Gender.Female);

        AvAvatar.DistributeData(new UserProfileData { AvatarInfo = new ZUVoriv.User.AvatarDisplayData { AvatarData = record } });

        Assert.Same(record, AvatarData.mInstanceInfo.mInstance);
        Assert.Empty(Messages(LogSeverity.Error));
    }

    /// <summary>
    /// Vectors closer than 1e-4 count as equal, so the hash is one constant; hashing the numbers
    /// could set two such equals apart.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Approx =
        EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 1e-4f, v => 0);
}
