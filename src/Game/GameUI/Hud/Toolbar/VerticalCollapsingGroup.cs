using System.Collections;
using ZUVoriv.Tween;

namespace WQZoo;

/// <summary>A column whose children can slide up out of view. A mask above it hides them there.</summary>
[Requires(typeof(CanvasGroup))]
public sealed class VerticalCollapsingGroup : ColumnLayout
{
    private bool mCollapsed;

    /// <summary>0 when stacked, 1 when every child is above the top.</summary>
    private float mFold;

    public bool pCollapsed
    {
        get => mCollapsed;
        set => SetCollapsed(value);
    }

    public void SetCollapsed(bool value)
    {
        if (value != mCollapsed)
        {
            mCollapsed = value;
            StartSlideInOutAnimation();
        }
    }

    /// <summary>Slides the children up out of view, or back down into their stack.</summary>
    public void StartSlideInOutAnimation()
    {
        StopAllRoutines();
        StartRoutine(Slide(mCollapsed ? 1 : 0));
    }

    public override void Arrange(int axis)
    {
        base.Arrange(axis);
        if (axis == MainAxis)
        {
            SetLayoutVertical();
        }
    }

    /// <summary>The layout pass: folded away when collapsed, else stacked, or partway while it slides.</summary>
    public void SetLayoutVertical()
    {
        if (mFold >= 1)
        {
            CollapseGroup();
        }
        else
        {
            LayoutVertically();
        }
    }

    /// <summary>Every child just above the top of the column, where the mask hides it.</summary>
    public void CollapseGroup() => Fold(1);

    /// <summary>The children stacked from the top, as the column lays them out, or on their way up while it slides.</summary>
    public void LayoutVertically()
    {
        if (mFold > 0)
        {
            Fold(mFold);
        }
    }

    private void Fold(float share)
    {
        float stacked = Padding.Leading[MainAxis];
        foreach (RectTransform item in CollectItems())
        {
            float height = item.Rect.Height;
            item.Place(MainAxis, float.Lerp(stacked, -height - Spacing, share), height);
            stacked += height + Spacing;
        }
    }

    /// <summary>A list that was switched off in mid-slide comes back at rest.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Settle();
    }

    private IEnumerator Slide(float goal)
    {
        GetComponent<CanvasGroup>()!.CatchesPointer = false;
        CustomCurve ease = Tween.GetCustomCurve(ZooConfig.pInstance._SlideInOutEaseType);
        float start = mFold;
        for (float done = 0; done < 1; done += Time.Delta / ZooConfig.pInstance._SlideInOutDuration)
        {
            SetLayoutValue(ref mFold, ease(start, goal, done));
            yield return null;
        }

        Settle();
    }

    private void Settle()
    {
        SetLayoutValue(ref mFold, mCollapsed ? 1 : 0);
        GetComponent<CanvasGroup>()!.CatchesPointer = !mCollapsed;
    }
}
