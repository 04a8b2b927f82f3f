namespace ZERezedAD;

/// <summary>A stick that works on one axis at a time: sideways, until it is pulled out past its own height.</summary>
public sealed class FirstPersonControlSlider : FirstPersonControlJoyStick
{
    protected override string DebugText => $"Slider{Value} {DraggedPixels}";

    protected override Vector2 Push => KnobOffset.Y == 0 ? KnobOffset : KnobOffset.WithX(0);

    protected override Vector2 KnobOffset
    {
        get
        {
            Vector2 offset = Vector2.Clamp(Dragged, new Vector2(-HalfSize.X), new Vector2(HalfSize.X));
            return MathF.Abs(offset.Y) > HalfSize.Y ? offset : offset.WithY(0);
        }
    }
}
