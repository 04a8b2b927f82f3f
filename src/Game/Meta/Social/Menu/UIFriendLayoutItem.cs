namespace WQZoo.Social;

/// <summary>A row of the friends page, which shows when the friend can be helped again.</summary>
public sealed class UIFriendLayoutItem : WaitingPlayerRow
{
    private SceneObject m_PlayerHelped = null!;

    public override void SetValues(FriendDetailsInfo player)
    {
        base.SetValues(player);
        PlayerHelped(player.timeRemainingForNextHelp);
    }

    /// <summary>The helped mark and the count-down show while the friend cannot be helped again.</summary>
    public void PlayerHelped(int timeLeft) => ShowWait(timeLeft, m_PlayerHelped);
}
