/*
 * Slides the social menu in and out and routes the clicks made on it. Each sliding part has a
 * TweenInfo whose _IsAtEnd flag holds its position, and the social button's flag stands for the
 * whole menu. Button and panel therefore have to be toggled together, as ToggleSocialMenu does.
 * OnClick is the entry: it passes tabs on to ShowSocialTab and handles the other widgets itself.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo.Social;

public sealed partial class UISocialManager
{
    /// <summary>Takes the clicks on the menu while it is closed or closing.</summary>
    private Graphic m_BlockerImage = null!;

    private SceneObject m_FriendLayoutParent = null!;
    private SceneObject m_FoodRequestLayoutParent = null!;

    /// <summary>The unseen back button behind the open menu.</summary>
    private SceneObject m_BackButtonNDG = null!;

    private List<TweenInfo> m_ObjectTweenInfos = [];
    private RectTransform m_SocialMenu = null!;
    private UIButton m_FriendMainButton = null!;
    private string m_WorldWatchScene = "WorldWatch";

    /// <summary>Seconds of a slide.</summary>
    private float m_Duration = 0.3f;

    /// <summary>
    /// Changes when a slide begins, not when it ends: it is already true while the menu slides in
    /// and already false while it slides out.
    /// </summary>
    public bool pIsMenuOpen => IsTweenPositionAtEnd(_SocialButton.pRectTransform);

    public void ToggleSocialMenu()
    {
        ToggleWidgetPosition(_SocialButton.pRectTransform);
        ToggleWidgetPosition(m_SocialMenu);
        // Comes after both toggles, because pIsMenuOpen then gives the new state; read earlier, it
        // would give the old one.
        m_BackButtonNDG.SetActive(pIsMenuOpen);
        if (pIsMenuOpen)
        {
            CheckWorldWatchInfo();
            StartLoadingRewards();
        }
    }

    /// <summary>Closes the menu and goes to another player's zoo.</summary>
    public void StartVisit(string playerId)
    {
        // The menu closes even if there is no VisitManager to carry out the visit.
        CloseSocialMenu();
        if (VisitManager.pInstance != null)
        {
            VisitManager.pInstance.VisitPlayer(playerId, friend: false);
        }
    }

    public void ToggleWidgetPosition(RectTransform widgetRect)
    {
        TweenInfo part = m_ObjectTweenInfos[GetTweenInfoIndex(widgetRect)];
        // Flipped before the slide starts, since the blocker below and pIsMenuOpen go by the new
        // position.
        part._IsAtEnd = !part._IsAtEnd;
        m_BlockerImage.Enabled = !part._IsAtEnd;
        StartRoutine(part.Slide(m_Duration));
    }

    public bool IsTweenPositionAtEnd(RectTransform widget) => m_ObjectTweenInfos[GetTweenInfoIndex(widget)]._IsAtEnd;

    /// <summary>
    /// Gives -1 for a widget without an entry. The two methods above use the result as an index at
    /// once, so they may be called only with parts listed in m_ObjectTweenInfos.
    /// </summary>
    public int GetTweenInfoIndex(RectTransform widget) => m_ObjectTweenInfos.FindIndex(part => part._ReferencedObject == widget);

    public void ShowSocialTab(UIWidget widget)
    {
        (widget as UIToggleButton)?.pChecked = true;
        switch (widget.Name)
        {
            case "TabFriends" or "TabFoodRequests":
                m_FriendLayoutParent.SetActive(widget.Name == "TabFriends");
                m_FoodRequestLayoutParent.SetActive(widget.Name != "TabFriends");
                break;
            case "TabWorldWatch":
                CloseSocialMenu();
                ResourceManager.LoadLevel(m_WorldWatchScene);
                break;
            case "TabDebug":
                ResourceManager.LoadLevel(m_WorldWatchScene);
                break;
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton || widget.Name == "BtnClose")
        {
            CloseSocialMenu();
        }
        else if (widget == m_FriendMainButton)
        {
            // The dialog opens without waiting for this; the rows are filled when the answer
            // comes.
            FetchRandomFriends();
            m_FriendDialogController.ToggleMainFriendDialog(true);
        }
        else if (widget.Name.StartsWith("Tab", StringComparison.Ordinal))
        {
            // Anything whose name begins with "Tab" goes this way; a name that ShowSocialTab does
            // not list is at most checked.
            ShowSocialTab(widget);
        }
        else if (widget.Name == "BtnSocial")
        {
            ToggleSocialMenu();
        }
        else if (widget.Name == "BtnSendFoodToAll")
        {
            ShareWithAll();
        }
    }

    private void CloseSocialMenu()
    {
        // Toggling a closed menu would open it, so a second close must do nothing.
        if (pIsMenuOpen)
        {
            ToggleSocialMenu();
        }
    }
}
