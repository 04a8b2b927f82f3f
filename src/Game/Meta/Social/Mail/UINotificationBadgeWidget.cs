/*
 * Shows a count and passes changes up a tree of badges. Setting a child's count makes its parent
 * add up its children again, and the parent's own setter carries this further up. The links to
 * parents are made in OnCreate and cut in OnDestroy.
 */
using ZUVoriv.UI;

namespace WQZoo.MailBox;

/// <summary>A count of unseen things. A badge with children shows the sum of theirs.</summary>
public sealed class UINotificationBadgeWidget : UIWidget
{
    private List<UINotificationBadgeWidget> m_ChildNotificationBadgeWidgets = [];

    /// <summary>Shows "!" instead of the number.</summary>
    [Designer]
    private bool mShowExclamationInsteadOfCount;

    private UINotificationBadgeWidget? mParentWidget;

    public int pUnreadNewsCount
    {
        get;
        set
        {
            field = value;
            if (mParentWidget != null)
            {
                // Must follow the storing of the value, since the parent reads it back: if
                // children hold 2 and 3 and the second drops to 0, the parent becomes 2.
                mParentWidget.UpdateBadgeValue();
            }

            // While the mailbox is open, the tabs' badges speak for the button's.
            bool isOpen = UIMailBoxManager.pInstance != null && UIMailBoxManager.pInstance.pIsOpen;
            pText = mShowExclamationInsteadOfCount ? "!" : value.ToString();
            // A count of zero hides the badge even when its text is the exclamation mark.
            pVisible = value > 0 && (!isOpen || mParentWidget != null);
        }
    }

    public void UpdateBadgeValue() => pUnreadNewsCount = m_ChildNotificationBadgeWidgets.Sum(child => child.pUnreadNewsCount);

    public void Clear()
    {
        // Only a badge without children may be cleared; a parent's count would no longer match its
        // children's sum.
        if (m_ChildNotificationBadgeWidgets.Count == 0)
        {
            pUnreadNewsCount = 0;
        }
        else
        {
            VTDebug.LogError(
                "Non Leaf nodes (Has child references) cannot be Cleared! They are controlled by children automatically");
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ChildNotificationBadgeWidgets.ForEach(child => child.mParentWidget = this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Children may outlive this badge, and must not report to it afterwards.
        m_ChildNotificationBadgeWidgets.ForEach(child => child.mParentWidget = null);
        m_ChildNotificationBadgeWidgets.Clear();
    }
}
