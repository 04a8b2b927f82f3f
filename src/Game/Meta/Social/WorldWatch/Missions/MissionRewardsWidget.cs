using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>One range of final places in the global mission, and the chest that it wins.</summary>
public sealed class MissionRewardsWidget : UIButton
{
    public Label m_TxtRange = null!;
    public Image m_ImgReward = null!;
    public Image m_ImgBgReward = null!;
    public Image m_ImgTextHighlight = null!;

    public string m_ContentId { get; private set; } = "";

    public void InitRewardsRankData(GlobalMissionContributorRewards data, string contentId) =>
        (m_TxtRange.Text, m_ContentId) = ($"{data.minRank}-{data.maxRank}", contentId);

    public void InitRewardsImageData(Color highlightColor, Color chestBgColor, Sprite chestSprite) =>
        (m_ImgTextHighlight.Color, m_ImgBgReward.Color, m_ImgReward.Sprite) = (highlightColor, chestBgColor, chestSprite);
}
