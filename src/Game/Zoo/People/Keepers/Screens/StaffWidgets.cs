using ZUVoriv.UI;

namespace WQZoo.Staff;

/// <summary>What the keepers' rows, cards and dialogs show alike.</summary>
internal static class StaffWidgets
{
    public static void ShowPrice(this UIWidget tag, string currency, int amount)
    {
        tag.pText = Amounts.Format(amount);
        tag.pSprite = ZooConfig.pInstance.GetCurrencyInfo(currency)?._Sprite;
    }

    /// <summary>Runs whichever of the two suits the keeper's state, and puts the other away.</summary>
    public static void ShowCountdown(HiredStaffData keeper, UITimerWidget working, UITimerWidget resting)
    {
        Run(working, StaffState.Active, keeper.pShiftEnd);
        Run(resting, StaffState.Resting, keeper.GetRestDuration());

        void Run(UITimerWidget timer, StaffState state, DateTime end)
        {
            timer.StopProgress();
            timer.pVisible = keeper.pStaffState == state;
            if (timer.pVisible)
            {
                timer.CheckTimerCompletion((end - keeper.pStateStartTime).TotalSeconds, keeper.pStateStartTime, null);
            }
        }
    }
}
