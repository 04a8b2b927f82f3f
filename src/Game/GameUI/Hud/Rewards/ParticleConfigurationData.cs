namespace WQZoo.ParticleSystemManager;

/// <summary>The counter that one kind of reward flies to.</summary>
public sealed class ParticleConfigurationData
{
    public RewardType _RewardType;
    public RectTransform _TargetRectTransform = null!;
}
