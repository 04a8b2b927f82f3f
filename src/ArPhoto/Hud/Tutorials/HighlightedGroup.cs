namespace ZERezedAD;

/// <summary>An element of the HUD that a lesson points out, and where it belongs if it has been lifted.</summary>
public sealed class HighlightedGroup(Transform element)
{
    /// <summary>The element's pictures and words, taken when it was first pointed out.</summary>
    public Image[] Images { get; } = element.GetComponentsInChildren<Image>();

    public Label[] Texts { get; } = element.GetComponentsInChildren<Label>();

    /// <summary>Where the element was before it was lifted; none while it has not been.</summary>
    public Transform? OriginalParent { get; private set; }

    public int OriginalSiblingIndex { get; private set; }

    /// <summary>The wrapper that holds the element while it is lifted: shown and taking presses whatever the HUD's lock.
    /// None while it has not been lifted.</summary>
    public CanvasGroup? Group { get; private set; }

    public Utility.FloatRoutine FadeContext { get; } = new();

    public void SetGlow(float glow)
    {
        foreach (Graphic graphic in ((IEnumerable<Graphic>)Images).Concat(Texts))
        {
            graphic.Glow = glow;
        }
    }

    public void Lift(Transform highlightRoot)
    {
        if (OriginalParent == null)
        {
            (OriginalParent, OriginalSiblingIndex) = (element.Parent, element.SiblingIndex);
            RectTransform wrapper = RectTransform.Create($"{element.Name}highlighted");
            (wrapper.AnchorMin, wrapper.AnchorMax, wrapper.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
            Group = wrapper.SceneObject.AddComponent<CanvasGroup>();
            element.SetParent(wrapper, keepWorldPose: false);
            wrapper.SetParent(highlightRoot, keepWorldPose: false);
        }

        UI.SetCanvasGroupEnabled(Group!, true, FadeContext, skipFading: true);
    }

    public void Restore()
    {
        SetGlow(0);
        if (OriginalParent != null)
        {
            element.SetParent(OriginalParent, keepWorldPose: false);
            element.SiblingIndex = OriginalSiblingIndex;
            EngineObject.Destroy(Group!.SceneObject);
        }
    }
}
