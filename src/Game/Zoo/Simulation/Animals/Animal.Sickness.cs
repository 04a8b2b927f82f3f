using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WQZoo;

/// <summary>An animal's way from low wellness to the hospital. The player confirms every stage of it.</summary>
public partial class Animal
{
    public const string SicknessDataKey = "Sick";

    private SicknessData? mSicknessData;
    private UIGenericDB? mAnimalSicknessDB;

    public SicknessData pSicknessData => mSicknessData ??= GetItemAttribute(SicknessDataKey, new SicknessData());

    public bool IsSick => Config._WellnessThresholdForSickness >= mTotalWellness;

    private static int HalfSicknessTime => Config._SicknessTime / 2;

    public bool IsHospitalized() => pItemInstance != null && Hospital.IsPatient(pItemInstance);

    public void StartSicknessTimer()
    {
        SaveSickness(ServerTime.pCurrentTime, notified: false);
        mAnimalSicknessDB = null;
        UITutorialWindow.ShowTutorial(m_SicknessTutorialSlot, null, true);
    }

    /// <summary>However late the warning is read, half the time is left to act on it.</summary>
    public void OnOk()
    {
        mAnimalSicknessDB = null;
        if (pSicknessData.Time != null)
        {
            SaveSickness(ServerTime.pCurrentTime.AddSeconds(-HalfSicknessTime), notified: true);
        }
    }

    public void MoveToHospital()
    {
        mAnimalSicknessDB = null;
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

    private void LeaveMap()
    {
        AttachToGridManager();
        OnRemove();
    }

    private void SimulateSickness(DateTime at)
    {
        if (!IsSick)
        {
            if (pSicknessData.Time != null)
            {
                SaveSickness(null, notified: false);
            }
        }
        else if (mAnimalSicknessDB == null)
        {
            AnnounceSickness((at - pSicknessData.Time)?.TotalSeconds);
        }
    }

    private void AnnounceSickness(double? elapsed)
    {
        if (elapsed == null)
        {
            ShowSicknessDialog("StartSicknessTimer", nameof(StartSicknessTimer));
        }
        else if (CanShowHalfTimeDB(elapsed.Value))
        {
            return;
        }
        else if (elapsed > Config._SicknessTime)
        {
            ShowSicknessDialog("MovingToHospital", nameof(MoveToHospital));
        }
    }

    /// <summary>Warns once, after half the sickness time, that the animal is getting worse; tells whether it did.</summary>
    public bool CanShowHalfTimeDB(double elapsed)
    {
        if (elapsed <= HalfSicknessTime || pSicknessData.Notified || mAnimalSicknessDB != null)
        {
            return false;
        }

        ShowSicknessDialog("HalfSickNotify", nameof(OnOk));
        return true;
    }

    private void ShowSicknessDialog(string textId, string okMessage) => mAnimalSicknessDB = UIUtil.DisplayGenericDB(
        GenericDialog, string.Format(ZooConfig.GetTextByID(textId), pName), ZooConfig.GetTextByID("AnimalSick"), SceneObject,
        okMessage);

    private void SaveSickness(DateTime? start, bool notified)
    {
        mSicknessData = new SicknessData { Time = start, Notified = notified };
        SetItemAttribute(SicknessDataKey, WireJson.Write(mSicknessData), true, null, null, false);
    }
}
