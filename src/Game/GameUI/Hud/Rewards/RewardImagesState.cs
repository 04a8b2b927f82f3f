namespace WQZoo.RewardImage;

/// <summary>What RewardImages keeps for one world, so that each world starts afresh.</summary>
internal sealed class RewardImagesState : WorldSystem
{
    public RewardImages? Instance { get; set; }
}
