using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;

namespace WQZoo;

/// <summary>The way between the zoo and the family accounts. The zoo played on this device before stays as it is.</summary>
public static class FamilyAccounts
{
    public const string Level = "FamilyAccounts";

    /// <summary>Leaves the zoo being played, as a logout does, and opens the family accounts.</summary>
    public static void Open()
    {
        PlayerInfo._PlayerInfo = null;
        Util.Logout(true);
        Preferences.Save();
        ResourceManager.LoadLevel(Level);
    }
}
