using WildQuarters.Platform;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>Links the account to the identity that the device signs in with.</summary>
public static class LoginUtility
{
    public const string LOGIN_APPLE = "LOGIN_APPLE";
    public const string APPLE_JWT = SavedCredentials.APPLE_JWT;

    /// <summary>Answers whether the link is made, and otherwise why not.</summary>
    public static void AppleSignIn(Action<bool, AppleLoginError?> onAppleSignIn) =>
        AppleSignInResult(DeviceSignIn.GetIdentityToken(), onAppleSignIn);

    /// <summary>The device has signed in: its token is kept, and the account is linked to it.</summary>
    private static void AppleSignInResult(string token, Action<bool, AppleLoginError?> onAppleSignIn)
    {
        VTDebug.Log("Sign in with Apple login has completed.");
        SavedCredentials.SaveAppleToken(token);
        var log = new CallLog("LinkApple", "Linking apple account success.", "Linking apple account failed");
        BackendRoad.Send(
            log,
            new LinkIdentityRequest(IdentityKind.Apple, token),
            _ => onAppleSignIn(true, null),
            error => onAppleSignIn(false, new AppleLoginError { _PlayFabError = error }));
    }

    /// <summary>Why a sign-in failed: the backend's error, or the device's.</summary>
    public sealed class AppleLoginError
    {
        /// <summary>Without a code while the failure is the device's.</summary>
        public BackendError _PlayFabError = new(default(BackendErrorCode));
        public string _AppleLoginError = "";
    }
}
