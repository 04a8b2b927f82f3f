using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>
/// Logins of parents, guests and children. Answers that carry tokens go encrypted. Passwords are checked when the form
/// arrives, before the database's turn, which then only looks whether the account is still as it was.
/// </summary>
internal static class FamilyLoginOperations
{
    private const int ShortestGuestName = 20;

    /// <summary>An address that holds no account is answered as a wrong password is, in the same time and at the same cost.</summary>
    [WebOperation(WebServicePaths.AuthenticationV3, "LoginParent")]
    private static async Task<Func<WebCall, XElement?>> LoginParent(Arrival arrival, WebForm form)
    {
        var data = new FamilyRecord(form.EncryptedXml("parentLoginData"));
        string email = data.Text("UserName");
        if (!FamilyRules.IsEmail(email))
        {
            return Answer(FamilyAnswers.ParentLogin(AccountStatus.InvalidPassword));
        }

        var stored = FamilyPasswords.Find(arrival, email);
        if (FamilyPasswords.MustWait(arrival, stored, email))
        {
            return Answer(FamilyAnswers.ParentLogin(AccountStatus.LoginAttemptsTooMany));
        }

        var match = await FamilyPasswords.CheckAsync(arrival, stored, data.Text("Password"), email);
        return call => WebXml.Encrypted(call, stored.Id is { } id && FamilyPasswords.Admit(call.Call, stored, match)
            ? Admit(call.Call, id, data)
            : FamilyAnswers.ParentLogin(AccountStatus.InvalidPassword));
    }

    [WebOperation(WebServicePaths.AuthenticationV3, "LoginGuest")]
    private static Func<WebCall, XElement?> LoginGuest(Arrival arrival, WebForm form)
    {
        var data = new FamilyRecord(form.EncryptedXml("guestLoginData"));
        string name = data.Text("UserName");
        Refusal.Unless(name.Length >= ShortestGuestName, "UserName makes no sense.");
        return call =>
        {
            string? id = FamilyAccounts.FindGuest(call.Call, name);
            if (id == null)
            {
                // Nothing is made before the player has agreed to the policy.
                if (!data.AcceptsPolicy())
                {
                    return WebXml.Encrypted(call, FamilyAnswers.ParentLogin(AccountStatus.UserPolicyNotAccepted));
                }

                arrival.Server.Senders.TakeNewAccount(arrival.Sender);
                id = FamilyAccounts.CreateGuest(call.Call, name, data.Text("Locale"));
            }

            string token = FamilyAccounts.OpenToken(call.Call, id);
            return WebXml.Encrypted(call, FamilyAnswers.ParentLogin(call.Call, id, token, withChildTokens: true));
        };
    }

    [WebOperation(WebServicePaths.AuthenticationV3, "LoginChild", Signed = ["childUserID", "locale"], TokenField = "parentApiToken")]
    private static Func<WebCall, XElement?> LoginChild(Arrival arrival, WebForm form)
    {
        Refusal.Unless(
            Guid.TryParse(FamilyPasswords.Decrypted(arrival, form, "childUserID"), out Guid childId), "childUserID makes no sense.");
        return call =>
        {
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

            call.Subject = child;
            return WebXml.Encrypted(call, FamilyAnswers.ChildLogin(FamilyAccounts.OpenChildToken(call.Call, child)));
        };
    }

    [WebOperation(WebServicePaths.AuthenticationV3, "AuthenticateUser")]
    private static async Task<Func<WebCall, XElement?>> AuthenticateUser(Arrival arrival, WebForm form)
    {
        string email = FamilyPasswords.Decrypted(arrival, form, "username");
        string password = FamilyPasswords.Decrypted(arrival, form, "password");
        var stored = FamilyPasswords.Find(arrival, email);
        var match = !FamilyPasswords.MustWait(arrival, stored, email)
            ? await FamilyPasswords.CheckAsync(arrival, stored, password, email)
            : FamilyPasswords.Match.None;
        return call => WebXml.Of(FamilyPasswords.Admit(call.Call, stored, match));
    }

    /// <summary>
    /// Sends the parent a new password, which works for a day at most. The old one keeps working until the new one is
    /// used, so that a stranger who knows the address locks nobody out, and the old one used ends the new one. Recoveries
    /// are counted by account and by sender, before any password is stretched; the database keeps only the new one's hash.
    /// </summary>
    [WebOperation(WebServicePaths.AuthenticationV3, "RecoverPassword")]
    private static async Task<Func<WebCall, XElement?>> RecoverPassword(Arrival arrival, WebForm form)
    {
        string email = form.Optional("email") ?? throw new Refusal(Refusal.MissingParameter, "email is missing.");
        if (!FamilyRules.IsEmail(email))
        {
            return Answer(FamilyAnswers.Status(AccountStatus.InvalidEmail));
        }

        if (arrival.Server.Transact(call => FamilyRecoveries.AreSpent(call, email, arrival.Sender)))
        {
            return Answer(FamilyAnswers.Status(AccountStatus.PasswordRecoveryAttemptsTooMany));
        }

        string password = Secrets.NewId()[..10].ToLowerInvariant();
        string hash = await FamilyPasswords.HashAsync(arrival, password);
        return call =>
        {
            if (FamilyRecoveries.AreSpent(call.Call, email, arrival.Sender))
            {
                return FamilyAnswers.Status(AccountStatus.PasswordRecoveryAttemptsTooMany);
            }

            string? id = FamilyAccounts.FindByEmail(call.Call, email);
            FamilyRecoveries.Count(call.Call, id, arrival.Sender);
            if (id == null)
            {
                return FamilyAnswers.Status(AccountStatus.EmailDoesNotMatchWithRegisteredEmail);
            }

            call.Db.Execute($"""
                UPDATE family_accounts SET recovery_hash = {hash}, recovery_expires = {call.Call.Now + FamilyRecoveries.PasswordLifetime}
                WHERE id = {id}
                """);
            Outbox.Send(
                call.Call, email, "Your new password",
                $"Your new password is {password}. It works for one day. Until you use it, your old password works too, and if "
                + "you log in with your old password this new one stops working. You can change it after you log in.",
                secret: password);
            return FamilyAnswers.Status(AccountStatus.Success);
        };
    }

    [WebOperation(WebServicePaths.Content, "SetUserLogoff")]
    private static XElement SetUserLogoff(WebCall call)
    {
        Refusal.Unless(call.Token.Length > 0, "apiToken is missing.", Refusal.MissingParameter);
        FamilyAccounts.EndToken(call.Call, call.Token);
        return WebXml.Of(true);
    }

    private static Func<WebCall, XElement?> Answer(XElement answer) => call =>
        answer.Name.LocalName == "ParentLoginInfo" ? WebXml.Encrypted(call, answer) : answer;

    /// <summary>A parent whose password was right. Later logins send no policy, so an acceptance is remembered.</summary>
    private static XElement Admit(Call call, string id, FamilyRecord data)
    {
        if (!FamilyAccounts.HasAcceptedPolicy(call, id))
        {
            if (!data.AcceptsPolicy())
            {
                return FamilyAnswers.ParentLogin(AccountStatus.UserPolicyNotAccepted);
            }

            FamilyAccounts.AcceptPolicy(call, id);
        }

        return FamilyAnswers.ParentLogin(call, id, FamilyAccounts.OpenToken(call, id), withChildTokens: false);
    }
}
