namespace WildQuarters.Engine.Gui;

/// <summary>Tells a layout group or a size fitter how to treat this rectangle.</summary>
public sealed class LayoutItem : LayoutComponent
{
    /// <summary>The group leaves it where it is.</summary>
    [Designer] public bool Ignore { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Below 0, the rectangle or its content decides.</summary>
    [Designer] public float PreferredWidth { get; set => SetLayoutValue(ref field, value); } = -1;

    [Designer] public float PreferredHeight { get; set => SetLayoutValue(ref field, value); } = -1;

    /// <summary>The least that a size fitter makes it.</summary>
    [Designer] public Vector2 MinSize { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Its share of the spare room along a row or column.</summary>
    [Designer] public float Grow { get; set => SetLayoutValue(ref field, value); }

    /// <summary>It gives up length when its row or column is too short for everything.</summary>
    [Designer] public bool Shrink { get; set => SetLayoutValue(ref field, value); }

    protected override void InvalidateLayout()
    {
        base.InvalidateLayout();
        if (IsActiveAndEnabled && Transform.Parent is RectTransform parent)
        {
            LayoutSystem.Invalidate(parent);
        }
    }

    internal float Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;
}
