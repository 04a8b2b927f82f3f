using ZUVoriv.AI;
using ZUVoriv.Avatar;
using ZUVoriv.Pet;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Pets.Riding;

/// <summary>The lodge's own owl, ridden in place of the keeper's pet, and what stands beside the pets.</summary>
public sealed class CompanionTests : RidingTest
{
    private readonly MountableNPCPet mCompanion;
    private readonly SanctuaryPet mRidden;

    public CompanionTests()
    {
        var scenePet = new SceneObject("Companion");
        scenePet.Transform.Position = new Vector3(-4, 0, 3);
        scenePet.AddComponent<CapsuleCollider>();
        mCompanion = scenePet.AddComponent<MountableNPCPet>();

        SceneObject owl = EngineObject.Instantiate(LoadGameBundle("data/pets").Get<SceneObject>("PfEagleOwlAdultMale")!);
        mRidden = owl.GetComponent<SanctuaryPet>()!;
        mRidden.Init(RaisedPetData.InitDefault(11, RaisedPetStage.ADULT, "RS_DATA/pets/PfEagleOwlAdultMale", Gender.Male, false), false);
        SanctuaryManager.pCurPetData = mPet.pData;
        Step();
    }

    [Theory]
    // the gender of the lodge's owl, and the model it is ridden as when the age lists the female model first
    [InlineData(Gender.Male, "RS_DATA/pets/PfEagleOwlAdultMale")]
    [InlineData(Gender.Female, "RS_DATA/pets/PfEagleOwlAdultFemale")]
    public void TheRiddenOwlIsTheModelOfItsAgeForItsGenderAndKeepsIt(Gender gender, string model)
    {
        int adult = RaisedPetData.GetAgeIndex(RaisedPetStage.ADULT);
        mType._AgeData[adult]._PetResList =
        [
            new() { _Gender = Gender.Female, _Prefab = "RS_DATA/pets/PfEagleOwlAdultFemale" },
            new() { _Gender = Gender.Male, _Prefab = "RS_DATA/pets/PfEagleOwlAdultMale" },
        ];
        mCompanion._PetData = new() { _TypeID = 11, _Age = RaisedPetStage.ADULT, _Gender = gender };

        mCompanion.StartMount();

        Assert.Equal(model, mCompanion._PetData._Prefab);
    }

    [Fact]
    public void RidingTheLodgesOwlSetsTheKeepersPetAsideAndGettingOffGivesItBack()
    {
        mCompanion.OnPetReady(mRidden);
        Step(3);

        Assert.Same(mRidden, SanctuaryManager.pCurPetInstance);
        Assert.Same(mRidden.pData, SanctuaryManager.pCurPetData);
        Assert.True(mRidden.pData!.pNoSave);
        Assert.True(mRidden.pIsMounted);
        Assert.Equal(AISanctuaryPetFSM.MOUNTED, mPet.AIActor!._State);
        Assert.False(mCompanion.GetComponent<CapsuleCollider>()!.Enabled);

        mRidden.OnFlyDismount(mKeeper.SceneObject, true);
        Step();
        Assert.True(mRidden == null);
        Assert.Same(mPet, SanctuaryManager.pCurPetInstance);
        Assert.Same(mPet.pData, SanctuaryManager.pCurPetData);
        Assert.True(mCompanion.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.False(mKeeper.mPlayerMounted);
        Assert.Equal(AISanctuaryPetFSM.NORMAL, mPet.AIActor._State);
    }

    /// <summary>While the lodge's owl is ridden the hits are its to bear, and the keeper's own pet takes them again after.</summary>
    [Fact]
    public void OnlyTheRiddenPetHearsTheKeepersHitsUntilTheKeepersOwnComesBack()
    {
        mPet.RegisterAvatarDamage();
        mCompanion.OnPetReady(mRidden);
        Step(3);
        Assert.Equal([mRidden], HitListeners());

        mRidden.OnFlyDismount(mKeeper.SceneObject, true);
        Step();
        Assert.Equal([mPet], HitListeners());
    }

    private object?[] HitListeners() => [.. (mKeeper.OnTakeDamage?.GetInvocationList() ?? []).Select(listener => listener.Target)];

    /// <summary>A level that starts to load mid-ride ends it before the keeper is taken away on a pet that is about to go.</summary>
    [Fact]
    public void ALevelThatStartsToLoadMidRideTakesTheKeeperOffAndGivesItsPetBack()
    {
        mCompanion.OnPetReady(mRidden);
        Step(2);

        mCompanion.OnLoadLevelStarted("WQZoo");
        Step();
        Assert.True(mRidden == null);
        Assert.False(mKeeper.mPlayerMounted);
        Assert.Same(mPet, SanctuaryManager.pCurPetInstance);
        Assert.Equal(Vector3.Zero, mKeeperModel.LocalPosition);
    }

    [Fact]
    public void ASecondRideWhileTheFirstIsBeingMadeOrOnTheSameKindAlreadyRiddenIsIgnored()
    {
        MountOnTheGround();
        mCompanion.StartMount();
        Assert.False(mCompanion.mMountingInProgress);

        mCompanion.mMountingInProgress = true;
        mCompanion._PetData._Prefab = "";
        mCompanion.StartMount();
        Assert.Equal("", mCompanion._PetData._Prefab);
    }

    /// <summary>Space, the back key or a touch hands the screen back: a child on a handheld has no space key.</summary>
    [Theory]
    [InlineData("space")]
    [InlineData("back")]
    [InlineData("touch")]
    public void ACharacterThatSpeaksHandsTheScreenBackOnSpaceTheBackKeyOrATouch(string end)
    {
        var engage = Add<CharacterEngage>("Engage");
        engage._CharacterName = mPet.Name;
        Step(2);
        Assert.True(engage.mCameraSwitched);
        Assert.False(mKeeper.SceneObject.ActiveSelf);

        switch (end)
        {
            case "space":
                PressKey(Key.Space);
                break;
            case "back":
                PressKey(Key.Escape);
                break;
            default:
                Click(new Vector2(100, 100));
                break;
        }

        Assert.False(engage.mCameraSwitched);
        Assert.True(mKeeper.SceneObject.ActiveSelf);
        Assert.False(engage.SceneObject.ActiveSelf);
        Assert.Equal(Character_State.idle, mPet.GetState());
    }

    [Fact]
    public void AFlyColliderTellsTheKeeperOfWhatTheOwlFliesIntoButNotOfItsRiderOrWhatIsMarkedToBePassed()
    {
        var listener = Add<HitListener>("Listener");
        Transform fly = mPet.Transform.Find("FlyCollider")!;
        PetFlyCollide collide = fly.SceneObject.GetComponent<PetFlyCollide>()!;
        collide._OnHitMsgObject = listener.SceneObject;

        Collider Body(string name, string tag = "Untagged", string layer = "Default")
        {
            var thing = new SceneObject(name) { Tag = tag, Layer = Layers.FromName(layer) };
            return thing.AddComponent<BoxCollider>();
        }

        collide.OnTriggerEntered(mKeeper.GetComponent<CharacterMover>()!);
        collide.OnTriggerEntered(Body("Reeds", PetFlyCollide.IGNORE_TAG));
        collide.OnTriggerEntered(Body("FlyCollider"));
        Assert.Equal(0, listener.Hits);

        collide.OnTriggerEntered(Body("Tree"));
        Assert.Equal(1, listener.Hits);
    }

    /// <summary>The flying owl's trigger stands aside from every ray: a click, the camera's wall checks, the ground's rays.</summary>
    [Fact]
    public void TheFlyingOwlsColliderIsOnTheLayerThatRaysPass()
    {
        Transform fly = mPet.Transform.Find("FlyCollider")!;
        SphereCollider sphere = fly.SceneObject.GetComponent<SphereCollider>()!;
        fly.SceneObject.SetActive(true);
        Step();

        Vector3 middle = sphere.Bounds.Center;
        var through = new Ray(middle - (Vector3.UnitX * 10), Vector3.UnitX);
        Assert.DoesNotContain(Physics.CastRayAll(through, 20), hit => hit.Collider == sphere);
        Assert.Contains(Physics.CastRayAll(through, 20, Physics.AllLayers), hit => hit.Collider == sphere);
        Assert.Equal(nameof(Layers.IgnoreRays), Layers.NameOf(fly.SceneObject.Layer));

        // A ray for the ground from above the owl, as a keeper landing from a glide casts, comes down through the trigger
        // to what is solid, so that the keeper does not come to stand on the owl's head.
        List<RayHit> down = Physics.CastRayAll(new Ray(middle + (Vector3.UnitY * 10), -Vector3.UnitY), 20, Util.GetGroundRayCheckLayers());
        Assert.NotEmpty(down);
        Assert.DoesNotContain(down, hit => hit.Collider == sphere);
    }

    private void PressKey(Key key)
    {
        Handheld.Current.PressKey(key);
        Step();
        Handheld.Current.ReleaseKey(key);
        Step();
    }

    private void Click(Vector2 at)
    {
        Handheld.Current.MovePointer(at);
        Handheld.Current.PressPointer();
        Step();
        Handheld.Current.ReleasePointer();
        Step();
    }

    private sealed class HitListener : Component
    {
        public int Hits { get; private set; }

        public void OnDragonHit(bool counted) => Hits++;
    }
}
