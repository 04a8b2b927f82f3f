using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>Logins of parents, guests and children. Answers that carry tokens go encrypted.</summary>
internal static class FamilyLoginOperations
{
    private const int ShortestGuestName = 20;

    [WebOperation(WebServicePaths.AuthenticationV3, "LoginParent")]
    private static XElement LoginParent(WebCall call)
    {
        var data = new FamilyRecord(call.DecryptedXml("parentLoginData"));
        return WebXml.Encrypted(call, ParentLogin(call, data));
    }

    [WebOperation(WebServicePaths.AuthenticationV3, "LoginGuest")]
    private static XElement LoginGuest(WebCall call)
    {
        var data = new FamilyRecord(call.DecryptedXml("guestLoginData"));
        string name = data.Text("UserName");
        Refusal.Unless(name.Length >= ShortestGuestName, "UserName makes no sense.");
        string? id = FamilyAccounts.FindGuest(call.Call, name);
        if (id == null)
        {
            // Nothing is made before the player has agreed to the policy.
            if (!data.AcceptsPolicy())
            {
                return WebXml.Encrypted(call, FamilyAnswers.ParentLogin(AccountStatus.UserPolicyNotAccepted));
            }

            call.Call.Server.Senders.TakeNewAccount(call.Sender);
            id = FamilyAccounts.CreateGuest(call.Call, name, data.Text("Locale"));
        }

        string token = FamilyAccounts.OpenToken(call.Call, id);
        return WebXml.Encrypted(call, FamilyAnswers.ParentLogin(call.Call, id, token, withChildTokens: true));
    }

    [WebOperation(WebServicePaths.AuthenticationV3, "LoginChild", Signed = ["childUserID", "locale"], TokenField = "parentApiToken")]
    private static XElement LoginChild(WebCall call)
    {
        Refusal.Unless(Guid.TryParse(call.Decrypted("childUserID"), out Guid childId), "childUserID makes no sense.");
        if (FamilyAccounts.AccountOf(call.Call, call.Token) is not { } accountId)
        {
            bool expired = FamilyAccounts.HasExpired(call.Call, call.Token);
            return WebXml.Encrypted(
                call, FamilyAnswers.ChildLogin(expired ? FamilyAnswers.TokenStatus.Expired : FamilyAnswers.TokenStatus.NotFound));
        }

        // A parent's token opens only that parent's own children.
        string child = childId.ToString();
        if (FamilyAccounts.OwnerOfChild(call.Call, child) != accountId)
        {
            return WebXml.Encrypted(call, FamilyAnswers.ChildLogin(FamilyAnswers.TokenStatus.NotFound));
        }

        return WebXml.Encrypted(call, FamilyAnswers.ChildLogin(FamilyAccounts.OpenChildToken(call.Call, child)));
    }

    [WebOperation(WebServicePaths.AuthenticationV3, "AuthenticateUser")]
    private static XElement AuthenticateUser(WebCall call)
    {
        string email = call.Decrypted("username");
        string password = call.Decrypted("password");
        return WebXml.Of(FamilyAccounts.FindByEmail(call.Call, email) is { } id
            && !FamilyAccounts.MustWait(call, id)
            && FamilyAccounts.IsPassword(call, id, password));
    }

    /// <summary>Gives the parent a new password, by a message to the account's address.</summary>
    [WebOperation(WebServicePaths.AuthenticationV3, "RecoverPassword")]
    private static XElement RecoverPassword(WebCall call)
    {
        string email = call.Text("email");
        if (!FamilyRules.IsEmail(email))
        {
            return FamilyAnswers.Status(AccountStatus.InvalidEmail);
        }

        if (FamilyAccounts.FindByEmail(call.Call, email) is not { } id)
        {
            return FamilyAnswers.Status(AccountStatus.EmailDoesNotMatchWithRegisteredEmail);
        }

        string password = Secrets.NewId()[..10].ToLowerInvariant();
        FamilyAccounts.SetPassword(call.Call, id, password);
        Outbox.Send(call.Call, email, "Your new password", $"Your new password is {password}. You can change it after you log in.");
        return FamilyAnswers.Status(AccountStatus.Success);
    }

    [WebOperation(WebServicePaths.Content, "SetUserLogoff")]
    private static XElement SetUserLogoff(WebCall call)
    {
        Refusal.Unless(call.Token.Length > 0, "apiToken is missing.", Refusal.MissingParameter);
        FamilyAccounts.EndToken(call.Call, call.Token);
        return WebXml.Of(true);
    }

    /// <summary>The answer to a parent's login, shared with a retry of the same e-mail and password.</summary>
    private static XElement ParentLogin(WebCall call, FamilyRecord data)
    {
        string email = data.Text("UserName");
        if (!FamilyRules.IsEmail(email) || FamilyAccounts.FindByEmail(call.Call, email) is not { } id)
        {
            return FamilyAnswers.ParentLogin(AccountStatus.InvalidPassword);
        }

        if (FamilyAccounts.MustWait(call, id))
        {
            return FamilyAnswers.ParentLogin(AccountStatus.LoginAttemptsTooMany);
        }

        if (!FamilyAccounts.IsPassword(call, id, data.Text("Password")))
        {
            return FamilyAnswers.ParentLogin(AccountStatus.InvalidPassword);
        }

        // Later logins send no policy, so an acceptance is remembered.
        if (!FamilyAccounts.HasAcceptedPolicy(call.Call, id))
        {
            if (!data.AcceptsPolicy())
            {
                return FamilyAnswers.ParentLogin(AccountStatus.UserPolicyNotAccepted);
            }

            FamilyAccounts.AcceptPolicy(call.Call, id);
        }

        return FamilyAnswers.ParentLogin(call.Call, id, FamilyAccounts.OpenToken(call.Call, id), withChildTokens: false);
    }
}
