namespace ZUVoriv.Core.Util;

/// <summary>The dialog that tells the player about a server error.</summary>
public interface iErrorHandlerDB
{
    /// <summary>Runs the action when the player dismisses the message.</summary>
    void ShowServerError(LocaleString errorText, Action? errorActionHandler, bool destroyOnClick);
}
