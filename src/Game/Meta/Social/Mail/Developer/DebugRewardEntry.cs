namespace WQZoo.MailBox.DebugAPIModels;

/// <summary>A reward that the console command "AddDebugRewards" asks for.</summary>
public sealed class DebugRewardEntry
{
    public RewardType _RewardType;
    public int _Amount;
}
