using ZUVoriv.User;

namespace ZUVoriv.UI;

/// <summary>One axis of the accelerometer's calibration, kept in the preferences for each parent account.</summary>
internal sealed class CalibrationValue(string name)
{
    private float? mValue;

    /// <summary>0 until the user record is ready, since that says whose value to read.</summary>
    public float Value
    {
        get => mValue ?? (UserInfo.pIsReady ? mValue = Preferences.GetFloat(Key) : null) ?? 0;
        set
        {
            mValue = value;
            Preferences.SetFloat(Key, value);
        }
    }

    private string Key => name + UserInfo.pInstance?.ParentUserID;
}
