/*
 * Lets a developer tune the camera and the touch drag distance while the game runs.
 * OpenCameraSettings reads the current values, places each slider by the inverse of its handler's
 * formula, writes the value texts and makes the panel exclusive. From then on each change handler
 * converts its slider position and passes it to Write, which sets the value and its text. The
 * formulas therefore come in pairs: one changed in a handler must be changed in OpenCameraSettings
 * too. The back button undoes what opening did to the screen, but keeps the tuned values.
 */
using ZUVoriv.Input;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>
/// A developer's sliders for the feel of the camera. A slider runs over its own scale, set in the template, and each
/// handler turns that into the tuning value it writes. Nothing is stored: the values last as long as the camera.
/// </summary>
public sealed class UICameraSettings : UI
{
    public Slider m_FlickSpeedFactor = null!;
    public Slider m_FlickDampingRate = null!;
    public Slider m_MaxCameraMoveDistOnFlick = null!;
    public Slider m_DragDistanceForFlick = null!;
    public Slider m_MinTouchDeltaForFlick = null!;
    public Slider m_DragDistance = null!;
    public Slider m_TouchFollowSpeed = null!;
    public Slider m_ZoomSensitivity = null!;
    public Slider m_MinZoomDistance = null!;
    public Slider m_MaxZoomDistance = null!;
    public Slider m_ZoomSmooth = null!;

    /// <summary>
    /// These show the tuning value, not the slider position: a damping slider at 0.5 reads 5.
    /// </summary>
    public UIWidget m_TxtFlickSpeedFactor = null!;
    public UIWidget m_TxtFlickDampingRate = null!;
    public UIWidget m_TxtMaxCameraMoveDistOnFlick = null!;
    public UIWidget m_TxtDragDistanceForFlick = null!;
    public UIWidget m_TxtMinTouchDeltaForFlick = null!;
    public UIWidget m_TxtDragDistance = null!;
    public UIWidget m_TxtTouchFollowSpeed = null!;
    public UIWidget m_TxtZoomSensitivity = null!;
    public UIWidget m_TxtMinZoomDistance = null!;
    public UIWidget m_TxtMaxZoomDistance = null!;
    public UIWidget m_TxtZoomSmooth = null!;

    /// <summary>Opens the panel. It may sit on another screen, the developer's page of the settings.</summary>
    public UIButton? m_BtnCameraSettings;

    /// <summary>Found in the scene when the template names none.</summary>
    public CameraController? m_CameraController;

    /// <summary>The panel with the sliders, switched off while closed.</summary>
    public SceneObject m_UISettingsDB = null!;

    /// <summary>
    /// The receiver of the other screen that was subscribed to, kept so that OnDestroy unsubscribes
    /// from that same one. Null when the button is missing or belongs to this screen.
    /// </summary>
    private UIEvents? mOpenButtonEvents;

    public void OpenCameraSettings()
    {
        // Must come before the sliders are used, as most handlers write to this controller without
        // a null test.
        if (m_CameraController == null)
        {
            m_CameraController = SceneObject.FindComponent<CameraController>();
        }

        var camera = m_CameraController!;
        Show(m_FlickSpeedFactor, camera.pFlickSpeedFactor);
        // The inverse of the handler's 10 * slider: a rate of 5 puts the slider at 0.5.
        Show(m_FlickDampingRate, camera.pFlickDampingRate / 10);
        // The inverse of 500 * slider + 10: a distance of 260 gives 0.5, and 10 gives 0. The next
        // slider uses the same scale.
        Show(m_MaxCameraMoveDistOnFlick, (camera.pMaxMoveDistanceOnFlick - 10) / 500);
        Show(m_DragDistanceForFlick, (camera.pDragDistaceForFlick - 10) / 500);
        // The inverse of 20 * slider + 5: a delta of 15 gives 0.5.
        Show(m_MinTouchDeltaForFlick, (camera.pMinTouchDeltaForFlick - 5) / 20);
        // This value belongs to the TouchManager and not to the camera; a distance of 10 gives
        // 0.5.
        Show(m_DragDistance, TouchManager.Init()._DragDistance / 20);
        // The inverse of 80000 * slider + 200: a speed of 40200 gives 0.5.
        Show(m_TouchFollowSpeed, (camera.pTouchFollowSpeed - 200) / 80000);
        // From here on the slider position is the value itself, with no scale or offset to undo.
        Show(m_ZoomSensitivity, camera.pZoomSensitivity);
        Show(m_MinZoomDistance, camera.pMinZoomDistance);
        Show(m_MaxZoomDistance, camera.pMaxZoomDistance);
        Show(m_ZoomSmooth, camera.pZoomSmooth);

        // The texts take the current values as they are, without the rounding that the zoom
        // handlers apply.
        m_TxtFlickSpeedFactor.pText = $"{camera.pFlickSpeedFactor}";
        m_TxtFlickDampingRate.pText = $"{camera.pFlickDampingRate}";
        m_TxtMaxCameraMoveDistOnFlick.pText = $"{camera.pMaxMoveDistanceOnFlick}";
        m_TxtDragDistanceForFlick.pText = $"{camera.pDragDistaceForFlick}";
        m_TxtMinTouchDeltaForFlick.pText = $"{camera.pMinTouchDeltaForFlick}";
        m_TxtDragDistance.pText = $"{TouchManager.Init()._DragDistance}";
        m_TxtTouchFollowSpeed.pText = $"{camera.pTouchFollowSpeed}";
        m_TxtZoomSensitivity.pText = $"{camera.pZoomSensitivity}";
        m_TxtMinZoomDistance.pText = $"{camera.pMinZoomDistance}";
        m_TxtMaxZoomDistance.pText = $"{camera.pMaxZoomDistance}";
        m_TxtZoomSmooth.pText = $"{camera.pZoomSmooth}";

        m_UISettingsDB.SetActive(true);
        if (_BackButton != null)
        {
            _BackButton.pVisible = true;
        }

        // Hidden while the panel is open; the back button's branch in OnClick shows it again.
        if (m_BtnCameraSettings != null)
        {
            m_BtnCameraSettings.pVisible = false;
        }

        SetExclusive();
    }

    public void OnFlickSpeedFactorValueChange(float slider) =>
        Write(m_TxtFlickSpeedFactor, slider, value => m_CameraController!.pFlickSpeedFactor = value);

    public void OnFlickDampingRateChange(float slider) =>
        Write(m_TxtFlickDampingRate, 10 * slider, value => m_CameraController!.pFlickDampingRate = value);

    public void OnMaxCameraMoveDistOnFlickChanged(float slider) =>
        Write(m_TxtMaxCameraMoveDistOnFlick, (500 * slider) + 10, value => m_CameraController!.pMaxMoveDistanceOnFlick = value);

    public void OnFlickDistanceChanged(float slider) =>
        Write(m_TxtDragDistanceForFlick, (500 * slider) + 10, value => m_CameraController!.pDragDistaceForFlick = value);

    public void OnMinTouchDeltaForFlickChange(float slider) =>
        Write(m_TxtMinTouchDeltaForFlick, (20 * slider) + 5, value => m_CameraController!.pMinTouchDeltaForFlick = value);

    /// <summary>
    /// The only handler that needs no camera controller, since it writes through the TouchManager.
    /// </summary>
    public void OnDragDistChange(float slider) => Write(m_TxtDragDistance, 20 * slider, TouchManager.SetDragDistance);

    public void OnTouchFollowSpeedChange(float slider) =>
        Write(m_TxtTouchFollowSpeed, (80000 * slider) + 200, value => m_CameraController!.pTouchFollowSpeed = value);

    /// <summary>
    /// The four zoom handlers round to two decimals before writing, so a slider at 1.234 sets and
    /// shows 1.23.
    /// </summary>
    public void OnZoomSensitivityChange(float slider) =>
        Write(m_TxtZoomSensitivity, Hundredths(slider), value => m_CameraController!.pZoomSensitivity = value);

    public void OnMinZoomDistanceValueChange(float slider) =>
        Write(m_TxtMinZoomDistance, Hundredths(slider), value => m_CameraController!.pMinZoomDistance = value);

    public void OnMaxZoomDistanceValueChange(float slider) =>
        Write(m_TxtMaxZoomDistance, Hundredths(slider), value => m_CameraController!.pMaxZoomDistance = value);

    public void OnZoomSmoothValueChange(float slider) =>
        Write(m_TxtZoomSmooth, Hundredths(slider), value => m_CameraController!.pZoomSmooth = value);

    protected override void OnInitialize()
    {
        base.OnInitialize();

        // A button on another screen reports its clicks to that screen.
        if (m_BtnCameraSettings != null && m_BtnCameraSettings.GetComponentInParent<UI>(includeInactive: true) is { } owner
            && owner != this)
        {
            // Subscribed only when the owner is another screen. For a button of this screen
            // OnClick already hears the click. Inactive parents are searched too, so the owner is
            // found even while its page is switched off.
            mOpenButtonEvents = owner.pEventReceiver;
            mOpenButtonEvents.OnClick += OnOpenButtonScreenClick;
        }
    }

    protected override void OnDestroy()
    {
        if (mOpenButtonEvents != null)
        {
            mOpenButtonEvents.OnClick -= OnOpenButtonScreenClick;
        }

        base.OnDestroy();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnCameraSettings)
        {
            OpenCameraSettings();
        }
        else if (widget == _BackButton)
        {
            // Reverses the end of OpenCameraSettings: panel off, back button hidden, exclusivity
            // given up.
            m_UISettingsDB.SetActive(false);
            widget.pVisible = false;
            RemoveExclusive();

            // The open button comes back, or the panel could be opened only once.
            if (m_BtnCameraSettings != null)
            {
                m_BtnCameraSettings.pVisible = true;
            }
        }
    }

    private static float Hundredths(float slider) => (float)Math.Round((double)slider, 2);

    /// <summary>A value outside the slider's scale widens the scale, so that opening the panel changes nothing.</summary>
    private static void Show(Slider slider, float position)
    {
        (slider.Min, slider.Max) = (MathF.Min(slider.Min, position), MathF.Max(slider.Max, position));
        // Set after the scale is widened, so the position lies within it: 1.4 on a scale from 0 to
        // 1 makes the scale 0 to 1.4.
        slider.Value = position;
    }

    private static void Write(UIWidget text, float value, Action<float> write)
    {
        // The text repeats the value that was passed on; it is not read back from the camera.
        write(value);
        text.pText = $"{value}";
    }

    private void OnOpenButtonScreenClick(UIWidget widget, PointerEvent? eventData)
    {
        // The other screen reports clicks on its other widgets here too, so only the open button
        // is passed on to OnClick.
        if (widget == m_BtnCameraSettings)
        {
            OnClick(widget, eventData);
        }
    }
}
