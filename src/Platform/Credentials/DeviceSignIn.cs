using System.Security.Cryptography;

namespace WildQuarters.Platform;

/// <summary>Stands in for the device's own sign-in. Its token is a secret of this device: no name leads to it.</summary>
public static class DeviceSignIn
{
    private const string TokenKey = "DeviceSignInToken";

    /// <summary>The same token every time, made on first use.</summary>
    public static string GetIdentityToken()
    {
        if (ProtectedStorage.Get(TokenKey) is not { } token)
        {
            ProtectedStorage.Set(TokenKey, token = RandomNumberGenerator.GetHexString(64));
        }

        return token;
    }
}
