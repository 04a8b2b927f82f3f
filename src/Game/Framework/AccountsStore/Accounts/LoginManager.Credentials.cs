using System.Security.Cryptography;
using WildQuarters.Platform;

namespace ZUVoriv.Login;

/// <summary>The parent's remembered e-mail and password, kept only in the device's protected storage.</summary>
public partial class LoginManager
{
    private const string RememberedUserName = "REM_USER_NAME";
    private const string RememberedPassword = "REM_PASSWORD";

    public static bool IsUserInfoSaved()
    {
        if (!ProtectedStorage.Has(RememberedUserName))
        {
            return false;
        }

        try
        {
            pUserName = ProtectedStorage.Get(RememberedUserName) ?? "";
            pPassword = ProtectedStorage.Get(RememberedPassword) ?? "";
            return true;
        }
        catch (CryptographicException error)
        {
            VTDebug.Log("exception = " + error.Message);
            DeleteUserCredentials();
            return false;
        }
    }

    public static void SaveUserCredentials()
    {
        ProtectedStorage.Set(RememberedUserName, pUserName);
        ProtectedStorage.Set(RememberedPassword, pPassword);
    }

    public static void DeleteUserCredentials()
    {
        ProtectedStorage.Delete(RememberedUserName);
        ProtectedStorage.Delete(RememberedPassword);
    }
}
