using WQZoo.Calendar;
using WQZoo.CustomErrorHandler;
using WQZoo.DebugModels;
using WQZoo.MailBox;

using ZUVoriv.UI;

namespace ZUVoriv.DevTools;

/// <summary>Asks the server to make up a missed calendar day, paid for by a video or by gems, and shows what it gave.</summary>
public class UIDebugRecoverMissedCalendarReward : UIToggleButtonWindowBase
{
    /// <summary>Its first entry is a placeholder, so that the entries' indexes are the recovery types' numbers.</summary>
    public LabledDropDownWidget m_RecoveryType = null!;
    public UITextInputWidget m_Value = null!;
    public UITextInputWidget m_Day = null!;
    public UIButton m_Submit = null!;

    private DebugRecoverMissedLongTermRewardParams? mDebugRecoverMissedLongTermRewardParams;

    /// <summary>Read afresh from the form at every read.</summary>
    public DebugRecoverMissedLongTermRewardParams pDebugRecoverMissedLongTermRewardParams
    {
        get
        {
            var wish = mDebugRecoverMissedLongTermRewardParams ??= new DebugRecoverMissedLongTermRewardParams();
            wish._RecoveryType = (Recover_Type)m_RecoveryType.pValue;
            wish._Value = DebugEntry.Whole(m_Value, 1);
            wish._Day = DebugEntry.Whole(m_Day, 1);
            return wish;
        }
        set => mDebugRecoverMissedLongTermRewardParams = value;
    }

    public void OnSubmitHandler() => DebugAPI.pInstance.DebugRecoverMissedLongTermReward(
        pDebugRecoverMissedLongTermRewardParams, OnSuccess, OnFailure);

    /// <summary>A refusal carries no rewards: only an accepted answer's are granted.</summary>
    public void OnSuccess(RecoverRewardResponse? answer)
    {
        VTDebug.Log("Successfully executed debugRecoverMissedLongTermReward ");
        if (answer is { responseCode: ErrorHandler._SuccessCode, responseData: { } data })
            UICalendar.UpdateVirtualCurrencyAndRank(data.claimedRewardList);
        else
            VTDebug.LogError($"debugRecoverMissedLongTermReward refused: {answer?.responseCode} {answer?.responseMessage}");
        Refresh();
    }

    public void OnFailure(BackendError error)
    {
        VTDebug.LogError("Failed to execute debugRecoverMissedLongTermReward ");
        Refresh();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_Submit)
            OnSubmitHandler();
    }

    private static void Refresh()
    {
        if (UICalendar.pInstance != null)
            UICalendar.pInstance.RefreshCalendar(false);
    }
}
