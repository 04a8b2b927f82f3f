using System.Security.Cryptography;
using WildQuarters.Platform;

namespace ZUVoriv.PlayFabServices;

/// <summary>The credentials that this device remembers. Whatever opens an account by itself is in protected storage.</summary>
public static class SavedCredentials
{
    public const string PLAYFAB_LINKED_ACCOUNT = "PLAYFAB_LINKED_ACCOUNT";
    public const string PLAYFAB_USERNAME = "PLAYFAB_USERNAME";
    public const string PLAYFAB_PASSWORD = "PLAYFAB_PASSWORD";
    public const string APPLE_JWT = "APPLE_JWT";

    public static string? GetAppleToken() => Read(APPLE_JWT);

    public static void SaveAppleToken(string token) => ProtectedStorage.Set(APPLE_JWT, token);

    public static void ForgetAppleToken() => ProtectedStorage.Delete(APPLE_JWT);

    /// <summary>A user name whose password is lost is of no use, and is forgotten too.</summary>
    public static (string UserName, string Password)? GetAccount()
    {
        if (!Preferences.Has(PLAYFAB_USERNAME))
        {
            return null;
        }

        if (Read(PLAYFAB_PASSWORD) is { } password)
        {
            return (Preferences.GetString(PLAYFAB_USERNAME), password);
        }

        ForgetAccount();
        return null;
    }

    public static void SaveAccount(string userName, string password)
    {
        ProtectedStorage.Set(PLAYFAB_PASSWORD, password);
        Preferences.SetString(PLAYFAB_USERNAME, userName);
        Preferences.Save();
    }

    public static void ForgetAccount()
    {
        ProtectedStorage.Delete(PLAYFAB_PASSWORD);
        Preferences.Delete(PLAYFAB_USERNAME);
        Preferences.Save();
    }

    /// <summary>The guest's id: the device's own, until another is saved.</summary>
    public static string GetGuestId()
    {
        if (Read(PLAYFAB_LINKED_ACCOUNT) is not { Length: > 0 } id)
        {
            SaveGuestId(id = MobileUtil.GetUniqueID());
        }

        return id;
    }

    public static bool HasGuestId() => ProtectedStorage.Has(PLAYFAB_LINKED_ACCOUNT);

    public static void SaveGuestId(string id) => ProtectedStorage.Set(PLAYFAB_LINKED_ACCOUNT, id);

    public static void ForgetGuestId() => ProtectedStorage.Delete(PLAYFAB_LINKED_ACCOUNT);

    /// <summary>An entry that cannot be read is logged and deleted.</summary>
    internal static string? Read(string key)
    {
        try
        {
            return ProtectedStorage.Get(key);
        }
        catch (CryptographicException error)
        {
            VTDebug.Log("exception = " + error.Message);
            ProtectedStorage.Delete(key);
            return null;
        }
    }
}
