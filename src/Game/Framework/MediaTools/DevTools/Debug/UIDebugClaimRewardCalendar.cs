/*
 * Sends the typed pass level, preview flag, day and month, and rebuilds the calendar panel once
 * the server accepts them. A click on m_Submit reads the form and calls DebugLongTerm; OnSuccess
 * stores the answer and then starts WaitForZooPassRead. That routine takes the answer and the form
 * values from fields, resets the panel, fetches the zoo pass and draws when it has arrived.
 */
using System.Collections;
using WQZoo.Calendar;
using WQZoo.CustomErrorHandler;
using WQZoo.DebugModels;
using WQZoo.MailBox;
using WQZoo.ZooPass;

using ZUVoriv.UI;

namespace ZUVoriv.DevTools;

/// <summary>Asks the server to set the login calendar to a chosen day, then redraws the calendar from its answer.</summary>
public class UIDebugClaimRewardCalendar : UIMenu
{
    public UIToggleButton m_ToggleWindowButton = null!;
    public SceneObject m_Window = null!;
    public UITextInputWidget m_PassLevel = null!;
    public UITextInputWidget m_isPreview = null!;
    public UITextInputWidget m_Day = null!;
    public UITextInputWidget m_Month = null!;
    public UIButton m_Submit = null!;

    private DebugLongTermParams? mDebugLongTermParams;
    private CalendarResponse? mCalendarResponse;
    private UICalendarPanel? mUICalendarPanel;

    /// <summary>Read afresh from the form at every read.</summary>
    public DebugLongTermParams pDebugLongTermParams
    {
        get
        {
            // One object is refilled at every read, so whoever kept the result of an earlier read
            // sees the new values.
            DebugLongTermParams wish = mDebugLongTermParams ??= new DebugLongTermParams();
            wish._PassLevel = DebugEntry.Whole(m_PassLevel, 1);
            wish._IsPreview = DebugEntry.Flag(m_isPreview, true);
            // A bad day or month is sent as 0 while its field keeps the typed text; the two fields
            // above show their replacement instead.
            wish._Day = DebugEntry.Whole(m_Day, 0, showFallback: false);
            wish._Month = DebugEntry.Whole(m_Month, 0, showFallback: false);
            return wish;
        }
        set => mDebugLongTermParams = value;
    }

    public ZooPassResponse? pZooPassData => ZooPassAPIHandler.pInstance.pZooPassResponse;

    public void OnSubmitHandler() => DebugAPI.pInstance.DebugLongTerm(pDebugLongTermParams, OnSuccess, OnFailure);

    public void OnSuccess(CalendarResponse? answer)
    {
        VTDebug.Log("Successfully executed debugLongTerm ");
        // A null answer also differs from the success code, so it is dropped just like a refusal.
        if (answer?.responseCode != ErrorHandler._SuccessCode)
            return;
        mCalendarResponse = answer;
        StartRoutine(WaitForZooPassRead());
    }

    public void OnFailure(BackendError error) => VTDebug.LogError("Failed to execute debugLongTerm ");

    /// <summary>A failed zoo-pass call ends the wait: the panel is then left as the reset showed it.</summary>
    public IEnumerator WaitForZooPassRead()
    {
        if (mUICalendarPanel == null)
            mUICalendarPanel = SceneObject.FindComponent<UICalendarPanel>();
        if (mUICalendarPanel == null || mCalendarResponse is not { } calendar)
            yield break;
        // Uses the stored object, because reading the property would parse the form again and pick
        // up edits made since the request.
        DebugLongTermParams wish = mDebugLongTermParams ?? pDebugLongTermParams;
        mUICalendarPanel.DebugReset(wish._PassLevel);
        ZooPassAPIHandler pass = ZooPassAPIHandler.pInstance;
        bool failed = false;
        pass.GetZooPassDetail(OnZooPass, error => (failed, _) = (true, Show(error)));
        // The failure flag is part of the condition because a failed call may never bring a
        // response, and the routine would then wait on.
        yield return Wait.Until(() => failed || (pass.pZooPassResponse != null && pass.pReady));
        // The panel is tested again because it may have been destroyed during the frames spent
        // waiting.
        if (failed || pass.pData is not { } zooPass || mUICalendarPanel == null)
            yield break;
        mUICalendarPanel.DebugUpdateTimer(calendar.responseData.timeLeftInCurrentDay);
        mUICalendarPanel.DebugInit(calendar.responseData, zooPass);
        mUICalendarPanel.UpdateMonth(wish._Month);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_Submit)
            OnSubmitHandler();
        else if (widget == m_ToggleWindowButton)
            m_Window.SetActive(m_ToggleWindowButton.pChecked);
    }

    private static void OnZooPass(ZooPassResponse answer)
    {
        if (answer.responseCode == ErrorHandler._SuccessCode)
            VTDebug.Log("Zoopass detail is updated successfully");
        else
            ErrorHandler.DisplayErrorWarning(answer.responseCode);
    }

    /// <summary>
    /// Returns true just so that the call can stand in the failure lambda's tuple, where the value
    /// is discarded.
    /// </summary>
    private static bool Show(BackendError error)
    {
        ErrorHandler.DisplayErrorWarning(error);
        return true;
    }
}
