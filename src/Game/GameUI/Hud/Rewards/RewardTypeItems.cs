namespace WQZoo.RewardImage;

/// <summary>The look of one kind of reward.</summary>
public sealed class RewardTypeItems
{
    public RewardType RewardType;
    public Sprite? Sprite;
    public Color Color = Color.White;
    public BurstParticleData? _BurstParticle;
}
