using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Makes a grid menu scroll along the screen's longer side, and takes away the controls of the other.</summary>
public sealed class UpdateScrollMenuForAspectRatio : Component
{
    /// <summary>The grid's constraint, its count and its cells on an upright screen.</summary>
    private GridConstraint m_PortraitConstraint = GridConstraint.Rows;
    private int m_columnCount = 1;
    private Vector2 m_CellSize;

    public void UpdateUI()
    {
        if (GetComponent<UIMenu>()?.pProxyTransform.GetComponent<GridLayout>() is not { } grid
            || GetComponent<ScrollableRect>() is not { } view)
        {
            return;
        }

        view.Vertical = Screen.Width < Screen.Height;
        view.Horizontal = !view.Vertical;
        if (view.Vertical)
        {
            Deactivate(view.HorizontalBar, view._ScrollLeftButton, view._ScrollRightButton);
            (view.HorizontalBar, view._ScrollLeftButton, view._ScrollRightButton) = (null, null, null);
            (grid.Constraint, grid.ConstraintCount, grid.CellSize) = (m_PortraitConstraint, m_columnCount, m_CellSize);
        }
        else
        {
            Deactivate(view.VerticalBar, view._ScrollUpButton, view._ScrollDownButton);
            (view.VerticalBar, view._ScrollUpButton, view._ScrollDownButton) = (null, null, null);
        }
    }

    private static void Deactivate(params ReadOnlySpan<Component?> controls)
    {
        foreach (var control in controls)
        {
            if (control != null)
            {
                control.SceneObject.SetActive(false);
            }
        }
    }
}
