/*
 * Shows either a ready mark or one of two countdowns, depending on the keeper's state. Load
 * subscribes the row to its keeper, and the base class ends that through ToggleStaffUpdates when
 * the row is destroyed.
 */
using ZUVoriv.UI;

namespace WQZoo.Staff;

/// <summary>An owned keeper's row, which follows the keeper's shifts and rests.</summary>
public sealed class UIHiredStaffInfo : UIStaffInfo
{
    public UIWidget m_ReadyToWork = null!;
    public UITimerWidget m_ActiveTimer = null!;
    public UITimerWidget m_RestingTimer = null!;

    private HiredStaffData? mStaffData;

    public override void Load(StaffData keeper)
    {
        base.Load(keeper);
        // Must precede the assignment: afterwards the previous keeper could no longer be reached
        // to unsubscribe.
        ToggleStaffUpdates(false);
        mStaffData = (HiredStaffData)keeper;
        ToggleStaffUpdates(true);
        SetStaffState(mStaffData);
    }

    public override void ToggleStaffUpdates(bool enable)
    {
        if (mStaffData != null)
        {
            mStaffData.OnStateChanged -= SetStaffState;
            mStaffData.OnStateChanged += enable ? SetStaffState : null;
        }
    }

    private void SetStaffState(HiredStaffData keeper)
    {
        m_ReadyToWork.pVisible = keeper.pStaffState == StaffState.Schedule;
        StaffWidgets.ShowCountdown(keeper, m_ActiveTimer, m_RestingTimer);
    }
}
