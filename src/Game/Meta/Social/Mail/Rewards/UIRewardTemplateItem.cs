using ZUVoriv.UI;

namespace WQZoo.MailBox;

/// <summary>The background of one kind of reward, with room for its picture.</summary>
public sealed class UIRewardTemplateItem : UIWidget
{
    public RewardType m_RewardType;
}
