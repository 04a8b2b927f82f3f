/*
 * Lets the player set a shift's length in fixed steps, shows the price, and reports the choice
 * through a callback. Show starts at the shortest shift, Step moves it within the configured
 * range, and SetShift keeps hours, step count and price together. Choosing manual or automatic
 * area selection closes the dialog and passes the terms on, provided the player can afford them.
 * The dialog only checks the currency; it takes none.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Staff;

/// <summary>Asks how long a shift is to be, and who chooses its area.</summary>
public sealed class UIStaffSchedule : UI
{
    public LocaleString m_HoursText = new("hours");
    public LocaleString m_HourText = new("hour");

    /// <summary>Its text has "[Name]" for the keeper's name.</summary>
    public UIWidget m_Dialog = null!;

    public UIWidget m_NumberOfHours = null!;
    public UIWidget m_Coins = null!;
    public UIWidget m_Gems = null!;
    public UIWidget m_BtnAddTime = null!;
    public UIWidget m_BtnReduceTime = null!;
    public UIWidget m_BtnManual = null!;
    public UIWidget m_BtnAuto = null!;

    private HiredStaffData mHiredStaffData = null!;
    private OnScheduleSelected? mOnScheduleSelected;
    private float mNumberOfHours;
    /// <summary>
    /// Number of price units, 1 for the shortest shift and one more per step; handed on as the cost
    /// multiplier.
    /// </summary>
    private int mScheduleItemQuantity;
    private bool mIsForcedScheduling;

    public delegate void OnScheduleSelected(float numberOfHours, int costMultiplier, bool forced, bool automatic);

    /// <summary>
    /// With a cost amount of 10, a shift two steps above the shortest has a quantity of 3 and costs
    /// 30.
    /// </summary>
    private int pShiftPrice => mScheduleItemQuantity * mHiredStaffData.pSchedulingCost._Amount;

    public void Show(HiredStaffData keeper, bool forcedScheduling, OnScheduleSelected callback)
    {
        (mHiredStaffData, mIsForcedScheduling, mOnScheduleSelected) = (keeper, forcedScheduling, callback);
        SetExclusive();
        keeper.OnStateChanged += OnStaffTimerUpdated;
        // Replaces the placeholder in the widget itself, so it is found only the first time; Exit
        // destroys the dialog, and a new one is loaded for the next keeper.
        m_Dialog.pText = m_Dialog.pText.Replace("[Name]", keeper.pCatalogItem.DisplayName);
        m_Gems.pVisible = forcedScheduling;
        m_Gems.ShowPrice(keeper.pForceSchedulingCost.Code, keeper.pForceSchedulingCost._Amount);
        SetShift(keeper.mStaffConfig._StaffWorkingHours.Min, 1);
    }

    public void Exit()
    {
        mHiredStaffData.OnStateChanged -= OnStaffTimerUpdated;
        RemoveExclusive();
        Destroy(SceneObject);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnAddTime || widget == m_BtnReduceTime)
        {
            Step(widget == m_BtnAddTime ? 1 : -1);
        }
        else if ((widget == m_BtnManual || widget == m_BtnAuto) && CanAfford())
        {
            // Closes before the callback, so the exclusive state and the keeper's handler are gone
            // when the next screen opens or the keeper is scheduled.
            Exit();
            mOnScheduleSelected?.Invoke(mNumberOfHours, mScheduleItemQuantity, mIsForcedScheduling, widget == m_BtnAuto);
        }
        else if (widget == _BackButton)
        {
            Exit();
        }
    }

    /// <summary>
    /// A change of state, such as the end of a rest, makes the terms on offer out of date, so the
    /// dialog closes without calling back.
    /// </summary>
    private void OnStaffTimerUpdated(HiredStaffData keeper) => Exit();

    /// <summary>
    /// The extra price for calling a keeper back early is checked only for forced scheduling, and
    /// only once the shift price has passed.
    /// </summary>
    private bool CanAfford() => PlayerInfo.HasCurrency(mHiredStaffData.pSchedulingCost.Code, pShiftPrice, true)
        && (!mIsForcedScheduling || PlayerInfo.HasCurrency(mHiredStaffData.pForceSchedulingCost, true));

    private void Step(int step)
    {
        var config = mHiredStaffData.mStaffConfig;
        // Rounding keeps repeated additions from drifting, which would upset the range check and
        // the test for exactly 1 hour. From 1 hour with an increment of 0.5, a step up gives 1.5
        // and a step down 0.5.
        float hours = MathF.Round(mNumberOfHours + (config._StaffWorkingHoursIncrement * step), 2);
        // A step beyond either end is dropped whole, so hours and quantity never part.
        if (config._StaffWorkingHours.IsInRange(hours))
        {
            SetShift(hours, mScheduleItemQuantity + step);
        }
    }

    private void SetShift(float hours, int steps)
    {
        (mNumberOfHours, mScheduleItemQuantity) = (hours, steps);
        m_NumberOfHours.pText = $"{hours} {(hours == 1 ? m_HourText : m_HoursText).GetLocalizedString()}";
        m_Coins.ShowPrice(mHiredStaffData.pSchedulingCost.Code, pShiftPrice);
    }
}
