using ZUVoriv.UI;

namespace WQZoo;

/// <summary>
/// Answers a press on a locked button, which takes no clicks itself, with a message that says when it opens, as a locked
/// thing of the zoo does.
/// </summary>
[Requires(typeof(UIWidget))]
public sealed class LockedNotice : Component, IClickTarget
{
    /// <summary>What the player is told; "{0}" is the rank at which the button opens.</summary>
    public string m_Message = "";

    /// <summary>The rank at which the button opens; below 1 the lock is not the rank's, and nothing is said.</summary>
    public int pRank { get; set; }

    private UIWidget Widget => field ??= GetComponent<UIWidget>()!;

    public void OnPointerClick(PointerEvent eventData)
    {
        if (UIWidget.IsPointerValid(eventData) && pRank > 0 && Widget.pVisibleInHierarchy
            && Widget.pStateInHierarchy == WidgetState.DISABLED)
        {
            Notice.Show(string.Format(m_Message, pRank));
        }
    }
}
