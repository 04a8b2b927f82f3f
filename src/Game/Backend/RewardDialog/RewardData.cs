namespace ZUVoriv.Reward;

/// <summary>How rewards of one point type are shown.</summary>
public sealed class RewardData
{
    public int _PointType;
    public Sprite? _Sprite;
    public LocaleString _Description = new();

    /// <summary>The description of exactly one.</summary>
    public LocaleString _DescriptionFor1 = new();
}
