using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Avatar;

/// <summary>
/// Portraits of players' keepers: requests for one player share one keeper and one picture, the picture is taken a few
/// frames after the keeper is dressed and then kept, and a head shot puts everything back where it stood.
/// </summary>
public sealed class KeeperPortraitTests : WebTest
{
    private readonly AvatarPhotoManager mRig;

    public KeeperPortraitTests()
    {
        Web.Hold("/GetAvatarByUserID");
        var rig = new SceneObject("Rig");
        rig.SetActive(false);
        mRig = rig.AddComponent<AvatarPhotoManager>();
        var eye = new SceneObject("Eye");
        eye.Transform.SetParent(rig.Transform, keepWorldPose: false);
        eye.AddComponent<Camera>();
        mRig._AvatarCam = eye.AddComponent<AvatarPictureCamera>();
        rig.SetActive(true);
    }

    /// <summary>
    /// Two requests for one player before the first is done load one keeper into one picture, numbered as it was made
    /// and then named for the player; the picture comes on the fourth frame after the keeper is dressed, to both, and
    /// from then on at once. Another player gets a picture of their own.
    /// </summary>
    [Fact]
    public void OnePlayersRequestsShareOnePictureTakenOnTheFourthFrameAfterTheKeeperIsDressed()
    {
        List<(Texture? Picture, object? For)> given = [];
        void Take(Texture? picture, object? udata) => given.Add((picture, udata));

        mRig.TakePhotoUI("amy", Take, "first");
        mRig.TakePhotoUI("amy", Take, "second");
        mRig.TakePhotoUI("ben", Take, "other");

        Assert.Equal(3, mRig.mLoaders.Count);
        Assert.Same(mRig.mLoaders[0].pAvatarInst, mRig.mLoaders[1].pAvatarInst);
        Assert.NotSame(mRig.mLoaders[0].pAvatarInst, mRig.mLoaders[2].pAvatarInst);
        Texture amys = mRig.mLoaders[0]._DstTexture!;
        Assert.Same(amys, mRig.mLoaders[1]._DstTexture);
        Assert.Equal(("PhotoManager-amy", "PhotoManager-ben", 2), (amys.Name, mRig.mLoaders[2]._DstTexture!.Name, AvatarPhotoManager.mIdx));

        Dressed(mRig.mLoaders[0].pAvatarInst!);
        int frames = 0;
        while (given.Count == 0 && frames < 10)
        {
            Step();
            frames++;
        }

        Assert.Equal(4, frames);
        Assert.Equal([(amys, "second"), (amys, "first")], given);
        Assert.Single(mRig.mLoaders);

        mRig.TakePhotoUI("amy", Take, "later");
        mRig.TakePhoto("amy", null, Take, "again");
        Assert.Equal([(amys, "later"), (amys, "again")], given[2..]);
        Assert.Single(mRig.mLoaders);
    }

    /// <summary>A head shot of anything leaves it, and the camera, exactly where they stood.</summary>
    [Fact]
    public void AHeadShotPutsTheSubjectAndTheCameraBack()
    {
        var pen = new SceneObject("Pen");
        var pet = new SceneObject("Pet");
        pet.Transform.SetParent(pen.Transform, keepWorldPose: false);
        (pet.Transform.LocalPosition, pet.Transform.LocalRotation) = (new Vector3(1, 2, 3), Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0));
        var head = new SceneObject("Head");
        head.Transform.SetParent(pet.Transform, keepWorldPose: false);
        head.Transform.LocalPosition = new Vector3(0, 1, 0);
        Transform eye = mRig._AvatarCam!.Transform;
        (eye.LocalPosition, eye.LocalRotation) = (new Vector3(0, 0.5f, -2), Quaternion.CreateFromYawPitchRoll(0, 0.2f, 0));
        Texture? picture = null;

        mRig.TakeAShot(pet, ref picture, head.Transform);

        Assert.NotNull(picture);
        Assert.Equal((pen.Transform, new Vector3(1, 2, 3), Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0)), (pet.Transform.Parent, pet.Transform.LocalPosition, pet.Transform.LocalRotation));
        Assert.Equal((mRig.Transform, new Vector3(0, 0.5f, -2), Quaternion.CreateFromYawPitchRoll(0, 0.2f, 0)), (eye.Parent, eye.LocalPosition, eye.LocalRotation));
    }

    private static void Dressed(AvatarData.InstanceInfo keeper)
    {
        keeper.mLoading = false;
        keeper.mBundlesReady = true;
    }

    [Fact]
    public void TheRigsOwnPictureBufferGoesWithItAndOneItWasGivenStays()
    {
        RenderTexture made = mRig._AvatarCam!.pPictTexture!;
        var given = new RenderTexture(8, 8);
        var other = new SceneObject("Other rig");
        other.SetActive(false);
        var eye = new SceneObject("Eye");
        eye.Transform.SetParent(other.Transform, keepWorldPose: false);
        eye.AddComponent<Camera>().Target = given;
        other.AddComponent<AvatarPhotoManager>()._AvatarCam = eye.AddComponent<AvatarPictureCamera>();
        other.SetActive(true);
        Step();

        EngineObject.Destroy(mRig.SceneObject);
        EngineObject.Destroy(other);
        Step();

        Assert.Equal((true, false), (made == null, given == null));
    }
}
