namespace ZERezedAD;

/// <summary>An element of the HUD that a lesson points out, and where it belongs if it has been lifted.</summary>
internal sealed class HighlightedGroup(Transform element)
{
    private readonly Graphic[] mGraphics = element.GetComponentsInChildren<Graphic>();
    private Transform? mOriginalParent;
    private int mOriginalSiblingIndex;

    public void SetGlow(float glow)
    {
        foreach (Graphic graphic in mGraphics)
        {
            graphic.Glow = glow;
        }
    }

    public void Lift(Transform highlightRoot)
    {
        if (mOriginalParent == null)
        {
            (mOriginalParent, mOriginalSiblingIndex) = (element.Parent, element.SiblingIndex);
            element.SetParent(highlightRoot, keepWorldPose: false);
        }
    }

    public void Restore()
    {
        SetGlow(0);
        if (mOriginalParent != null)
        {
            element.SetParent(mOriginalParent, keepWorldPose: false);
            element.SiblingIndex = mOriginalSiblingIndex;
        }
    }
}
