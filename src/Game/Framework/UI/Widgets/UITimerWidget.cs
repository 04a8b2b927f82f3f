using System.Collections;
using System.Globalization;
using WQZoo;

namespace ZUVoriv.UI;

using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

/// <summary>Counts down to a moment on the server clock, or up to a target, and calls back at the end.</summary>
public class UITimerWidget : UIWidget
{
    /// <summary>Binding a count-down leaves showing and hiding to the widget's owner.</summary>
    public bool m_OverrideVisibilityControl;

    public UIProgressBar? m_ProgressBar;

    /// <summary>The bar shows what remains rather than what is done.</summary>
    public bool m_ReverseFillDirection = true;

    /// <summary>Called once, at the end of a count-down, and then cleared.</summary>
    public Action<UITimerWidget>? OnTimerEnd;
    private Action<UITimerWidget>? mOnTimerComplete;
    private DateTime mStartTime;
    private double mTotalSeconds;
    private int mTotal;
    private float mRate;
    private string mTimerPrefixText = "";
    private string mTimerSuffixText = "";
    private long? mShownSeconds;
    private Routine? mUpdateProgress;
    private bool mIsFinishCallbackInvokedOnce;
    private bool mIsTimerDisabled;

    // What is bound, apart from its callback: a count-down over a keeper's head has none, and must still go on.
    private bool mIsTimerBound;
    private bool mIsCounterBound;

    private TimeSpan Elapsed => ServerTime.pCurrentTime - mStartTime;

    private int Count => (int)MathF.Round((float)Elapsed.TotalMinutes * mRate);

    /// <summary>Binds a count-down. One that is already over calls back at once, but not again until another has run.</summary>
    public void CheckTimerCompletion(
        double totalSeconds, DateTime startTime, Action<UITimerWidget>? callback,
        string prefixString = "", string suffixString = "")
    {
        (mIsTimerBound, mIsCounterBound) = (true, false);
        mTotalSeconds = totalSeconds;
        OnTimerEnd = callback;
        mStartTime = startTime;
        mTimerPrefixText = prefixString;
        mTimerSuffixText = suffixString;
        mShownSeconds = null;

        bool isRunning = totalSeconds > Elapsed.TotalSeconds;
        if (!m_OverrideVisibilityControl)
        {
            pVisible = isRunning;
        }

        if (isRunning)
        {
            mIsFinishCallbackInvokedOnce = false;
            Run(UpdateTimerProgress());
        }
        else if (!mIsFinishCallbackInvokedOnce)
        {
            mIsFinishCallbackInvokedOnce = true;
            CallOnce(ref OnTimerEnd);
        }
    }

    /// <summary>Binds a counter that has grown by <paramref name="rate"/> a minute since the start time.</summary>
    public void CheckCounterCompletion(int total, float rate, DateTime startTime, Action<UITimerWidget>? callback)
    {
        (mIsTimerBound, mIsCounterBound) = (false, true);
        mTotal = total;
        mRate = rate;
        mStartTime = startTime;
        mOnTimerComplete = callback;

        bool isRunning = Count < total;
        pVisible = isRunning;
        if (isRunning)
        {
            Run(UpdateCounterProgress());
        }
        else
        {
            CallOnce(ref mOnTimerComplete);
        }
    }

    /// <summary>Stops and hides the widget without calling back.</summary>
    public void StopProgress()
    {
        (mIsTimerBound, mIsCounterBound) = (false, false);
        StopTicking();
        if (m_ProgressBar != null)
        {
            m_ProgressBar.pProgress = 0;
        }

        pVisible = false;
    }

    public void SetTimerProgressBar(double completedTime, double totalTimeToComplete)
    {
        long seconds = (long)Math.Max(0, totalTimeToComplete - completedTime);
        if (_Text != null && seconds != mShownSeconds)
        {
            mShownSeconds = seconds;
            pText = Utility.FormatTime(TimeSpan.FromSeconds(seconds), mTimerPrefixText, mTimerSuffixText);
        }

        DrawTick((float)(completedTime / totalTimeToComplete));
    }

    public void SetCounterProgressBar(int count, int total)
    {
        if (_Text != null)
        {
            mShownSeconds = null;
            pText = count.ToString(CultureInfo.InvariantCulture);
        }

        DrawTick((float)count / total);
    }

    /// <summary>The server clock ran on meanwhile, so the same binding gives the right time again.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (!mIsTimerDisabled)
        {
            return;
        }

        mIsTimerDisabled = false;
        if (mIsTimerBound)
        {
            CheckTimerCompletion(mTotalSeconds, mStartTime, OnTimerEnd, mTimerPrefixText, mTimerSuffixText);
        }
        else if (mIsCounterBound)
        {
            CheckCounterCompletion(mTotal, mRate, mStartTime, mOnTimerComplete);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        mIsTimerDisabled = true;
    }

    private IEnumerator UpdateTimerProgress()
    {
        double completed;
        do
        {
            completed = Elapsed.TotalSeconds;
            SetTimerProgressBar(completed, mTotalSeconds);
            yield return null;
        }
        while (completed < mTotalSeconds);

        pVisible = false;
        CallOnce(ref OnTimerEnd);
    }

    private IEnumerator UpdateCounterProgress()
    {
        int count;
        do
        {
            count = Count;
            SetCounterProgressBar(count, mTotal);
            yield return Wait.Seconds(1);
        }
        while (count < mTotal);

        pVisible = false;
        CallOnce(ref mOnTimerComplete);
    }

    private void Run(IEnumerator ticks)
    {
        StopTicking();
        if (SceneObject.ActiveInHierarchy)
        {
            mUpdateProgress = StartRoutine(ticks);
        }
        else
        {
            mIsTimerDisabled = true;
        }
    }

    private void StopTicking()
    {
        if (mUpdateProgress != null)
        {
            StopRoutine(mUpdateProgress);
            mUpdateProgress = null;
        }
    }

    /// <summary>Clears the callback first, so that it can bind the next wait.</summary>
    private void CallOnce(ref Action<UITimerWidget>? callback)
    {
        Action<UITimerWidget>? pending = callback;
        callback = null;
        pending?.Invoke(this);
    }

    private void DrawTick(float done)
    {
        if (m_ProgressBar != null)
        {
            m_ProgressBar.pProgress = m_ReverseFillDirection ? 1 - done : done;
        }

        if (pAnim2D != null)
        {
            pAnim2D.Play(0);
        }
    }
}
