namespace WQZoo.Social;

/// <summary>The row of a request, or of a blocked player.</summary>
public sealed class UIFriendRequestItem : PlayerRow
{
    private SceneObject m_NotificationAlert = null!;

    public override void SetValues(FriendDetailsInfo player)
    {
        base.SetValues(player);
        UpdateNotificationAlert(player.newRequest);
    }

    public void UpdateNotificationAlert(bool enable) => m_NotificationAlert.SetActive(enable);
}
