namespace ZERezedAD;

/// <summary>A stick that works on one axis at a time: sideways, until it is pulled out past its own height.</summary>
public sealed class FirstPersonControlSlider : FirstPersonControlJoyStick
{
    protected override string DebugText => $"Slider{Value} {DraggedPixels}";

    protected override void UpdateControl() => UpdateSlider();

    /// <summary>The knob is held within the slider, and leaves its line only when pulled out past its height; the value
    /// then takes the pull alone.</summary>
    private void UpdateSlider()
    {
        Vector2 shown = Vector2.Clamp(Dragged, new Vector2(-HalfSize.X), new Vector2(HalfSize.X));
        shown = MathF.Abs(shown.Y) > HalfSize.Y ? shown : shown.WithY(0);
        ShowPush(shown.Y == 0 ? shown : shown.WithX(0), shown);
    }
}
