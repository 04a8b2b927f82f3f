/*
 * Draws the calendar from an answer and the pass data. Init settles the pass level and whether the
 * pass is held, then fills the month, level list, pass points and day rows, which read those two
 * values. It expects ResetCalendar to have run first, since that empties the day list and sets the
 * level, scroll and warning flags. Last come the scroll to the day reached and, near the month's
 * end, the warning.
 */
using System.Collections;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Calendar;

public sealed partial class UICalendarPanel
{
    private const int DaysOfWarning = 2;

    /// <summary>The day reached comes to rest this many rows from the top.</summary>
    private const int RestingRow = 2;

    public UIWidget m_TxtMonth = null!;
    public UIWidget m_CurrentLevelMarker = null!;
    public UIProgressBar m_PassPoints = null!;
    public UIWidget m_Loading = null!;
    public UIDropDown m_Levels = null!;
    public UIMenu m_Days = null!;
    public UIWidget m_BtnBuyPass = null!;
    public GridLayout m_Grid = null!;
    public ScrollView m_Scroll = null!;

    /// <summary>Lengths of the whole list a second.</summary>
    public float m_ScrollSpeed = 0.5f;

    public void Init(CalendarData calendarData, ZooPassData zooPassData)
    {
        // Remembers this day and month so that the panel does not open by itself again for them.
        MarkShown(calendarData.realDay, zooPassData.currentMonth);
        // Show later compares this with the pass's present state to learn whether the kept answer
        // is out of date.
        mZooPassPurchase = zooPassData.CurrentMonthZooPassPurchased();
        mPassLevel = mPassLevel == OwnLevel ? PlayerLevel : mPassLevel;
        m_Loading.pVisible = false;
        m_BtnBuyPass.pVisible = !mZooPassPurchase;
        SetExclusive();

        UpdateMonth(zooPassData.currentMonth);
        PopulateDropDown(1, calendarData.passRewards.Length);
        ShowPassPoints();
        ShowDays(calendarData);
        MoveToCurrentDay(calendarData.currentDay, calendarData.freeRewards.Length);
        // With 30 days, real day 28 leaves 2 and warns, while day 27 leaves 3 and does not. On the
        // last day the number is 0.
        if (calendarData.freeRewards.Length - calendarData.realDay is var daysLeft and <= DaysOfWarning && mShowWarning)
        {
            UICalendar.pInstance.ShowDayWarning(daysLeft);
        }
    }

    public void UpdateMonth(int month)
    {
        // A missing or empty name leaves the old month text in place and is only logged.
        if (UICalendar.pInstance.m_MonthNames.Text((CalenderMonth)month) is { Length: > 0 } name)
        {
            m_TxtMonth.pText = name;
        }
        else
        {
            VTDebug.LogError($"<color=red>Month Name localisation error for key :</color>{month}");
        }
    }

    private static string NameOfLevel(int level) => UICalendar.pInstance.m_Texts.Text(CalendarGeneral.Level, level);

    private void PopulateDropDown(int min, int max)
    {
        m_Levels._Menu.ClearChildren();
        for (int level = min; level <= max; level++)
        {
            // The menu must produce DropDownButton entries or this cast throws. pValue is the
            // level that a click hands to OnLevelChanged.
            var entry = (DropDownButton)m_Levels._Menu.AddWidget($"Level{level}");
            (entry.pValue, entry.pText) = (level, NameOfLevel(level));
        }

        m_Levels.pIsDropped = false;
        m_Levels._DisplayWidget.pText = NameOfLevel(mPassLevel);
        m_CurrentLevelMarker.pVisible = mPassLevel == PlayerLevel;
    }

    private void ShowPassPoints()
    {
        if (RankManager.GetRankData(RankType.PassPoints) is { } track)
        {
            // The divisor is at least 1, so a goal of 0 cannot cause a division by zero; the text
            // still shows the goal as it is.
            int goal = track.GetRankThreshold(track.NextRank);
            (m_PassPoints.pText, m_PassPoints.pProgress) = ($"{track.Value}/{goal}", track.Value / (float)Math.Max(1, goal));
        }
    }

    private void ShowDays(CalendarData calendar)
    {
        // A level without a row of its own falls back to the last row. The row needs at least as
        // many rewards as there are free ones, because both are read by the same index.
        CalendarItemSubData[] passRow = calendar.passRewards.GetRewardByPassLevel(mPassLevel) ?? calendar.passRewards[^1].rewards;
        foreach ((int i, CalendarItemSubData free) in calendar.freeRewards.Index())
        {
            var data = new CalendarItemWidgetData(
                free, passRow[i], calendar.passRewards.GetChestDetailByPassLevel(
                    free.day), calendar.currentDay, calendar.realDay);
            var day = (CalendarItemWidget)m_Days.AddWidget($"{i}");
            day.Init(
                data, mZooPassPurchase, previewLock: mPassLevel != PlayerLevel, isLastItem: free == calendar.freeRewards[^1]);
        }
    }

    private void MoveToCurrentDay(int day, int days)
    {
        // The first two days are in view from the top already, and the scroll stays where it was.
        if (mPointToRealDay && day > RestingRow)
        {
            mPointToRealDay = false;
            float row = m_Grid.CellSize.Y + m_Grid.Spacing.Y;
            // The list's full height less the height of m_Days is the distance that can be
            // scrolled. With rows of 100, 30 days, no padding and a height of 500 it is 2500.
            float travel = (row * days) + m_Grid.Padding.Top - m_Days.pRectTransform.Rect.Height;
            // Position 1 is the top and 0 the bottom. In that example day 12 gives 100 / 2500 * 10
            // = 0.4, so the target is 0.6; the clamp stops late days at the bottom.
            StartRoutine(ScrollTo(1 - Maths.Clamp01(row / travel * (day - RestingRow))));
        }
    }

    private IEnumerator ScrollTo(float target)
    {
        // Moves down from the top by time, not by frames: at speed 0.5 a target of 0.6 takes 0.8
        // seconds. Hiding the panel ends it.
        for (float position = 1; pVisible; position -= Time.Delta * m_ScrollSpeed)
        {
            // The larger value is taken so that the last step lands on the target and not past it.
            m_Scroll.VerticalPosition = Math.Max(position, target);
            if (position <= target)
            {
                yield break;
            }

            yield return null;
        }
    }
}
