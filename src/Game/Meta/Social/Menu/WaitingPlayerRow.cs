namespace WQZoo.Social;

/// <summary>A friend's row that shows how long it is until something may be done for them again.</summary>
public abstract class WaitingPlayerRow : PlayerRow
{
    private Label m_PlayerTimeLeft = null!;

    public void UpdateTime(int hours, int minutes) => m_PlayerTimeLeft.Text = $"{hours}h {minutes}m";

    protected void ShowWait(int timeLeft, SceneObject doneMark)
    {
        doneMark.SetActive(timeLeft > 0);
        m_PlayerTimeLeft.SceneObject.SetActive(timeLeft > 0);
        if (timeLeft > 0 && UISocialManager._Instance is { } social)
        {
            var wait = new TimerInfo(timeLeft, UpdateTime, social.FetchFriendsAndFriendRequests, Id, SceneObject.Name);
            social.pCountDowns.AddTimeElement(wait);
        }
    }
}
