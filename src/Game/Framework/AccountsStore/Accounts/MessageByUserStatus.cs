namespace ZUVoriv.Login;

/// <summary>The message shown for an account status.</summary>
public class MessageByUserStatus
{
    public MembershipUserStatus _UserStatus;
    public LocaleString _MessageText = new();
}
