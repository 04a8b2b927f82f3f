using ZUVoriv.Locale;

/// <summary>What a step pays when it ends.</summary>
public sealed class TutorialReward
{
    public LocaleString _RewardDescription = new();
    public TutorialRewardTypes _Type;
    public int _Count;
}
