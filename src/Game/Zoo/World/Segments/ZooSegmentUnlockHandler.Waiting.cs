using WQZoo.Quest;
using ZUVoriv.Analytics;
using ZUVoriv.Audio;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

// From the purchase on: the timer, the ways to shorten it, and the bubble that opens the land.
public sealed partial class ZooSegmentUnlockHandler
{
    private const string SpeedupSource = "Zoo Segment Unlock Speedup";

    /// <summary>Seconds from the purchase until the segment can be opened.</summary>
    public int m_SegmentCompletionTime = 60;

    /// <summary>Shown from the purchase until the segment is opened.</summary>
    public SceneObject? m_UnlockProgressEffect;

    private UIBubbleWidget? mBubble;

    public DateTime? pSegmentStartTime { get; private set; }

    public int pRemainingDuration => pSegmentStartTime is { } start
        ? (int)Math.Max(0, m_SegmentCompletionTime - Math.Truncate((ServerTime.pCurrentTime - start).TotalSeconds))
        : 0;

    public void UpdateUnlockProgress()
    {
        m_UnlockProgressEffect?.SetActive(true);
        if (pRemainingDuration == 0)
        {
            OnSegementTimerComplete();
        }
        else if (ShowBubble(BubbleType.SegmentSpeedUp, OnSegmentBubbleSelected) is UISegmentBubbleWidget timer)
        {
            timer.Set(m_SegmentCompletionTime, pSegmentStartTime!.Value, OnSegementTimerComplete);
        }
    }

    /// <summary>A video has been watched; its reward is a number of seconds, or a share of the whole wait such as "50%".</summary>
    public void OnAdFinished(string reward) => Shorten(SecondsOf(reward));

    /// <summary>The videos that speed up buildings finish them, and their reward is written as a share of the wait.</summary>
    private int SecondsOf(string reward) =>
        reward.EndsWith('%') && int.TryParse(reward.AsSpan(0, reward.Length - 1), out int percent)
            ? m_SegmentCompletionTime * Math.Clamp(percent, 0, 100) / 100
            : AttributeText.Read(reward, 0);

    private UIBubbleWidget? ShowBubble(BubbleType type, Action onTap)
    {
        RemoveBubble();
        return mBubble = UIZooObjectBubble.pInstance?.CreateBubbleWidget(Transform, type, onTap);
    }

    private void RemoveBubble()
    {
        UIZooObjectBubble.pInstance?.RemoveZooObjectBubble(mBubble);
        mBubble = null;
    }

    private void OnSegementTimerComplete() => ShowBubble(BubbleType.SegmentUnlocked, OnSegmentUnlockedBubbleSelected);

    private void OnSegmentUnlockedBubbleSelected()
    {
        RemoveBubble();
        m_ZooSegment.SetSegmentReady();
        m_ZooSegmentManager.OnSegmentTimerComplete(pAreaId);
        AudioClips.pInstance?._ZooExpansionCompleteSFX?.Play();
        m_UnlockProgressEffect?.SetActive(false);
        QuestEvent.RaiseObjective(new { type = ObjectiveType.UnlockZone });
    }

    private void OnSegmentBubbleSelected()
    {
        if (UISpeedupDB.pInstance is not { } dialog)
        {
            return;
        }

        var (title, message) = (ZooConfig.GetTextByID("SpeedupSegmentTitle"), ZooConfig.GetTextByID("SpeedupSegmentMessage"));
        dialog.Set(AdEventType.SPEEDUPS, pRemainingDuration);
        dialog.Set(pRemainingDuration, m_SegmentCompletionTime, title, message, "", true);
        dialog.Show(DoSpeedup, WatchAd, null, null);
    }

    private void DoSpeedup(VirtualCurrency cost) => Pay(cost, SpeedupSource, () => Shorten(m_SegmentCompletionTime));

    private void WatchAd()
    {
        AdManager.DisplayAd(AdEventType.SPEEDUPS, AdType.REWARDED_VIDEO, SceneObject);
        AnalyticAgent.LogEvent(AnalyticEvent.AD_WATCHED, new Dictionary<string, object> { ["event_source"] = SpeedupSource });
    }

    /// <summary>Saved as an earlier start, so that it holds after a restart.</summary>
    private void Shorten(int seconds)
    {
        if (!IsSegmentUnlockComplete() && pSegmentStartTime is { } start)
        {
            pSegmentStartTime = start.AddSeconds(-seconds);
            m_ZooSegmentManager.UpdateSegmentStartTime(pAreaId, AttributeText.Write(pSegmentStartTime));
            UpdateUnlockProgress();
        }
    }
}
