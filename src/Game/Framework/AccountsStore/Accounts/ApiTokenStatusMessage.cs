using ZUVoriv.Token;

namespace ZUVoriv.Login;

/// <summary>The message shown when a child's login is refused for the state of the parent's token.</summary>
public class ApiTokenStatusMessage
{
    public ApiTokenStatus _ApiTokenStatus;
    public LocaleString _MessageText = new();
}
