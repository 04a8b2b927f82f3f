namespace ZUVoriv.Login;

/// <summary>The message shown when a call from one place could not reach the server.</summary>
public class ConnectivityErrorMessage
{
    public ConnectivityError _ErrorLocation;
    public LocaleString _MessageText = new();
}
