namespace WildQuarters.Engine.Gui;

/// <summary>Keeps a rectangle in proportion, inside its parent or covering it.</summary>
public sealed class AspectFitter : LayoutComponent, ILayoutArranger
{
    /// <summary>Width divided by height.</summary>
    [Designer] public float Ratio { get; set => SetLayoutValue(ref field, value); } = 1;

    [Designer] public bool Cover { get; set => SetLayoutValue(ref field, value); }

    public void Arrange(int axis)
    {
        if (Transform.Parent is RectTransform parent && Ratio > 0)
        {
            Vector2 room = parent.Rect.Size;
            float width = Cover ? MathF.Max(room.X, room.Y * Ratio) : MathF.Min(room.X, room.Y * Ratio);
            RectTransform.SetLength(axis, axis == 0 ? width : width / Ratio);
        }
    }

    protected override void OnEnable()
    {
        // Stretched, it changes size along with its parent, and that is what brings the next layout pass.
        (RectTransform.AnchorMin, RectTransform.AnchorMax) = (Vector2.Zero, Vector2.One);
        base.OnEnable();
    }
}
