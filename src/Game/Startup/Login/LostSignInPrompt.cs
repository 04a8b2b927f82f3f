using System.Security.Cryptography;
using WildQuarters.Platform;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace ZUVoriv.PlayFabServices;

/// <summary>
/// Tells the player that the sign-in saved on this device is lost, and offers to find their zoo through the device's
/// own sign-in before a new zoo is started in its place.
/// </summary>
public sealed class LostSignInPrompt : Component
{
    private LocaleString m_Title = new("Your zoo is hiding!");
    private LocaleString m_Text = new(
        "We couldn't read the sign-in saved on this device, so your zoo didn't open. "
        + "Yes: look for it with this device's sign-in. No: start a new zoo.");

    private LocaleString m_NotFoundText = new(
        "No zoo was linked to this device's sign-in. Yes: look again. No: start a new zoo.");

    private Action<string>? mRestore;
    private Action? mStartAgain;

    /// <summary>Restore is given the device's sign-in token; start again makes the new zoo.</summary>
    public void Offer(Action<string> restore, Action startAgain, bool notFound = false)
    {
        (mRestore, mStartAgain) = (restore, startAgain);
        UICursorManager.SetCursor("Arrow");
        UIUtil.DisplayGenericDB(
            "PfUIGenericDB", (notFound ? m_NotFoundText : m_Text).GetLocalizedString(), m_Title.GetLocalizedString(),
            SceneObject, null, nameof(OnRestore), nameof(OnStartAgain), null, true);
    }

    private void OnRestore()
    {
        try
        {
            mRestore?.Invoke(DeviceSignIn.GetIdentityToken());
        }
        catch (CryptographicException)
        {
            Log.Warning("The device's own sign-in cannot be read either.");
            Offer(mRestore!, mStartAgain!, notFound: true);
        }
    }

    private void OnStartAgain()
    {
        SavedCredentials.AcceptLostSignIn();
        mStartAgain?.Invoke();
    }
}
