using ZUVoriv.Input;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>A developer's sliders for the feel of the camera. Nothing is stored.</summary>
public sealed class UICameraSettings : UI
{
    private CameraController m_CameraController = null!;

    /// <summary>Its row has a slider, and a widget "TxtValue".</summary>
    private UIMenu m_Sliders = null!;

    public void OpenCameraSettings()
    {
        var camera = m_CameraController;
        pVisible = true;
        SetExclusive();
        m_Sliders.ClearChildren();
        Add("Flick speed", 0, 20, camera.pFlickSpeedFactor, value => camera.pFlickSpeedFactor = value);
        Add("Flick damping", 0, 10, camera.pFlickDampingRate, value => camera.pFlickDampingRate = value);
        Add("Longest flick", 10, 510, camera.pMaxMoveDistanceOnFlick, value => camera.pMaxMoveDistanceOnFlick = value);
        Add("Drag before a flick", 10, 510, camera.pDragDistaceForFlick, value => camera.pDragDistaceForFlick = value);
        Add("Speed before a flick", 5, 25, camera.pMinTouchDeltaForFlick, value => camera.pMinTouchDeltaForFlick = value);
        Add("Drag distance", 0, 20, TouchManager.Init()._DragDistance, TouchManager.SetDragDistance);
        Add("Follow speed", 200, 80200, camera.pTouchFollowSpeed, value => camera.pTouchFollowSpeed = value);
        Add("Zoom sensitivity", 0, 2, camera.pZoomSensitivity, value => camera.pZoomSensitivity = value);
        Add("Nearest zoom", 10, 100, camera.pMinZoomDistance, value => camera.pMinZoomDistance = value);
        Add("Farthest zoom", 100, 400, camera.pMaxZoomDistance, value => camera.pMaxZoomDistance = value);
        Add("Zoom smoothing", 0, 1, camera.pZoomSmooth, value => camera.pZoomSmooth = value);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            pVisible = false;
            RemoveExclusive();
        }
    }

    /// <summary>The range is widened to hold the present value, so that opening the panel changes nothing.</summary>
    private void Add(string title, float min, float max, float present, Action<float> write)
    {
        UIWidget row = m_Sliders.AddWidget(title);
        UIWidget shown = row.FindWidget("TxtValue")!;
        var slider = row.GetComponentInChildren<Slider>()!;
        (row.pText, shown.pText) = (title, $"{present}");
        (slider.Max, slider.Min, slider.Value) = (MathF.Max(max, present), MathF.Min(min, present), present);
        slider.Changed.Raised += moved =>
        {
            float value = (float)Math.Round(moved, 2);
            write(value);
            shown.pText = $"{value}";
        };
    }
}
