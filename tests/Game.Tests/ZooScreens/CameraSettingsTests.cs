/*
 * Drives the camera settings panel against a real CameraController and the shared TouchManager.
 * The constructor builds both objects and lets a few frames pass. One test moves each slider and
 * reads back the tuning and its label, the other opens the panel on values set beforehand and
 * closes it again. SliderOf and ValueText find widgets by the name of their parent, and Tuning
 * maps the same name to the value it controls, so the three must agree on names.
 */
using WQZoo;
using ZUVoriv.Input;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.ZooScreens;

public sealed class CameraSettingsTests : ZooScreenTest
{
    private readonly CameraController mCamera;
    private readonly UICameraSettings mPanel;

    /// <summary>
    /// The panel gets its camera before the first frames run, so whatever it does in those frames
    /// already has one to work with.
    /// </summary>
    public CameraSettingsTests()
    {
        mCamera = Add<CameraController>("Rig");
        mCamera.m_Camera = SceneObject.Create<Transform>("Lens", mCamera.Transform).Transform;
        var template = (SceneObject)ResourceManager.LoadAssetFromResources("PfUICameraSettings")!;
        mPanel = EngineObject.Instantiate(template).GetComponent<UICameraSettings>()!;
        mPanel.m_CameraController = mCamera;
        Step(3);
    }

    /// <summary>
    /// Slider and tuning differ by a scale for some rows and by rounding for others.
    /// DragDistanceForFlick turns 0.1 into 60, while the zoom rows keep two decimals: 1.234 becomes
    /// 1.23, and the halfway values 42.125 and 0.375 become 42.12 and 0.38, as rounding half to
    /// even gives.
    /// </summary>
    [Theory]
    [InlineData("FlickSpeedFactor", 3.5f, 3.5f, "3.5")]
    [InlineData("FlickDampingRate", 0.25f, 2.5f, "2.5")]
    [InlineData("MaxCameraMoveDistOnFlick", 0.5f, 260f, "260")]
    [InlineData("DragDistanceForFlick", 0.1f, 60f, "60")]
    [InlineData("MinTouchDeltaForFlick", 0.75f, 20f, "20")]
    [InlineData("DragDistance", 0.5f, 10f, "10")]
    [InlineData("TouchFollowSpeed", 0.5f, 40200f, "40200")]
    [InlineData("ZoomSensitivity", 1.234f, 1.23f, "1.23")]
    [InlineData("MinZoomDistance", 42.125f, 42.12f, "42.12")]
    [InlineData("MaxZoomDistance", 250.5f, 250.5f, "250.5")]
    [InlineData("ZoomSmooth", 0.375f, 0.38f, "0.38")]
    public void EachSliderWritesItsTuningThroughItsOwnScaleAndShowsIt(string tuning, float slider, float written, string shown)
    {
        mPanel.OpenCameraSettings();
        SliderOf(tuning).Value = slider;

        Assert.Equal(written, Tuning(tuning), 3);
        Assert.Equal(shown, ValueText(tuning));
    }

    [Fact]
    public void OpeningSetsEverySliderFromTheCameraWithoutChangingItAndTheBackButtonClosesIt()
    {
        (mCamera.pDragDistaceForFlick, mCamera.pMaxZoomDistance, mCamera.pZoomSmooth) = (260, 520, 0.2f);
        // 8200 must come back as slider 0.1. With 0.5 giving 40200 in the table above, that fits
        // 200 + 80000 × slider.
        mCamera.pTouchFollowSpeed = 8200;
        TouchManager.SetDragDistance(50);
        Assert.False(mPanel.m_UISettingsDB.ActiveSelf);

        mPanel.OpenCameraSettings();
        Step();

        // The farthest zoom lies beyond its slider's scale, which widens to hold it.
        Assert.Equal((0.5f, 520f, 0.2f), (mPanel.m_DragDistanceForFlick.Value, mPanel.m_MaxZoomDistance.Value, mPanel.m_ZoomSmooth.Value));
        Assert.Equal(0.1f, mPanel.m_TouchFollowSpeed.Value, 5);
        // Setting a slider could fire its change handler and write a rounded or clamped value
        // back, so the tunings are read again after opening.
        Assert.Equal((260f, 520f, 8200f, 50f), (mCamera.pDragDistaceForFlick, mCamera.pMaxZoomDistance, mCamera.pTouchFollowSpeed,
            TouchManager.Init()._DragDistance));
        Assert.Equal(("260", "520", "50"), (ValueText("DragDistanceForFlick"), ValueText("MaxZoomDistance"), ValueText("DragDistance")));
        Assert.True(mPanel.m_UISettingsDB.ActiveSelf);
        Assert.Same(mPanel, UI._GlobalExclusiveUI);

        Click(mPanel, "BtnClose");
        Step();
        Assert.False(mPanel.m_UISettingsDB.ActiveSelf);
        Assert.NotSame(mPanel, UI._GlobalExclusiveUI);
    }

    /// <summary>
    /// Single fails the test when a name matches no slider or several. Inactive parts are searched
    /// too, so a hidden slider is still found.
    /// </summary>
    private Slider SliderOf(string tuning) =>
        mPanel.GetComponentsInChildren<Slider>(includeInactive: true).Single(slider => slider.Transform.Parent!.Name == tuning);

    private string ValueText(string tuning) => mPanel.GetComponentsInChildren<UIWidget>(includeInactive: true)
        .Single(widget => widget.Name == "TxtValue" && widget.Transform.Parent!.Name == tuning).pText;

    /// <summary>
    /// Any name without its own arm reads pZoomSmooth, so a new row in the table needs an arm here
    /// as well.
    /// </summary>
    private float Tuning(string tuning) => tuning switch
    {
        "FlickSpeedFactor" => mCamera.pFlickSpeedFactor,
        "FlickDampingRate" => mCamera.pFlickDampingRate,
        "MaxCameraMoveDistOnFlick" => mCamera.pMaxMoveDistanceOnFlick,
        "DragDistanceForFlick" => mCamera.pDragDistaceForFlick,
        "MinTouchDeltaForFlick" => mCamera.pMinTouchDeltaForFlick,
        "DragDistance" => TouchManager.Init()._DragDistance,
        "TouchFollowSpeed" => mCamera.pTouchFollowSpeed,
        "ZoomSensitivity" => mCamera.pZoomSensitivity,
        "MinZoomDistance" => mCamera.pMinZoomDistance,
        "MaxZoomDistance" => mCamera.pMaxZoomDistance,
        _ => mCamera.pZoomSmooth,
    };
}
