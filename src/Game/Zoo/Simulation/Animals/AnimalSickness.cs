/*
 * Leads a sick animal from the first notice, through a half-time warning, to the hospital, asking
 * the player by dialog at each stage. SimulateSickness compares the given time with the saved
 * start and lets Announce pick the stage. The start and the notified flag live in an item
 * attribute, cached in mData. While mDialog is set no further stage is announced, so CloseDialog
 * or Acknowledge must clear it.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>An animal's way from low wellness to the hospital: the saved sickness and the dialog that asks the player.</summary>
internal sealed class AnimalSickness(Animal owner)
{
    private Animal.SicknessData? mData;
    private UIGenericDB? mDialog;

    private static int HalfTime => Animal.Config._SicknessTime / 2;

    public Animal.SicknessData Data => mData ??= owner.GetItemAttribute(Animal.SicknessDataKey, new Animal.SicknessData());

    /// <summary>Forgets what was read, so that the saved sickness is read afresh.</summary>
    public void Forget() => mData = null;

    public void CloseDialog() => mDialog = null;

    public void SimulateSickness(DateTime at)
    {
        if (!owner.IsSick)
        {
            // A recovered animal has its start wiped once; after that the null time prevents a
            // save at every step.
            if (Data.Time != null)
            {
                Save(null, notified: false);
            }
        }
        else if (mDialog == null)
        {
            Announce((at - Data.Time)?.TotalSeconds);
        }
    }

    public bool ShowHalfTimeDialog(double elapsed)
    {
        if (elapsed <= HalfTime || Data.Notified || mDialog != null)
        {
            return false;
        }

        ShowDialog("HalfSickNotify", nameof(Animal.OnOk));
        return true;
    }

    /// <summary>However late the warning is read, half the time is left to act on it.</summary>
    public void Acknowledge()
    {
        mDialog = null;
        if (Data.Time != null)
        {
            // With a sickness time of 600 seconds, the start is moved to 300 seconds ago, leaving
            // 300. The notified flag keeps the warning from coming back.
            Save(ServerTime.pCurrentTime.AddSeconds(-HalfTime), notified: true);
        }
    }

    public void Save(DateTime? start, bool notified)
    {
        // The cache is replaced along with the attribute, so the next read of Data sees the new
        // values.
        mData = new Animal.SicknessData { Time = start, Notified = notified };
        owner.SetItemAttribute(Animal.SicknessDataKey, WireJson.Write(mData), true, null, null, false);
    }

    private void Announce(double? elapsed)
    {
        // No start saved yet means that the player has still to set the timer going.
        if (elapsed == null)
        {
            ShowDialog("StartSicknessTimer", nameof(Animal.StartSicknessTimer));
        }
        else if (owner.CanShowHalfTimeDB(elapsed.Value))
        {
            // The half-time check comes before the hospital one, so while it returns true the
            // animal isn't sent there, even if its time has run out.
            return;
        }
        else if (elapsed > Animal.Config._SicknessTime)
        {
            ShowDialog("MovingToHospital", nameof(Animal.MoveToHospital));
        }
    }

    /// <summary>
    /// The OK button's action is passed as a method name together with the animal's scene object,
    /// hence nameof at the callers.
    /// </summary>
    private void ShowDialog(string textId, string okMessage) => mDialog = UIUtil.DisplayGenericDB(
        Animal.GenericDialog, string.Format(ZooConfig.GetTextByID(textId), owner.pName), ZooConfig.GetTextByID("AnimalSick"),
        owner.SceneObject, okMessage);
}
