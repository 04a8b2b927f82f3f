using ZUVoriv.Audio;

namespace ZUVoriv.UI;

// The count-down before a game, and the timer during it.
public partial class UIGameHUD
{
    /// <summary>Plays with each frame of the count-down.</summary>
    public AudioClip? _CountDownSFX;

    /// <summary>Timer seconds for each second of play: 1 counts up and -1 down.</summary>
    public float _TimerDirection = 1;

    // Largest first, the order in which a falling timer meets them.
    private readonly List<float> mTimeMarkers = [];
    private int mCurTimerMarkerIdx;
    private float mCountDownTimer;
    private int mPreviousCountDownFrame = -1;
    private bool mTimerOn;
    private float mTimer;

    public virtual void StartCountDown()
    {
        pVisible = true;
        if (_HUDItems._CountDown is not { pAnim2D: { } numbers } countDown)
        {
            Report("OnStartGame");
            return;
        }

        countDown.pVisible = true;
        numbers.Play("Play", 0);
        if (_CountDownSFX != null && numbers.pCurrentAnimInfo is { } animation)
        {
            mCountDownTimer = LengthOf(animation);
            mPreviousCountDownFrame = -1;
        }

        HideButtons();
        Report("OnStartCountDown");
    }

    /// <summary>Stops the timer at a value.</summary>
    public void SetTimer(float secs)
    {
        mTimerOn = false;
        mTimer = secs;
        Show(_HUDItems._TimerGroup, _HUDItems._TimerText != null);
        Write(_HUDItems._TimerText, GetTimerString((int)secs));
    }

    public void StartTimer()
    {
        mTimerOn = true;
        mCurTimerMarkerIdx = 0;
    }

    public virtual void PauseTimer(bool t) => mTimerOn = !t;

    public float GetTimer() => mTimer;

    public virtual string GetTimerString(int tn) => $"{tn / 60}:{tn % 60:00}";

    /// <summary>"OnTimeMarker" is reported when the timer falls below this value.</summary>
    public void AddTimeMarker(float sec) => mTimeMarkers.Insert(mTimeMarkers.Count(marker => marker >= sec), sec);

    public void ClearTimeMarkers() => mTimeMarkers.Clear();

    protected override void OnAnimEnd(UIWidget widget, int animIdx)
    {
        if (widget == _HUDItems._CountDown)
        {
            widget.pVisible = false;
            Report("OnStartGame");
            Show(_BackButton);
            Show(_HUDItems._HelpBtn);
        }

        base.OnAnimEnd(widget, animIdx);
    }

    /// <summary>Ticks with each new frame for as long as the count-down's animation lasts.</summary>
    private void TickCountDown()
    {
        if (mCountDownTimer <= 0)
        {
            return;
        }

        mCountDownTimer -= Time.Delta;
        if (_CountDownSFX != null && _HUDItems._CountDown is { pAnim2D: { } numbers } && numbers.pSpriteIndex != mPreviousCountDownFrame)
        {
            mPreviousCountDownFrame = numbers.pSpriteIndex;
            SoundChannel.Play(_CountDownSFX, "SFX_Pool", true);
        }
    }

    /// <summary>One cycle: its length, or its frames' own times added up.</summary>
    private static float LengthOf(UIAnimInfo animation) =>
        animation._Length > 0 ? animation._Length : animation._SpriteInfo.Sum(frame => frame._Time);

    private void StepTimer()
    {
        if (!mTimerOn || Time.Delta == 0)
        {
            return;
        }

        int shownSeconds = (int)mTimer;
        mTimer = MathF.Max(0, mTimer + _TimerDirection * Time.Delta);
        if ((int)mTimer != shownSeconds)
        {
            Write(_HUDItems._TimerText, GetTimerString((int)mTimer));
        }

        if (mTimer == 0)
        {
            mTimerOn = false;
            Report("OnTimeUp");
        }

        while (_EventObject != null && mCurTimerMarkerIdx < mTimeMarkers.Count && mTimer < mTimeMarkers[mCurTimerMarkerIdx])
        {
            Report("OnTimeMarker", mTimeMarkers[mCurTimerMarkerIdx++]);
        }
    }
}
