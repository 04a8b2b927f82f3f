/*
 * Checks that an AvatarCamera clears its look-at target in its layers, and that a shake keeps hold
 * of the current layer until it ends. Each test makes a keeper, then a camera, and steps once so
 * the camera has taken the keeper up before it is changed.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>What the camera follows, and how a shake holds it.</summary>
public sealed class KeeperCameraTests : WebTest
{
    public KeeperCameraTests() => UseGameData("");

    [Fact]
    public void LookingAtNothingForgetsTheKeeperInEveryLayer()
    {
        KeeperFixture.Make(Vector3.Zero);
        AvatarCamera camera = KeeperFixture.Camera();
        Step();
        // Without this check the nulls below could pass on layers that never had a target.
        Assert.All(camera.mCamData!, layer => Assert.NotNull(layer.lookAt));

        camera.SetLookAt(null, null, 0);

        Assert.All(camera.mCamData!, layer => Assert.Null(layer.lookAt));
    }

    [Fact]
    public void AShakeIsNotStartedAgainWhileItRunsAndHoldsTheLayerThroughAFlightThenGivesItsModeBack()
    {
        KeeperFixture.Make(Vector3.Zero);
        AvatarCamera camera = KeeperFixture.Camera();
        Step();

        camera.Shake(0.3f, 0.2f, 1);
        camera.Shake(2, 9, 1);
        camera.SetAvatarCamParams(new AvatarCamParams(), AvatarSubState.FLYING);

        Assert.Equal(AvatarCamera.CameraMode.MODE_SHAKE, camera.GetCurrentLayer().mode);
        Assert.Equal(AvatarCamera.CameraLayer.LAYER_AVATAR, camera.mCurLayer);
        // The second shake asked for 9; the first one's 0.2 stands, so running 0.5 s is enough to
        // see it end.
        Assert.Equal(0.2f, camera.mShakeDuration);
        Run(0.5f);
        Assert.Equal(AvatarCamera.CameraMode.MODE_RELATIVE, camera.GetCurrentLayer().mode);
    }

}
