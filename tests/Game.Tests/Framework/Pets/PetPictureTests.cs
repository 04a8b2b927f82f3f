using ZUVoriv.AI;
using ZUVoriv.Pet;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Pets;

/// <summary>The panel's portrait is taken of a clone of the game's owl, posed off screen.</summary>
public sealed class PetPictureTests : GameTest
{
    private readonly SanctuaryManager mManager;
    private readonly SanctuaryPet mPet;

    public PetPictureTests()
        : base(options => options with { ContentFolder = GameContent })
    {
        Add<SanctuaryData>("PfSanctuaryData");
        mManager = Add<SanctuaryManager>("PfSanctuaryManager");
        mManager._SanctuaryDataURL = "";
        SceneObject owl = EngineObject.Instantiate(LoadGameBundle("data/pets").Get<SceneObject>("PfEagleOwlAdultFemale")!);
        mPet = owl.GetComponent<SanctuaryPet>()!;
        mPet.Init(new RaisedPetData { PetTypeID = 11, pStage = RaisedPetStage.ADULT, Gender = Gender.Female, pNoSave = true }, false);
        Step(2);
    }

    /// <summary>
    /// A clip asked for by name plays nothing on the raised pet; the clone holds "PhotoPose" until its shot, its tree
    /// still, while the pet in the yard plays on.
    /// </summary>
    [Fact]
    public void ThePicturesCloneHoldsItsPoseWhileThePetInTheYardPlaysOn()
    {
        ClipPlayer clips = mPet.GetComponent<ClipPlayer>()!;
        mPet.PlayAnim(SanctuaryManager.PHOTO_POSE);
        Assert.False(clips.IsPlaying(SanctuaryManager.PHOTO_POSE));

        mManager.TakePicture(mPet.SceneObject, null, false);
        Step();
        SanctuaryPet clone = Assert.Single(SceneObject.FindComponents<SanctuaryPet>(), pet => pet != mPet);
        ClipState pose = clone.GetComponent<ClipPlayer>()![SanctuaryManager.PHOTO_POSE]!;
        Assert.True(pose.IsPlaying);
        Assert.Equal(1, pose.Weight);
        Assert.False(clone.GetComponent<AIActor_Pet>()!.Enabled);
        Assert.False(clips.IsPlaying(SanctuaryManager.PHOTO_POSE));
    }
}
