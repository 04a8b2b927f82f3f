using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WQZoo;

/// <summary>An animal's way from low wellness to the hospital. The player confirms every stage of it.</summary>
public partial class Animal
{
    public const string SicknessDataKey = "Sick";

    private AnimalSickness? mSickness;

    public SicknessData pSicknessData => Sickness.Data;

    public bool IsSick => Config._WellnessThresholdForSickness >= Wellness.Total;

    private AnimalSickness Sickness => mSickness ??= new AnimalSickness(this);

    public bool IsHospitalized() => pItemInstance != null && Hospital.IsPatient(pItemInstance);

    public void StartSicknessTimer()
    {
        Sickness.Save(ServerTime.pCurrentTime, notified: false);
        Sickness.CloseDialog();
        UITutorialWindow.ShowTutorial(m_SicknessTutorialSlot, null, true);
    }

    /// <summary>However late the warning is read, half the time is left to act on it.</summary>
    public void OnOk() => Sickness.Acknowledge();

    public void MoveToHospital()
    {
        Sickness.CloseDialog();
        if (pItemInstance == null || VisitManager.pIsVisiting)
        {
            return;
        }

        pItemInstance.SetAttribute(SicknessDataKey, pSicknessData);
        Hospital.RecordAdmission(pItemInstance);
        SaveItemAttribute(null, null);
        LeaveMap();
        if (Hospital.pInstance != null)
        {
            Hospital.pInstance.OnAnimalHospitialized(pItemInstance);
        }
    }

    /// <summary>Warns once, after half the sickness time, that the animal is getting worse; tells whether it did.</summary>
    public bool CanShowHalfTimeDB(double elapsed) => Sickness.ShowHalfTimeDialog(elapsed);

    private void LeaveMap()
    {
        AttachToGridManager();
        OnRemove();
    }
}
