using WildQuarters.Platform;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>Links the account to the identity that the device signs in with.</summary>
public static class LoginUtility
{
    /// <summary>Answers with the backend's error, or with null once the link is made.</summary>
    public static void AppleSignIn(Action<BackendError?> onAppleSignIn)
    {
        string token = DeviceSignIn.GetIdentityToken();
        VTDebug.Log("Sign in with Apple login has completed.");
        SavedCredentials.SaveAppleToken(token);
        var log = new CallLog("LinkApple", "Linking apple account success.", "Linking apple account failed");
        BackendRoad.Send(log, new LinkIdentityRequest(IdentityKind.Apple, token), _ => onAppleSignIn(null), onAppleSignIn);
    }
}
