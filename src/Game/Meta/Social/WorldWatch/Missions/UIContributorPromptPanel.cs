using WQZoo.Social;
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>Stands between a player who has not joined in and the preview of a mission's chest.</summary>
public sealed class UIContributorPromptPanel : UI
{
    private string mContentId = "";

    public void OfferRewards(string contentId, bool hasContributed)
    {
        mContentId = contentId;
        if (hasContributed)
        {
            OpenPossibleRewards();
            return;
        }

        pVisible = true;
        SetExclusive();
    }

    public void CloseContributorPromptPanel()
    {
        RemoveExclusive();
        pVisible = false;
        OpenPossibleRewards();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            CloseContributorPromptPanel();
        }
    }

    private void OpenPossibleRewards() => UISocialGlobalDialogController._Instance!.GetPossibleRewardListAndPopulate(mContentId);
}
