using ZUVoriv.UI;

namespace WQZoo.Calendar;

/// <summary>One day of the calendar.</summary>
public sealed class CalendarItemWidget : UIWidget
{
    public CalendarRewardWidget m_Free = null!;
    public CalendarRewardWidget m_Pass = null!;
    public UIWidget m_ConnectingBar = null!;
    public UIWidget m_BtnPlayAd = null!;
    public UIWidget m_BtnGems = null!;
    public UIWidget m_NormalMarker = null!;
    public UIWidget m_ReachedMarker = null!;
    public UIWidget m_TodayMarker = null!;

    /// <summary>How much of the row's end the pass's reward leaves to the button that makes up a missed day.</summary>
    public float m_CatchUpRoom = 78;

    private CalendarItemWidgetData mData = null!;
    private bool mFreeIsLocked;
    private bool mPassIsLocked;

    /// <summary>The pass reward's width when it fills the row.</summary>
    private float? mPassWidth;

    /// <param name="zooUnlocked">The pass is held.</param>
    /// <param name="previewLock">Another pass level than the player's is being looked at.</param>
    public void Init(CalendarItemWidgetData data, bool zooUnlocked, bool previewLock, bool isLastItem)
    {
        mData = data;
        int day = data.freeData.day;
        mFreeIsLocked = previewLock || data.currentDay < day;
        mPassIsLocked = mFreeIsLocked || !zooUnlocked;
        m_Free.Show(data.freeData, mFreeIsLocked, data.freeData.isClaimed && !previewLock);
        m_Pass.Show(data.passData, mPassIsLocked, data.passData.isClaimed && !previewLock);
        m_ConnectingBar.pVisible = !isLastItem;

        // Tomorrow has not been missed, and the server would refuse it only after the video had been watched.
        ShowRecovery(day == data.currentDay + 1 && day <= data.realDay && !data.freeData.isClaimed && !previewLock);
        ShowMarker(m_ReachedMarker, day == data.currentDay);
        ShowMarker(m_TodayMarker, day == data.realDay);
        ShowMarker(m_NormalMarker, day != data.currentDay && day != data.realDay);
    }

    public void OnPartClicked(UIWidget part)
    {
        if (part == m_Free && mFreeIsLocked)
        {
            PreviewButtonFree();
        }
        else if (part == m_Pass && mPassIsLocked)
        {
            PreviewButtonZoo();
        }
        else if (part == m_BtnPlayAd || part == m_BtnGems)
        {
            CollectButtonAd();
        }
    }

    public void PreviewButtonFree() => m_Free.Preview(null);

    public void PreviewButtonZoo() => m_Pass.Preview(mData.chestDetails);

    /// <summary>Offers to make up this day, by video or by gems.</summary>
    public void CollectButtonAd() => UICalendar.pInstance.ShowRecoverDay(mData.freeData.day, mData.currentDay);

    private void ShowRecovery(bool offered)
    {
        m_BtnPlayAd.pVisible = offered
            && AdManager.pInstance.AdAvailable(AdEventType.DAILY_LOGIN, AdType.REWARDED_VIDEO, showErrorMessage: false);
        m_BtnGems.pVisible = offered && !m_BtnPlayAd.pVisible;
        RectTransform pass = m_Pass.pRectTransform;
        float full = mPassWidth ??= pass.SizeDelta.X;
        pass.SizeDelta = pass.SizeDelta with { X = offered ? full - m_CatchUpRoom : full };
    }

    private void ShowMarker(UIWidget marker, bool shown) => (marker.pVisible, marker.pText) = (shown, $"{mData.freeData.day}");
}
