/*
 * Shows the player's own details and lets them change their picture and name. Each time the tab
 * becomes visible, Populate fills it again from the player's data. A picked picture is only
 * remembered in mSelectedIconUrl and is sent when the tab is hidden; the local profile changes
 * once the service has answered without an error. A rename runs from the dialog through
 * OnNameAccepted to the service, and OnDisplayNameUpdated then refreshes the name and passes the
 * result to the dialog.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The profile's first tab: the player's name, picture and rank, and the species that they have reached.</summary>
public sealed class UIPlayerProfile : UI
{
    private UIWidget m_TxtPlayerName = null!;
    private UIWidget m_BtnPlayerNameEdit = null!;
    private UIWidget m_TxtPlayerZuvER = null!;

    /// <summary>An edit box, so that the id can be copied.</summary>
    private UIEditBox m_SelfPlayFabId = null!;

    private UIPlayerIconSelectionMenu m_IconSelection = null!;
    private UIZooProgressMenu m_ZooProgress = null!;

    /// <summary>The title of the rename dialog.</summary>
    private LocaleString m_TitleText = new();

    /// <summary>
    /// "{0}" takes the rank: at rank 7 the default text reads "ZuvER: Level 7".
    /// </summary>
    private LocaleString m_ZuvERText = new("ZuvER: Level {0}");

    /// <summary>
    /// Null until the rename dialog hands itself over through the callback in OnClick.
    /// </summary>
    private UINameSelection? mNameSelectionUI;
    /// <summary>
    /// The picture ticked now, which may not be saved yet. Empty means none, and then hiding the
    /// tab sends nothing.
    /// </summary>
    private string mSelectedIconUrl = "";

    /// <summary>
    /// A missing profile is created and stored in the payload, so that a value written to it is
    /// kept for the next read.
    /// </summary>
    private static PlayerProfile Profile => PlayerInfo.PlayerCombinedInfo.Payload.Profile ??= new PlayerProfile();

    protected override void OnStart()
    {
        base.OnStart();
        mSelectedIconUrl = Profile.AvatarUrl ?? "";
    }

    protected override void OnVisibleInHierarchyChanged(bool newVisibleInHierarchy)
    {
        base.OnVisibleInHierarchyChanged(newVisibleInHierarchy);
        if (newVisibleInHierarchy)
        {
            Populate();
        }
        else if (mSelectedIconUrl != "" && mSelectedIconUrl != Profile.AvatarUrl)
        {
            // The address is passed twice: once to be saved, and once as the user data that
            // OnAvatarSaved gets back. Trying several pictures thus costs one request, and
            // returning to the saved one costs none.
            AuthService.Instance.UpdateAvatarUrl(mSelectedIconUrl, OnAvatarSaved, mSelectedIconUrl);
        }
    }

    protected override void OnSelected(UIWidget? widget, UI fromUI)
    {
        base.OnSelected(widget, fromUI);
        if (fromUI == m_IconSelection && widget?.pData is string iconUrl)
        {
            mSelectedIconUrl = iconUrl;
        }
    }

    /// <summary>
    /// Whatever was typed is replaced by the real id, so the box can be copied from but not
    /// changed.
    /// </summary>
    protected override void OnEndEdit(UIEditBox editBox, string text) => m_SelfPlayFabId.pText = PlayerInfo.pPlayerId;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnPlayerNameEdit)
        {
            string title = m_TitleText.GetLocalizedString();
            UINameSelection.Show(
                title, PlayerInfo.pDisplayName, "Type a name here", "", acceptDefaultText: true, showPlayerIcon: true,
                ZooConfig.pInstance._ProfileRenameCost, dialog => mNameSelectionUI = dialog, OnNameAccepted, null);
        }
    }

    /// <summary>
    /// Static, so the answer can be handled without this screen. After an error the saved address
    /// stays as it was, still differs from the selection, and is sent again the next time the tab
    /// is hidden.
    /// </summary>
    private static void OnAvatarSaved(string serviceType, ServiceEventType type, object? response, object? iconUrl)
    {
        if (type == ServiceEventType.ERROR)
        {
            VTDebug.LogError("Failed to save the AvatarUrl");
            return;
        }

        Profile.AvatarUrl = (string?)iconUrl;
        if (UIToolbar.pInstance != null)
        {
            UIToolbar.pInstance.OnPlayerIconUpdated();
        }
    }

    private void Populate()
    {
        m_TxtPlayerName.pText = PlayerInfo.pDisplayName;
        m_SelfPlayFabId.pText = PlayerInfo.pPlayerId;
        m_TxtPlayerZuvER.pText = string.Format(m_ZuvERText.GetLocalizedString(), RankManager.GetRank(RankType.ZuvER));
        // The selection is passed rather than the saved address, which lags behind until the
        // service has answered.
        m_IconSelection.PopulateIcons(mSelectedIconUrl);
        m_ZooProgress.PopulateAllAnimals();
    }

    private void OnNameAccepted(string updatedName)
    {
        // An unchanged name needs no request, so the dialog is simply closed.
        if (updatedName != PlayerInfo.pDisplayName)
        {
            AuthService.Instance.UpdateTitleUserDisplayName(updatedName, OnDisplayNameUpdated, updatedName);
        }
        else if (mNameSelectionUI != null)
        {
            mNameSelectionUI.OnExit();
        }
    }

    /// <summary>A free dialog has closed by now, but it is still the one to report a failure.</summary>
    private void OnDisplayNameUpdated(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        // The answer comes later, when this component may be gone; its widgets must not be touched
        // then.
        if (this == null)
        {
            return;
        }

        // Runs after success and failure alike, so the text comes from the player's data and not
        // from the name that was asked for.
        m_TxtPlayerName.pText = PlayerInfo.pDisplayName;
        if (UIToolbar.pInstance != null)
        {
            UIToolbar.pInstance.OnPlayerNameUpdated();
        }

        mNameSelectionUI?.OnNameValidationCompleted(type);
    }
}
