/*
 * Counts a wait down in whole seconds and offers ways to end it. A caller uses both Set overloads
 * first, one for the video offer and one for texts and times, and then Show, which stores the
 * callbacks and starts UpdateTimer. That routine refreshes price and bar until zero, then either
 * completes by itself or swaps the buttons for the complete one. Choices and automatic completion
 * end in CloseAndRun, which calls the close callback before the chosen one.
 */
using System.Collections;
using WQZoo.Quest;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Offers to end a wait, for a price that falls as it runs out or for watching a video.</summary>
public class UISpeedupDB : UI
{
    private static UISpeedupDB? mInstance => OneInstance<UISpeedupDB>.Current;

    public UIWidget _TxtTitle = null!;
    public UIWidget _TxtMessage = null!;
    public UIWidget _TxtCost = null!;
    public UIWidget _BtnPlay = null!;
    public UIWidget _BtnSpeedup = null!;
    public UIWidget _BtnComplete = null!;
    public UIWidget _BtnClose = null!;
    public UIProgressBar _RemainingTime = null!;

    private UIWidget m_IcoVirtualCurrency = null!;

    private Action<VirtualCurrency>? mOnSpeedup;
    private Action? mOnPlay;
    private Action? mOnComplete;
    private Action? mOnClose;
    private string mCompleteMessage = "";
    private float mTotalTime;
    private float mRemainingTime;
    private bool mAutoComplete;
    /// <summary>
    /// Kept from the first Set, because SetProgressMode decides again whether the play button
    /// shows.
    /// </summary>
    private bool mAdAvailable;

    public static UISpeedupDB? pInstance => mInstance;

    /// <summary>Decides whether a video is offered. An event's reward, if a number, is the longest wait it may skip.</summary>
    public void Set(AdEventType adEventType, float remainingTime)
    {
        // With a reward of "600", a wait of 599 seconds gets the offer and one of 600 does not. A
        // reward that is not a number sets no limit, and neither does a wait that is already over.
        mAdAvailable = !FTUEController.pIsUnderFTUE
            && AdManager.pInstance.AdAvailable(adEventType, AdType.REWARDED_VIDEO, false)
            && (remainingTime <= 0
                || !int.TryParse(AdManager.pInstance.GetAdReward(adEventType), out int limit) || remainingTime < limit);
        _BtnPlay.SceneObject.SetActive(mAdAvailable);
    }

    public void Set(
        float remainingTime, float totalTime, string titleText, string messageText, string completeText, bool autoComplete)
    {
        _TxtTitle.pText = titleText;
        _TxtMessage.pText = messageText;
        (mRemainingTime, mTotalTime, mCompleteMessage, mAutoComplete) =
            ((int)remainingTime, totalTime, completeText, autoComplete);

        Currency.Type currency = FTUEController.pIsUnderFTUE ? Currency.Type.RM : ItemConfig.GetSpeedupCurrencyType();
        m_IcoVirtualCurrency.pSprite = ZooConfig.pInstance.GetCurrencyInfo(currency)?._Sprite;
        // The icon is hidden when the currency has no entry or no sprite.
        m_IcoVirtualCurrency.pVisible = m_IcoVirtualCurrency.pSprite != null;
    }

    /// <summary>The count-down starts here, so that one which is already over calls this caller and not the last.</summary>
    public void Show(Action<VirtualCurrency>? onSpeedup, Action? onPlay, Action? onComplete, Action? onClose)
    {
        (mOnSpeedup, mOnPlay, mOnComplete, mOnClose) = (onSpeedup, onPlay, onComplete, onClose);
        this.SetOpen(true);
        // A second Show while the dialog is open would otherwise leave two counts running, each
        // taking its own second off mRemainingTime.
        StopAllRoutines();
        StartRoutine(UpdateTimer());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UISpeedupDB>.Take(this);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BtnSpeedup)
        {
            BuySpeedup();
        }
        else if (widget == _BtnComplete)
        {
            CloseAndRun(mOnComplete);
        }
        else if (widget == _BtnPlay)
        {
            CloseAndRun(mOnPlay);
        }
        else if (widget == _BtnClose)
        {
            CloseAndRun(null);
        }
    }

    private void BuySpeedup()
    {
        // Without a speedup for the time left, the click does nothing and the dialog stays open.
        if (ItemConfig.GetSpeedup(mRemainingTime) is not { } price)
        {
            return;
        }

        if (FTUEController.pIsUnderFTUE)
        {
            // Zeroed before the check below, so that the check and the callback both see the free
            // price that the caption promises.
            price._Amount = 0;
        }

        if (PlayerInfo.HasCurrency(price, showDB: true))
        {
            // CloseAndRun clears mOnSpeedup before it runs the choice, so the callback is copied
            // first; reading the field inside the lambda would find null.
            Action<VirtualCurrency>? speedup = mOnSpeedup;
            CloseAndRun(() => speedup?.Invoke(price));
        }
    }

    private IEnumerator UpdateTimer()
    {
        SetProgressMode(true);
        // A wait of 3 shows 3, 2 and 1 for a second each. A wait of zero or less skips the loop
        // and goes straight to completion.
        while (mRemainingTime > 0)
        {
            ShowRemainingTime();
            mRemainingTime--;
            yield return Wait.RealSeconds(1);
        }

        if (mAutoComplete)
        {
            CloseAndRun(mOnComplete);
        }
        else
        {
            _TxtMessage.pText = mCompleteMessage;
            SetProgressMode(false);
        }
    }

    private void ShowRemainingTime()
    {
        _TxtCost.pText = FTUEController.pIsUnderFTUE
            ? ZooConfig.GetTextByID("Free")
            : Amounts.Format(ItemConfig.GetSpeedupCost(mRemainingTime));
        // With 30 of 120 seconds left the bar stands at 0.75. The larger of the two times is the
        // divisor, so a total below the remaining time gives 0 and not a negative value, and the
        // divisor stays above zero inside the loop.
        _RemainingTime.pProgress = 1 - (mRemainingTime / Math.Max(mTotalTime, mRemainingTime));
        _RemainingTime.pText = Utility.FormatTime(TimeSpan.FromSeconds(mRemainingTime));
    }

    private void SetProgressMode(bool isRunning)
    {
        _RemainingTime.SceneObject.SetActive(isRunning);
        _BtnSpeedup.SceneObject.SetActive(isRunning);
        _BtnPlay.SceneObject.SetActive(isRunning && mAdAvailable);
        _BtnComplete.SceneObject.SetActive(!isRunning);
    }

    /// <summary>Closing may bring a card back, which must end up below the choice's loading gear or video.</summary>
    private void CloseAndRun(Action? choice)
    {
        // Otherwise the count could go on after a choice and, with mAutoComplete set, run the
        // completion as well.
        StopAllRoutines();
        this.SetOpen(false);
        _TxtTitle.pText = _TxtMessage.pText = _TxtCost.pText = "";
        mOnSpeedup = null;
        mOnClose?.Invoke();
        choice?.Invoke();
    }
}
