/*
 * Decides when the calendar opens and which data it draws. Fetch gets the list, applies what it
 * grants, keeps it in mCalendarResponse, restarts the day timer and begins a routine. That routine
 * waits for the pass data and then calls the drawing Init. Show, Refresh and OnLevelChanged lead
 * there on the player's demand; Init without arguments and the day timer lead to
 * ShowUnlessSeenToday, which opens the panel only for a day not yet shown. ResetCalendar must come
 * before each drawing.
 */
using System.Collections;
using WQZoo.Quest;
using WQZoo.ZooPass;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WQZoo.Calendar;

/// <summary>The month's daily rewards. It opens by itself once on each of the server's days.</summary>
public sealed partial class UICalendarPanel : UI
{
    /// <summary>Stands for the player's own pass level.</summary>
    public const int OwnLevel = -1;

    private const string LastDayKey = "LAST_DAY";
    private const string LastMonthKey = "LAST_MONTH";
    /// <summary>
    /// Added to the server's remaining time, so that the next request falls after the day has
    /// changed: 100 seconds left gives a wait of 105.
    /// </summary>
    private const int SecondsPastMidnight = 5;

    /// <summary>Runs, unseen, until the server's day ends.</summary>
    public UITimerWidget m_DayTimer = null!;

    private CalendarResponse? mCalendarResponse;
    /// <summary>
    /// The one routine that may draw the panel; Begin replaces it and Exit stops it.
    /// </summary>
    private Routine? mWaitingForZooPass;
    private int mPassLevel = OwnLevel;
    /// <summary>
    /// Whether the pass was held when the panel was last drawn, not necessarily now.
    /// </summary>
    private bool mZooPassPurchase;
    private bool mPointToRealDay = true;
    private bool mShowWarning = true;

    private static ZooPassAPIHandler Pass => ZooPassAPIHandler.pInstance;

    private static int PlayerLevel => RankManager.GetRank(RankType.PassPoints);

    /// <summary>
    /// Months are numbered from 1, so this pair matches no real day and the next daily check opens
    /// the panel.
    /// </summary>
    public static void ResetPlayerPrefs() => MarkShown(0, 0);

    public void Init()
    {
        // In either of these states no list is requested here, and so no day timer is started from
        // here.
        if (!FTUEController.pIsUnderFTUE && !VisitManager.pIsVisiting)
        {
            ShowOncePerDay();
        }
    }

    public void ShowOncePerDay() => Fetch(() => ShowUnlessSeenToday());

    public void Show(bool showWarning, bool pointToRealDay, int level)
    {
        // The kept answer will do only if the pass data is present and the pass is held or not
        // held just as at the last drawing. A purchase since then leads to a new request.
        if (mCalendarResponse is null || Pass.pData is null || Pass.pIsHeld != mZooPassPurchase)
        {
            Refresh(showWarning, pointToRealDay, level);
            return;
        }

        ResetCalendar(showWarning, pointToRealDay, level);
        Begin(WaitForZooPassRead());
    }

    public void Refresh(bool showWarning, bool pointToRealDay, int level)
    {
        // Comes before the request so that the panel opens at once with its loading sign.
        ResetCalendar(showWarning, pointToRealDay, level);
        Fetch(WaitForZooPassRead);
    }

    /// <summary>
    /// Looking at another level neither repeats the warning nor scrolls the list.
    /// </summary>
    public void OnLevelChanged(int level) => Show(showWarning: false, pointToRealDay: false, level);

    /// <summary>
    /// The request made when the timer ends sets the timer again from its answer, so an accepted
    /// answer keeps the daily cycle going.
    /// </summary>
    public void UpdateTimer(int seconds) =>
        m_DayTimer.CheckTimerCompletion(seconds + SecondsPastMidnight, ServerTime.pCurrentTime, _ => Fetch(ShowNewDay));

    public void Exit()
    {
        // Without this a routine still waiting could go on to draw into the closed panel. The
        // answer is kept, so the next Show may not need the server.
        StopRoutine(mWaitingForZooPass);
        m_Days.ClearChildren();
        RemoveExclusive();
        pVisible = false;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            Exit();
        }
        else if (widget == m_BtnBuyPass)
        {
            Exit();
            UIProfile.pInstance!.ShowZooPass();
        }
        else if (widget is DropDownButton level)
        {
            OnLevelChanged(level.pValue);
        }
        else if (widget.GetComponentInParent<CalendarItemWidget>() is { } day)
        {
            day.OnPartClicked(widget);
        }
    }

    private static void MarkShown(int day, int month)
    {
        Preferences.SetInt(LastDayKey, day);
        Preferences.SetInt(LastMonthKey, month);
    }

    /// <summary>What the answer grants is taken in even if the level has changed meanwhile.</summary>
    private void Fetch(Func<IEnumerator> then) => CalendarAPIHandler.pInstance.GetCalendarDatafromServer(
        answer =>
        {
            if (!Answers.Accept(answer))
            {
                return;
            }

            UICalendar.UpdateVirtualCurrencyAndRank(answer.responseData.claimedRewardList);
            if (this != null)
            {
                // Set before the routine begins, because the routines read mCalendarResponse
                // without a null check.
                mCalendarResponse = answer;
                UpdateTimer(answer.responseData.timeLeftInCurrentDay);
                Begin(then());
            }
        },
        error => Answers.ShowFailure(error));

    private void Begin(IEnumerator routine)
    {
        // A newer request or level choice takes the place of an older one, so two routines never
        // fill the day list together.
        StopRoutine(mWaitingForZooPass);
        mWaitingForZooPass = StartRoutine(routine);
    }

    /// <summary>A new day may be a new month, and the end of the pass.</summary>
    private IEnumerator ShowNewDay()
    {
        bool answered = false;
        // Failure counts as an answer too, otherwise the wait below would never end.
        Pass.GetZooPassDetail(_ => answered = true, _ => answered = true);
        yield return Wait.Until(() => answered);
        yield return ShowUnlessSeenToday();
    }

    private IEnumerator ShowUnlessSeenToday()
    {
        yield return Pass.FetchIfMissing();
        yield return Wait.Until(() => UICalendar.pInstance.pReadyForDisplay);
        // Day and month are compared as a pair, so the same day number in another month still
        // counts as new. Without pass data nothing opens.
        if (Pass.pData is { } pass
            && (Preferences.GetInt(LastDayKey), Preferences.GetInt(LastMonthKey)) != (mCalendarResponse!.responseData.realDay, pass.currentMonth))
        {
            ResetCalendar(showWarning: true, pointToRealDay: true, OwnLevel);
            Init(mCalendarResponse.responseData, pass);
        }
    }

    private IEnumerator WaitForZooPassRead()
    {
        yield return Pass.FetchIfMissing();
        // Draws only into a panel that is already open, unlike ShowUnlessSeenToday, which opens it
        // through ResetCalendar.
        if (Pass.pData is { } pass && pVisible)
        {
            Init(mCalendarResponse!.responseData, pass);
        }
    }

    private void ResetCalendar(bool showWarning, bool pointToRealDay, int level)
    {
        (mShowWarning, mPointToRealDay, mPassLevel) = (showWarning, pointToRealDay, level);
        pVisible = true;
        m_Loading.pVisible = true;
        // ShowDays only adds rows, so the old ones must go first or the days would appear twice.
        m_Days.ClearChildren();
    }
}
