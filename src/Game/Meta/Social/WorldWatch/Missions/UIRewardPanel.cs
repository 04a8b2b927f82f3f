using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>The global mission's chests, by the final places that win each. A tap on one shows what it may hold.</summary>
public sealed class UIRewardPanel : UIMenu
{
    /// <summary>One for each bracket; the last serves any further ones.</summary>
    public List<ContributorRewardData> m_ContributorRewardList = [];

    public UIContributorPromptPanel m_PanelContributorPrompt = null!;

    private bool mHasUserContributed;
    private string mContentId = "";

    public void SetContributorRewardContentId(string contentId, bool hasUserContributed) =>
        (mContentId, mHasUserContributed) = (contentId, hasUserContributed);

    /// <summary>A list that did not come leaves the rows as they were.</summary>
    public void InitContributorRewardData(UserFieldMissionData data)
    {
        if (data.globalMissionContributorRewards is not { } brackets)
        {
            return;
        }

        ClearChildren();
        foreach ((int i, GlobalMissionContributorRewards bracket) in brackets.Index())
        {
            ContributorRewardData style = m_ContributorRewardList[Math.Min(i, m_ContributorRewardList.Count - 1)];
            var row = (MissionRewardsWidget)AddWidget($"Name {i + 1}");
            row.InitRewardsRankData(bracket, bracket.contentId);
            row.InitRewardsImageData(style._ColorTxtHighlight, style._ColorChestBg, style._SpriteChestImage);
        }
    }

    /// <summary>Each range wins a chest of its own, so a row shows its own; elsewhere the mission's.</summary>
    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        string chest = widget is MissionRewardsWidget row ? row.m_ContentId : mContentId;
        if (chest.Length > 0)
        {
            m_PanelContributorPrompt.SetRewardParameters(chest);
            m_PanelContributorPrompt.OfferRewards(mHasUserContributed);
        }
    }
}
