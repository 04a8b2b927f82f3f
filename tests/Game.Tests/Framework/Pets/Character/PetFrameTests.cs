using ZUVoriv.Pet;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Pets.Character;

/// <summary>What a pet does of itself each frame: how it carries its root, and its snoring.</summary>
public sealed class PetFrameTests : GameTest
{
    private readonly SanctuaryPet mPet;
    private readonly Transform mRoot;
    private readonly RaisedPetData mRecord = new() { PetTypeID = 11, pStage = RaisedPetStage.BABY, Gender = Gender.Female, pNoSave = true };

    public PetFrameTests()
        : base(options => options with { ContentFolder = GameContent })
    {
        Add<SanctuaryData>("PfSanctuaryData")._PetTypes.Add(
            new SanctuaryPetTypeInfo { _Name = "EagleOwl", _TypeID = 11, _AgeData = [new PetAgeData { _Name = "Baby" }] });
        mPet = Add<SanctuaryPet>("Pet");
        mRoot = new SceneObject("Main_Root").Transform;
        mRoot.SetParent(mPet.Transform, keepWorldPose: false);
        mPet.Init(mRecord, false);
        Step(2);
    }

    /// <summary>Under a rider the root is set straight at once; on foot it leans back towards the ground's normal a
    /// little each frame.</summary>
    [Theory]
    [InlineData(true, 0, 0.1f)]
    [InlineData(false, 30, 39.9f)]
    public void ARiddenPetCarriesItsRootStraightAndOneOnFootLeansWithTheGround(bool ridden, float least, float most)
    {
        mPet.pIsMounted = ridden;
        mRoot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(40));

        Step();

        float tilt = float.RadiansToDegrees(2 * MathF.Acos(Math.Clamp(MathF.Abs(mRoot.LocalRotation.W), 0, 1)));
        Assert.InRange(tilt, least, most);
    }

    /// <summary>A sleeping pet snores in a loop once nothing else sounds from it; an awake pet and a hatching egg do not.</summary>
    [Theory]
    [InlineData(true, RaisedPetStage.BABY, "Snore")]
    [InlineData(false, RaisedPetStage.BABY, "")]
    [InlineData(true, RaisedPetStage.HATCHING, "")]
    public void ASleepingPetSnoresWhileItIsOtherwiseSilent(bool asleep, RaisedPetStage stage, string heard)
    {
        var snore = new AudioClip { Name = "Snore", SampleRate = 100, Samples = new short[100] };
        AudioSource voice = mPet.SceneObject.AddComponent<AudioSource>();
        mPet._SoundMapper = [new SFXMap { _AnimName = "Sleep", _ClipRes = snore }];
        mRecord.pStage = stage;
        mRecord.SetSleepMode(asleep, false);

        Step();

        Assert.Equal(heard, voice.IsPlaying ? voice.Clip?.Name : "");
        Assert.Equal(heard.Length > 0, voice.Loop);
    }

    /// <summary>
    /// The Zs float over a pet only while a sleeping clip holds at least half its body and it stands still: not while the
    /// sleep clip is merely the largest of a blend, its eyes open as it wakes from a game, nor while it walks after its
    /// keeper.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false, true)]
    [InlineData(0.4f, 0.3f, false, false)]
    [InlineData(1f, 0f, true, false)]
    public void TheZsFloatOnlyOverAPetThatSleepsStill(float sleep, float other, bool walking, bool zs)
    {
        ClipPlayer clips = mPet.GetComponent<ClipPlayer>() ?? mPet.SceneObject.AddComponent<ClipPlayer>();
        clips.PlayAtStart = false;
        clips.AddClip(new AnimationClip { Name = "IdleSleep", Length = 5 }, "IdleSleep");
        clips.AddClip(new AnimationClip { Name = "IdleSit", Length = 4 }, "IdleSit");
        clips.AddClip(new AnimationClip { Name = "Walk", Length = 1 }, "Walk");
        var template = new SceneObject("Zs");
        template.SetActive(false);
        mPet.SetSleepParticle(true, template.Transform);
        mPet.mState = Character_State.idle;
        NavAgent agent = mPet.SceneObject.GetComponent<NavAgent>() ?? mPet.SceneObject.AddComponent<NavAgent>();
        agent.Enabled = walking;
        if (walking)
        {
            NavSurface ground = new SceneObject("Walkable").AddComponent<NavSurface>();
            ground.Size = new Vector2(60, 60);
            ground.Rebuild();
            agent.Warp(mPet.Transform.Position);
            agent.SetDestination(new Vector3(20, 0, 0));
        }

        for (int frame = 0; frame < 10; frame++)
        {
            (clips["IdleSleep"]!.IsPlaying, clips["IdleSleep"]!.Weight) = (true, sleep);
            (clips["IdleSit"]!.IsPlaying, clips["IdleSit"]!.Weight) = (other > 0, other);
            (clips["Walk"]!.IsPlaying, clips["Walk"]!.Weight) = (other > 0, other);
            Step();
        }

        Assert.Equal(zs, mPet.Transform.GetComponentsInChildren<Transform>(includeInactive: true)
            .Any(each => each.SceneObject.Name.StartsWith("Zs", StringComparison.Ordinal) && each.SceneObject.ActiveInHierarchy));
    }
}
