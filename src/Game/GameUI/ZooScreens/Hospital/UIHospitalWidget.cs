/*
 * Fills one row of the hospital's list and switches its buttons when healing ends. Initialize puts
 * the patient on the row and derives both fee and resting time from the number of visits. Placing
 * starts out disabled; the row reaches its cured state through the timer's callback, or at once
 * when there is no admission time.
 */
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One patient in the hospital's card, with the time that it still has to rest.</summary>
public class UIHospitalWidget : UIWidget
{
    private const int FirstRepeatVisit = 2;

    public UIWidget _BtnPlace = null!;
    public UIWidget _BtnSpeedUp = null!;
    public UIWidget _TxtSpeedUpFee = null!;
    public UIWidget _TxtName = null!;
    public UIWidget _TxtVisits = null!;
    public UIWidget _TxtLevel = null!;
    public UIWidget _IcoImage = null!;
    public UITimerWidget _UITimerWidget = null!;

    private UIWidget m_IcoMale = null!;
    private UIWidget m_IcoFemale = null!;

    /// <summary>
    /// The count is 0 when the attribute is missing. Counts of 0 and 1 cost the first-visit fee, 2
    /// and above the subsequent one.
    /// </summary>
    public static VirtualCurrency GetSpeedupFee(ItemInstance patient) => GetVisits(patient) < FirstRepeatVisit
        ? ZooConfig.pInstance._HospitalFirstVisitSpeedupFee
        : ZooConfig.pInstance._HospitalSubsequentVisitSpeedupFee;

    /// <summary>A patient who has been here before needs twice the healing time.</summary>
    public virtual void Initialize(ItemInstance itemInstance, int healingTime)
    {
        // UIHospital reads the patient back from here when a button of the row is clicked.
        pData = itemInstance;
        int visits = GetVisits(itemInstance);
        _TxtName.pText = itemInstance.GetGivenName();
        _TxtVisits.pText = visits.ToString();
        _TxtLevel.pText = (itemInstance.GetAnimalRecord()?.AnimalLevel ?? 1).ToString();
        _TxtSpeedUpFee.ShowPrice(GetSpeedupFee(itemInstance));
        _IcoImage.ShowPictureOf(itemInstance);
        m_IcoMale.pVisible = Animal.GenderOf(itemInstance.ItemId) == Animal.Gender.Male;
        m_IcoFemale.pVisible = !m_IcoMale.pVisible;
        // With a healing time of 60, a first visit rests 60, and the second, third or tenth rests
        // 120.
        ShowHealingTime(Hospital.GetHospitalizedTime(itemInstance), visits < FirstRepeatVisit ? healingTime : healingTime * 2);
    }

    private static int GetVisits(ItemInstance patient) => patient.GetAttribute(ZooConfig.GetKeyData("HospitalVisits"), 0);

    private void ShowHealingTime(DateTime? admittedTime, int healingTime)
    {
        // Must come before the branches, because the cured path enables the button again.
        _BtnPlace.SetUsable(false);
        if (admittedTime is { } start)
        {
            _UITimerWidget.CheckTimerCompletion(healingTime, start, OnAnimalCured);
        }
        else
        {
            OnAnimalCured(_UITimerWidget);
        }
    }

    private void OnAnimalCured(UITimerWidget timerWidget)
    {
        timerWidget.StopProgress();
        _BtnSpeedUp.pVisible = false;
        _BtnPlace.SetUsable(true);
    }
}
