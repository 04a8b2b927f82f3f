using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Social;

/// <summary>One level of the friendship chest, grey until its keys have been collected.</summary>
public sealed class UIRewardProgressionItem : UIButton
{
    private Label m_RequiredKeyCount = null!;
    private SceneObject m_KeyImage = null!;

    public string pChestId { get; private set; } = "";

    /// <summary>Grey until the chest widget's last answer has collected the keys this level needs.</summary>
    public void SetValues(FriendshipChestMasterInfo masterInfo) =>
        SetValues(masterInfo, UIChestReward._Instance != null ? UIChestReward._Instance._EarnedKeyCount : 0);

    public void SetValues(FriendshipChestMasterInfo masterInfo, int keysCollected)
    {
        m_RequiredKeyCount.Text = masterInfo.requiredKeyCount.ToString();
        m_RequiredKeyCount.SceneObject.SetActive(masterInfo.requiredKeyCount > 0);
        m_KeyImage.SetActive(masterInfo.requiredKeyCount > 0);
        pState = keysCollected < masterInfo.requiredKeyCount ? WidgetState.DISABLED : WidgetState.INTERACTIVE;
        pChestId = masterInfo.chestId;
        UISocialManager.SetImage(CatalogManager.GetItem(pChestId), this);
    }
}
