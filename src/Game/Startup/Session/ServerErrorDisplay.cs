using ZUVoriv.UI.Util;

namespace ZUVoriv.Startup;

/// <summary>Shows the retry policy's messages on the session error screen.</summary>
internal sealed class ServerErrorDisplay : iErrorHandlerDB
{
    public void ShowServerError(LocaleString errorText, Action? errorActionHandler, bool destroyOnClick) =>
        UIUtil.ShowServerError(errorText, errorActionHandler, destroyOnClick);
}
