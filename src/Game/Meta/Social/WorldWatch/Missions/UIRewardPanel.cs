using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>The global mission's chests, by the final rank that wins each.</summary>
public sealed class UIRewardPanel : UIMenu
{
    /// <summary>One for each bracket; the last serves any further ones.</summary>
    public List<ContributorRewardData> m_ContributorRewardList = [];

    public UIContributorPromptPanel m_PanelContributorPrompt = null!;

    private bool mHasUserContributed;

    public void InitContributorRewardData(UserFieldMissionData data)
    {
        mHasUserContributed = data.globalMission.userContribution;
        if (data.globalMissionContributorRewards is not { } brackets)
        {
            return;
        }

        ClearChildren();
        foreach ((int i, GlobalMissionContributorRewards bracket) in brackets.Index())
        {
            ContributorRewardData style = m_ContributorRewardList[Math.Min(i, m_ContributorRewardList.Count - 1)];
            UIWidget row = AddWidget($"Name {i + 1}");
            (row.pText, row.pData) = ($"{bracket.minRank}-{bracket.maxRank}", bracket.contentId);
            (row.pSprite, row.pTextColor) = (style._SpriteChestImage, style._ColorTxtHighlight);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget.pData is string chest)
        {
            m_PanelContributorPrompt.OfferRewards(chest, mHasUserContributed);
        }
    }
}
