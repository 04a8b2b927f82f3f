namespace WQZoo.WorldWatch;

/// <summary>The look of one bracket of the global mission's rewards.</summary>
public sealed class ContributorRewardData
{
    public Color _ColorTxtHighlight = Color.Black;
    public Sprite _SpriteChestImage = null!;
    public Color _ColorChestBg = Color.White;
}
