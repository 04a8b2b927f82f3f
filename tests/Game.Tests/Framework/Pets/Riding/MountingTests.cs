using WildQuarters.Game.Tests.Framework.Avatar;
using WQZoo.Lodge;
using ZUVoriv.AI;
using ZUVoriv.Avatar;
using ZUVoriv.Input;
using ZUVoriv.Pet;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Framework.Pets.Riding;

public sealed class MountingTests : RidingTest
{
    [Fact]
    public void AMountedPetHangsFromTheFlyBoneWithTheKeeperOnItsSeatAndADismountSetsItDownBesideTheKeeper()
    {
        int mounts = 0;
        mPet.OnPetMount += (mount, _) => mounts += mount ? 1 : 0;
        MountOnTheGround();

        Assert.True(mPet.pIsMounted);
        Assert.True(mKeeper.mPlayerMounted);
        Assert.Same(mKeeper._FlyingBone, mPet.Transform.Parent);
        Assert.Equal(AISanctuaryPetFSM.MOUNTED, mPet.AIActor!._State);
        Assert.False(mPet.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.Equal(mPet.mSeatBone!.Position, mKeeperModel.Position);
        Step(3);
        Assert.Equal(1, mounts);
        Assert.True(SanctuaryManager.pMountedState);

        mPet.OnFlyDismount(mKeeper.SceneObject, true);
        Step();
        Assert.False(mPet.pIsMounted);
        Assert.False(mKeeper.mPlayerMounted);
        Assert.Null(mPet.Transform.Parent);
        Assert.False(SanctuaryManager.pMountedState);
        Assert.Equal(Vector3.Zero, mKeeperModel.LocalPosition);
        Assert.InRange(mPet.Transform.Position.Y, -0.05f, 0.05f);
        Assert.True(mPet.GetComponent<CapsuleCollider>()!.Enabled);
    }

    /// <summary>Water does not take a ridden pet from its rider; let go in water, it swims on.</summary>
    [Fact]
    public void ARiddenPetInWaterStaysRiddenAndSwimsOnOnceLetGo()
    {
        MountOnTheGround();
        mPet.pWaterObject = new SceneObject("Pond");
        mPet.ApplySwim(true);
        Assert.Equal((AISanctuaryPetFSM.MOUNTED, true), (mPet.AIActor!._State, mPet.IsSwimming()));

        mPet.OnFlyDismount(mKeeper.SceneObject, false);
        Assert.Equal(AISanctuaryPetFSM.SWIMMING, mPet.AIActor._State);
    }

    /// <summary>
    /// Taking off mounts the pet again. The object that hears the end of an action was put aside at the first mount;
    /// the second must not put aside the empty one, and the dismount goes to the object that comes back.
    /// </summary>
    [Fact]
    public void TheListenerPutAsideForARideHearsTheDismountEvenAfterATakeOff()
    {
        var listener = Add<DismountListener>("Listener");
        mPet._ActionDoneMessageObject = listener.SceneObject;
        MountOnTheGround();
        Assert.Null(mPet._ActionDoneMessageObject);

        mPet.StartMount(mKeeper.SceneObject, PetSpecialSkillType.FLY);
        Assert.Equal(PetSpecialSkillType.FLY, mPet.pCurrentSkillType);

        mPet.OnFlyDismount(mKeeper.SceneObject, true);
        Assert.Same(listener.SceneObject, mPet._ActionDoneMessageObject);
        Assert.Equal(1, listener.Dismounts);
    }

    /// <summary>A flightless kind carries its keeper on foot, but not one who is flying; a pet not current is not asked.</summary>
    [Theory]
    [InlineData(RaisedPetStage.TEEN, false, false, false, true, true)]
    [InlineData(RaisedPetStage.CHILD, false, false, false, true, false)]
    [InlineData(RaisedPetStage.ADULT, true, false, false, true, false)]
    [InlineData(RaisedPetStage.ADULT, false, true, false, true, true)]
    [InlineData(RaisedPetStage.ADULT, false, true, true, true, false)]
    [InlineData(RaisedPetStage.ADULT, false, false, true, true, true)]
    [InlineData(RaisedPetStage.ADULT, false, true, true, false, true)]
    public void APetMayBeRiddenFromItsTypesAgeUnlessMountingIsBarredOrTheKeeperFliesOnAFlightlessKind(
        RaisedPetStage stage, bool barred, bool flightless, bool keeperFlies, bool current, bool allowed)
    {
        mPet.pAge = RaisedPetData.GetAgeIndex(stage);
        mPet.mMountDisabled = barred;
        mType._Flightless = flightless;
        AvAvatar.pSubState = keeperFlies ? AvatarSubState.FLYING : AvatarSubState.NORMAL;
        SanctuaryManager.pCurPetInstance = current ? mPet : null;
        Assert.Equal(allowed, mPet.IsMountAllowed());
    }

    /// <summary>
    /// The ride button climbs onto a pet old enough and off one ridden on the ground; in the air it does nothing, since
    /// a flight is ended by the keeper's own controls. A ride asked for ends with the pets' own speed of a ride.
    /// </summary>
    [Theory]
    [InlineData(null, RaisedPetStage.ADULT, true)]
    [InlineData(null, RaisedPetStage.CHILD, false)]
    [InlineData(PetSpecialSkillType.RUN, RaisedPetStage.ADULT, false)]
    [InlineData(PetSpecialSkillType.FLY, RaisedPetStage.ADULT, true)]
    [InlineData(PetSpecialSkillType.RUN, RaisedPetStage.ADULT, true, true)]
    public void TheRideButtonClimbsOnAPetOldEnoughAndOffOneOnTheGroundButNotInTheAir(
        PetSpecialSkillType? riding, RaisedPetStage stage, bool ridden, bool carriedUp = false)
    {
        VTInput.Init();
        RunUntil(() => VTInput.pInstance.pIsReady);
        mPet.pAge = RaisedPetData.GetAgeIndex(stage);
        if (riding is { } skill)
        {
            MountOnTheGround();
            if (skill == PetSpecialSkillType.FLY)
            {
                // High over the lawn, so that the flight goes on while the button is pressed.
                mKeeper.Transform.Position = new Vector3(0, 30, 0);
                mPet.StartMount(mKeeper.SceneObject, PetSpecialSkillType.FLY);
            }
        }

        AvAvatar.pInputEnabled = true;
        Step();
        if (carriedUp)
        {
            // Rising air carries the pet that walks, rider and all, high over the lawn.
            mKeeper.Transform.Position = new Vector3(0, 12, 0);
            AvAvatar.pState = AvatarState.FALLING;
            Step();
        }

        Assert.Equal(riding, mPet.pIsMounted ? mPet.pCurrentSkillType : null);
        Handheld.Current.PressKey(Key.M);
        Step();
        Handheld.Current.ReleaseKey(Key.M);
        Step(3);

        Assert.Equal(ridden, mPet.pIsMounted);
        if (ridden)
        {
            Assert.Equal((6f, 6f), (mPet._RunSpeed, mPet._FlySpeed));
        }
    }

    [Fact]
    public void AFlightRequestOnAFlightlessKindRidesOnTheGround()
    {
        mType._Flightless = true;
        mPet.Mount(mKeeper.SceneObject, PetSpecialSkillType.FLY);
        Step(2);
        Assert.Equal((true, PetSpecialSkillType.RUN, false), (mPet.pIsMounted, mPet.pCurrentSkillType, mPet.pIsFlying));
    }

    [Fact]
    public void APetThatMayNotLandOnlyHurriesTheTakeOffWhenTheKeeperAsksToGetOffInTheAir()
    {
        mPet._NoFlyingLanding = true;
        MountOnTheGround();
        mPet.StartMount(mKeeper.SceneObject, PetSpecialSkillType.FLY);
        Assert.Equal(AvatarSubState.FLYING, mKeeper.pSubState);

        mPet.OnFlyDismount(mKeeper.SceneObject, true);
        Assert.True(mPet.pIsMounted);
        Assert.Equal(0.8f, mKeeper.pFlyTakeOffTimer);
    }

    [Fact]
    public void AnAngryPetIsSlowerToRideAndToFlyAndAContentOneIsNot()
    {
        Assert.Equal((1f, 1f), (mPet.GetMountedSpeedModifer(), mPet.GetFlightSpeedModifer()));
        mPet.mMood = (int)(Character_Mood.angry | Character_Mood.hungry);
        Assert.Equal((0.5f, 0.25f), (mPet.GetMountedSpeedModifer(), mPet.GetFlightSpeedModifer()));
    }

    /// <summary>The owl's own settings: its mood sets its pace under the keeper, the first mood it feels counting.</summary>
    [Theory]
    [InlineData(Character_Mood.happy, 1f, 1f)]
    [InlineData(Character_Mood.firedup, 1.2f, 1.15f)]
    [InlineData(Character_Mood.angry, 0.75f, 0.8f)]
    [InlineData(Character_Mood.angry | Character_Mood.tired, 0.6f, 0.6f)]
    public void TheOwlsMoodSetsItsPaceWithTheKeeperOnItsBack(Character_Mood mood, float mounted, float flight)
    {
        SanctuaryData owls = LoadGameBundle("data/pfsanctuarydata").Get<SceneObject>("PfSanctuaryData")!.GetComponent<SanctuaryData>()!;
        mPet.mTypeSettings = owls._Settings.Find(settings => settings._Name == "Default");
        mPet.mMood = (int)mood;
        Assert.Equal((mounted, flight), (mPet.GetMountedSpeedModifer(), mPet.GetFlightSpeedModifer()));
    }

    /// <summary>
    /// The bog sends a keeper who comes down in it to the stones. A flight ends there, and its rider is told why; a ride
    /// on the ground goes along, and neither it nor a keeper on foot is told anything.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(PetSpecialSkillType.RUN, true)]
    [InlineData(PetSpecialSkillType.FLY, false)]
    public void TheBogSendsAKeeperToTheStonesAndTellsAFlierWhyTheRideIsOver(PetSpecialSkillType? ride, bool stillRiding)
    {
        var stone = new SceneObject("Stone") { Tag = "Respawn" };
        stone.Transform.Position = new Vector3(8, 0, 8);
        if (ride is { } skill)
        {
            MountOnTheGround();
            if (skill == PetSpecialSkillType.FLY)
            {
                // Taken off as two jumps take off: high above the lawn.
                mKeeper.Transform.Position = new Vector3(0, 8, 0);
                mKeeper.pSubState = AvatarSubState.FLYING;
                mPet.Mount(mKeeper.SceneObject, skill);
                Step(2);
            }

            Assert.True(mPet.pIsMounted && mPet.pCurrentSkillType == skill);
        }

        Add<YardRespawnZone>("Bog").OnTriggerEntered(mKeeper.GetComponent<CharacterMover>()!);
        Step(2);

        Assert.True(Vector3.Distance(new Vector3(8, 0, 8), AvAvatar.GetPosition().WithY(0)) < 1.5f, $"The keeper is at {AvAvatar.GetPosition()}.");
        Assert.Equal(stillRiding, mPet.pIsMounted);
        UIGenericDB? told = SceneObject.Find("PfUIGenericDB")?.GetComponent<UIGenericDB>();
        string? why = ride == PetSpecialSkillType.FLY ? "Splash! You came down in the bog, so the ride is over. You are back at the stones." : null;
        Assert.Equal(why, told?._TxtDialog.pText);
    }

    /// <summary>The local controller is found once and kept; a keeper made anew is looked up again.</summary>
    [Fact]
    public void TheLocalControllerIsTheKeepersOwnAndFollowsANewKeeper()
    {
        Assert.Same(mKeeper, SanctuaryPet.pLocalController);
        Assert.Same(mKeeper, SanctuaryPet.mLocalController);

        EngineObject.Destroy(mKeeper.SceneObject);
        Step();
        AvatarController another = KeeperFixture.Make(Vector3.Zero);
        Assert.Same(another, SanctuaryPet.pLocalController);
    }

    /// <summary>The pet that becomes current bears the hits its keeper takes, and stops when it is gone.</summary>
    [Fact]
    public void TheCurrentPetHearsTheKeepersHitsUntilItIsGone()
    {
        SanctuaryManager.pCurPetData = mPet.pData;
        SanctuaryManager.pInstance!.OnPetReady(mPet);
        Assert.NotNull(mKeeper.OnTakeDamage);

        EngineObject.Destroy(mPet.SceneObject);
        Step();
        Assert.Null(mKeeper.OnTakeDamage);
    }

    /// <summary>A keeper sent elsewhere in flight gets off there; on the ground the pet is carried along.</summary>
    [Fact]
    public void ATeleportEndsAFlightButNotARideOnTheGround()
    {
        MountOnTheGround();
        AvAvatar.TeleportTo(new Vector3(8, 0, 8));
        Step(2);
        Assert.True(mPet.pIsMounted);
        Assert.InRange(Vector3.Distance(mPet.Transform.Position, new Vector3(8, 0, 8)), 0, 1);

        mPet.StartMount(mKeeper.SceneObject, PetSpecialSkillType.FLY);
        AvAvatar.TeleportTo(new Vector3(-8, 6, -8));
        Step();
        Assert.False(mPet.pIsMounted);
        Assert.False(mKeeper.mPlayerMounted);
        RunUntil(() => mPet.Transform.Position.Y < 0.05f, 5);
        Assert.InRange(mPet.Transform.Position.Y, -0.05f, 0.05f);
    }

    private sealed class DismountListener : Component
    {
        public int Dismounts { get; private set; }

        public void OnDismount(SanctuaryPet pet) => Dismounts++;
    }
}
