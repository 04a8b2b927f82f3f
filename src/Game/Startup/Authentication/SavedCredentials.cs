using System.Security.Cryptography;
using WildQuarters.Platform;
using ZUVoriv.Product;

namespace ZUVoriv.PlayFabServices;

/// <summary>The credentials that this device remembers. Whatever opens an account by itself is in protected storage.</summary>
public static class SavedCredentials
{
    private static SavedCredentialsState Own => World.Current.Get<SavedCredentialsState>();

    public const string PLAYFAB_LINKED_ACCOUNT = "PLAYFAB_LINKED_ACCOUNT";
    public const string PLAYFAB_USERNAME = "PLAYFAB_USERNAME";
    public const string PLAYFAB_PASSWORD = "PLAYFAB_PASSWORD";
    public const string APPLE_JWT = "APPLE_JWT";

    /// <summary>The token of the family child who played last: its zoo opens by it at the next start.</summary>
    public const string FAMILY_CHILD_TOKEN = "FAMILY_CHILD_TOKEN";

    /// <summary>A preference that outlives the protected entries: this device has kept a guest's sign-in.</summary>
    private const string GuestKeptKey = "GuestSignInKept";

    /// <summary>A protected entry could not be read since the game started.</summary>

    public static string? GetAppleToken() => Read(APPLE_JWT);

    public static void SaveAppleToken(string token) => ProtectedStorage.Set(APPLE_JWT, token);

    public static void ForgetAppleToken() => ProtectedStorage.Delete(APPLE_JWT);

    /// <summary>The server ends it when the child's session ends; a password is never kept for it.</summary>
    public static string? GetFamilyChildToken() => Read(FAMILY_CHILD_TOKEN) is { Length: > 0 } token ? token : null;

    /// <summary>
    /// Whether the zoo that plays is a family child's: it plays by the child's saved token. A guest who came through the
    /// family accounts plays by a token of its own, though the child's stays saved.
    /// </summary>
    public static bool PlaysAsFamilyChild() => GetFamilyChildToken() is { } child && ProductConfig.pToken == child;

    public static void SaveFamilyChildToken(string token) => ProtectedStorage.Set(FAMILY_CHILD_TOKEN, token);

    public static void ForgetFamilyChildToken() => ProtectedStorage.Delete(FAMILY_CHILD_TOKEN);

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

        Preferences.SetString(GuestKeptKey, "1");
        return id;
    }

    public static bool HasGuestId() => ProtectedStorage.Has(PLAYFAB_LINKED_ACCOUNT);

    public static void SaveGuestId(string id)
    {
        ProtectedStorage.Set(PLAYFAB_LINKED_ACCOUNT, id);
        Preferences.SetString(GuestKeptKey, "1");
    }

    public static void ForgetGuestId()
    {
        ProtectedStorage.Delete(PLAYFAB_LINKED_ACCOUNT);
        Preferences.Delete(GuestKeptKey);
    }

    /// <summary>
    /// Whether the guest's sign-in that this device kept is gone: damaged, or missing while the device remembers keeping
    /// one. Logging in as a guest then would open a new, empty zoo, while the old one waits on the server.
    /// </summary>
    public static bool IsGuestSignInLost() =>
        Read(PLAYFAB_LINKED_ACCOUNT) is not { Length: > 0 } && (Own.FoundDamage || Preferences.Has(GuestKeptKey));

    /// <summary>The player has chosen to start again: the next guest login makes a new zoo.</summary>
    public static void AcceptLostSignIn()
    {
        Own.FoundDamage = false;
        Preferences.Delete(GuestKeptKey);
    }

    /// <summary>An entry that cannot be read is set aside, with the keys it was read with, and the damage remembered.</summary>
    internal static string? Read(string key)
    {
        try
        {
            return ProtectedStorage.Get(key);
        }
        catch (CryptographicException error)
        {
            Log.Warning($"The saved sign-in {key} cannot be read and has been set aside: {error.Message}");
            ProtectedStorage.SetAside(key);
            Own.FoundDamage = true;
            return null;
        }
    }
}
