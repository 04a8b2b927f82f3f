namespace WQZoo.Quest;

/// <summary>A designer's pairing of a reward kind with its icon.</summary>
public sealed class RewardIcon
{
    public RewardType _Type;
    public Texture? _Icon;
}
