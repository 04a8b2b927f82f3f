namespace WQZoo;

/// <summary>Keeps a building's bubbles, which are pooled and are not made at all during a visit.</summary>
internal static class Bubbles
{
    public static UIBubbleWidget? Create(IZooObject owner, BubbleType type, Action onTap, Vector3? offset = null) =>
        UIZooObjectBubble.pInstance != null
            ? UIZooObjectBubble.pInstance.CreateZooObjectBubble(owner, type, onTap, offset)
            : null;

    /// <summary>Shows the bubble, making it first if need be.</summary>
    public static void Show(ref UIBubbleWidget? bubble, IZooObject owner, BubbleType type, Action onTap, Vector3? offset = null)
    {
        if (bubble == null)
        {
            bubble = Create(owner, type, onTap, offset);
        }

        SetVisible(bubble, true);
    }

    public static void SetVisible(UIBubbleWidget? bubble, bool visible)
    {
        if (bubble != null && bubble.pVisible != visible)
        {
            bubble.pVisible = visible;
        }
    }

    public static void Remove(ref UIBubbleWidget? bubble)
    {
        if (bubble != null && UIZooObjectBubble.pInstance != null)
        {
            UIZooObjectBubble.pInstance.RemoveZooObjectBubble(bubble);
        }

        bubble = null;
    }
}
