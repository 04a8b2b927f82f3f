using ZUVoriv.Locale;

/// <summary>What a step pays when it ends.</summary>
public sealed class TutorialReward
{
    public LocaleString _RewardDescription = new();
    public TutorialRewardTypes _Type;
    public int _Count;

    /// <summary>The reward's type and count say what is paid, so the item is not read.</summary>
    public int _ItemId;
}
