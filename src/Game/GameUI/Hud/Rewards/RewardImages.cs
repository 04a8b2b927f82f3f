using ZUVoriv.Resource;

namespace WQZoo.RewardImage;

/// <summary>The icon, colour and particle burst of each kind of reward.</summary>
public sealed class RewardImages : Asset
{
    private static RewardImagesState Own => World.Current.Get<RewardImagesState>();

    /// <summary>The first entry of a type counts.</summary>
    public RewardTypeItems[] RewardTypeItems = [];

    public static RewardImages? pInstance => Own.Instance != null
        ? Own.Instance
        : Own.Instance = ResourceManager.LoadAssetFromResources("RewardImageData.asset") as RewardImages;

    public static RewardTypeItems? Find(RewardType rewardType) =>
        pInstance is { } images ? Array.Find(images.RewardTypeItems, entry => entry.RewardType == rewardType) : null;

    public static Sprite? GetSprite(RewardType rewardType) => Find(rewardType)?.Sprite;

    public static Color GetColor(RewardType rewardType) => Find(rewardType)?.Color ?? Color.White;
}
