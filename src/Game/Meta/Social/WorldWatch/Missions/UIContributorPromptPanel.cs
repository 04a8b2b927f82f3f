/*
 * Decides whether a chest preview opens at once or after a prompt. A mission card first stores the
 * chest's id here, then offers the rewards; the preview reads that stored id, so the order
 * matters.
 */
using WQZoo.Social;
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>Stands between a player who has not joined in and the preview of a mission's chest.</summary>
public sealed class UIContributorPromptPanel : UI
{
    public UIWidget m_BtnClose = null!;

    private string _ContentId = "";

    /// <summary>The chest to preview.</summary>
    public string ContentId => _ContentId;

    public void SetRewardParameters(string contentId) => _ContentId = contentId;

    public void OfferRewards(bool hasContributed)
    {
        if (hasContributed)
        {
            OpenPossibleRewards();
            return;
        }

        pVisible = true;
        SetExclusive();
    }

    /// <summary>
    /// Closing does not cancel the preview: it gives up exclusivity, hides the prompt, then opens
    /// the same chest that a contributor sees directly.
    /// </summary>
    public void CloseContributorPromptPanel()
    {
        RemoveExclusive();
        pVisible = false;
        OpenPossibleRewards();
    }

    public void OpenPossibleRewards()
    {
        // With no dialog controller present, the request is dropped silently.
        if (UISocialGlobalDialogController._Instance != null)
        {
            UISocialGlobalDialogController._Instance.GetPossibleRewardListAndPopulate(_ContentId);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnClose)
        {
            CloseContributorPromptPanel();
        }
    }
}
