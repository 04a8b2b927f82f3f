/*
 * Gives the calendar's parts one meeting point: they reach each other's screens and the shared
 * texts through pInstance. OnCreate claims that instance, and OnLevelReady starts the panel's
 * daily check. The calls to show, refresh and close are passed on to the panel or the dialogs.
 */
using WQZoo.Reward;
using ZUVoriv.UI;

namespace WQZoo.Calendar;

/// <summary>The calendar's button on the HUD, and the screens and texts that its parts share.</summary>
public sealed class UICalendar : UI
{
    public UIWidget m_CalendarButton = null!;
    public UICalendarPanel m_Panel = null!;
    public UIRecoveryDay m_RecoveryDay = null!;
    public UICalendarWarning m_Warning = null!;
    public UIRewardPreview m_RewardPreview = null!;
    public UIChestRewards m_ChestPreview = null!;
    public Dictionary<CalenderMonth, LocaleString> m_MonthNames = [];
    public Dictionary<RewardType, LocaleString> m_RewardNames = [];
    public Dictionary<CalendarGeneral, LocaleString> m_Texts = [];

    /// <summary>
    /// The null check is waived, so this may be used only once OnCreate has run.
    /// </summary>
    public static UICalendar pInstance => OneInstance<UICalendar>.Current!;

    public bool pReadyForDisplay { get; private set; }

    /// <summary>Takes in what the server has granted.</summary>
    public static void UpdateVirtualCurrencyAndRank(ClaimedRewardList claimedRewardList) =>
        RewardManager.ApplyClaimedRewards(claimedRewardList, "Calendar Reward Claimed", playParticles: true);

    public void ShowCalendar()
    {
        VTDebug.Log("ShowCalendar");
        m_Panel.Show(showWarning: true, pointToRealDay: true, UICalendarPanel.OwnLevel);
    }

    /// <summary>
    /// Asks the server again each time, whereas ShowCalendar may draw from the answer the panel
    /// already holds.
    /// </summary>
    public void RefreshCalendar(bool showWarning) => m_Panel.Refresh(showWarning, pointToRealDay: true, UICalendarPanel.OwnLevel);

    public void CloseCalendar() => m_Panel.Exit();

    public void ShowDayWarning(int day) => m_Warning.Show(day);

    public void ShowRecoverDay(int day, int currentDay) => m_RecoveryDay.Show(day, currentDay);

    public void OnLevelReady()
    {
        m_Panel.Init();
        // The panel's daily check waits for this flag before it opens by itself, however early the
        // server answers.
        pReadyForDisplay = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UICalendar>.Claim(this);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_CalendarButton)
        {
            ShowCalendar();
        }
    }
}
