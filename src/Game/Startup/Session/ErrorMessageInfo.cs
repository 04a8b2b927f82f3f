namespace ZUVoriv.Startup;

/// <summary>What the error screen says for one kind of error, and how much that kind matters.</summary>
public sealed class ErrorMessageInfo
{
    public ErrorMessageType _MessageType;
    public LocaleString _MessageText = new("");
    public int _Priority;
}
