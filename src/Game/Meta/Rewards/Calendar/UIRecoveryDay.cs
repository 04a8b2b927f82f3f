/*
 * Sells one missed day back to the player. Show asks the server for the price in gems and keeps
 * the gems button disabled until OnPrice has it. Paying by gems or finishing the video leads to
 * Recover, which sends mDay with the kind of payment. OnRecovered then closes the dialog,
 * refreshes the calendar and, if the answer is accepted, takes in the gems spent and the rewards.
 */
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Calendar;

/// <summary>Offers to make up a missed day, for a video or for gems.</summary>
public sealed class UIRecoveryDay : UI
{
    private const string EventSource = "Recover Missed Reward";

    public UIWidget m_Loading = null!;
    public UIWidget m_BtnWatchAd = null!;
    public UIWidget m_BtnSpendGems = null!;
    public UIWidget m_TxtInfo = null!;
    public LocaleString m_FirstDayText = new();
    public LocaleString m_LaterDayText = new();

    private int mDay;
    /// <summary>
    /// The price from the last accepted answer; it is both checked against the player's gems and
    /// sent with the request.
    /// </summary>
    private int mGemsRequired;
    /// <summary>
    /// Counts the price requests; the newest number marks the only answer that OnPrice will use.
    /// </summary>
    private int mPricesAsked;

    public void Show(int day, int currentDay)
    {
        mDay = day;
        // A video makes up only the day right after the one reached. At day 4 it is offered for
        // day 5, while day 7 can be had for gems alone.
        m_BtnWatchAd.pVisible = day == currentDay + 1;
        m_TxtInfo.pText = (m_BtnWatchAd.pVisible ? m_FirstDayText : m_LaterDayText).GetLocalizedString();

        // Until this day's price is here the button would spend an old one.
        (m_BtnSpendGems.pState, m_BtnSpendGems.pText) = (WidgetState.DISABLED, "");
        pVisible = true;
        SetExclusive();
        EnableLoading(true);
        // Copied so that the callback keeps its own number: if the dialog is opened again, the
        // first answer still carries 1 while the counter stands at 2.
        int asked = ++mPricesAsked;
        // The price is for the whole distance: from day 4 to day 7 it asks for 3 days.
        CalendarAPIHandler.pInstance.GetRecoverGemsCount(day - currentDay, answer => OnPrice(answer, asked), error =>
        {
            EnableLoading(false);
            Answers.ShowFailure(error);
        });
    }

    public void Exit()
    {
        EnableLoading(false);
        RemoveExclusive();
        pVisible = false;
    }

    public void EnableLoading(bool active) => m_Loading.pVisible = active;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            Exit();
        }
        else if (widget == m_BtnSpendGems && PlayerInfo.HasCurrency(Currency.Types.Gems, mGemsRequired, showDB: true))
        {
            Recover(Recover_Type.GEMS, mGemsRequired);
        }
        else if (widget == m_BtnWatchAd
            && AdManager.pInstance.AdAvailable(AdEventType.DAILY_LOGIN, AdType.REWARDED_VIDEO, showErrorMessage: true))
        {
            AdManager.DisplayAd(AdEventType.DAILY_LOGIN, AdType.REWARDED_VIDEO, SceneObject);
            AnalyticAgent.LogEvent(
                AnalyticEvent.AD_WATCHED, new Dictionary<string, object> { [AnalyticConstants.Source] = EventSource });
        }
    }

    private void OnOK() => UICalendar.pInstance.RefreshCalendar(showWarning: false);

    /// <summary>
    /// With 0 gems OnRecovered leaves the player's balance alone.
    /// </summary>
    private void OnAdFinished() => Recover(Recover_Type.ADVERTISEMENT, gems: 0);

    /// <summary>A price asked for another day, before the dialog was opened again, is not this day's.</summary>
    private void OnPrice(GemsRecoverCountResponse answer, int asked)
    {
        if (asked != mPricesAsked)
        {
            return;
        }

        EnableLoading(false);
        // If the answer is refused the button stays disabled, so no gems can be spent at an older
        // price.
        if (Answers.Accept(answer))
        {
            mGemsRequired = answer.responseData!.gemsRequired;
            (m_BtnSpendGems.pState, m_BtnSpendGems.pText) = (WidgetState.INTERACTIVE, $"{mGemsRequired}");
        }
    }

    private void Recover(Recover_Type payment, int gems)
    {
        EnableLoading(true);
        // The gems are captured with the callback, so the amount taken off later is the amount
        // sent, even if mGemsRequired changes meanwhile.
        CalendarAPIHandler.pInstance.RecoverMissedReward(
            payment, mDay, answer => OnRecovered(answer, gems), OnRecoveryFailed, gems);
    }

    private void OnRecovered(RecoverRewardResponse answer, int gems)
    {
        Exit();
        // Runs before the answer is checked, so the calendar is fetched anew after a refusal too.
        UICalendar.pInstance.RefreshCalendar(showWarning: false);
        if (!Answers.Accept(answer, SceneObject))
        {
            return;
        }

        // Only a payment in gems changes the balance here. The amount is a difference, not a new
        // total: a price of 50 is booked as -50.
        if (gems > 0)
        {
            PlayerInfo.UpdateCurrencyInfo(Currency.Types.Gems, -gems, replace: false);
            AnalyticAgent.VirtualCurrencyUpdateEvent(Currency.Types.Gems, -gems, EventSource);
        }

        UICalendar.UpdateVirtualCurrencyAndRank(answer.responseData!.claimedRewardList);
    }

    /// <summary>
    /// Closes the dialog without refreshing the calendar and leaves gems and rewards untouched.
    /// </summary>
    private void OnRecoveryFailed(BackendError error)
    {
        Exit();
        Answers.ShowFailure(error, receiver: SceneObject);
    }
}
