using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>New parents and children, and the end of a child's profile.</summary>
internal static class FamilyRegistrationOperations
{
    /// <summary>The password is stretched on arrival, outside the database's turn.</summary>
    [WebOperation(WebServicePaths.RegistrationV3, "RegisterParent")]
    private static Func<WebCall, XElement?> RegisterParent(Arrival arrival, WebForm form)
    {
        var data = new FamilyRecord(form.EncryptedXml("parentRegistrationData"));
        string password = data.Text("Password");
        string? hash = FamilyRules.IsPassword(password) ? FamilyPasswords.Hash(arrival, password) : null;
        return call => WebXml.Encrypted(call, Register(arrival, call.Call, data, hash));
    }

    /// <summary>The child's new zoo counts against the sender, as any new zoo does.</summary>
    [WebOperation(
        WebServicePaths.RegistrationV4, "RegisterChild", Signed = ["childRegistrationData"], TokenField = "parentApiToken")]
    private static Func<WebCall, XElement?> RegisterChild(Arrival arrival, WebForm form)
    {
        var entry = new FamilyRecord(form.EncryptedXml("childRegistrationData"));
        return call =>
        {
            if (FamilyAccounts.AccountOf(call.Call, call.Token) is not { } accountId)
            {
                return WebXml.Encrypted(call, FamilyAnswers.Registration(AccountStatus.InvalidApiToken));
            }

            var plan = FamilyPlan.Of(call.Call, accountId, [entry]);
            if (plan.Refusal is { } status)
            {
                return WebXml.Encrypted(call, FamilyAnswers.Registration(status));
            }

            if (!plan.CountZoos(arrival))
            {
                return WebXml.Encrypted(call, FamilyAnswers.Registration(AccountStatus.RegistrationFailedTryAgain));
            }

            string? childId = plan.Carry(call.Call, accountId);
            call.Subject = childId;
            return WebXml.Encrypted(call, FamilyAnswers.Registration(AccountStatus.Success, childId ?? ""));
        };
    }

    [WebOperation(WebServicePaths.RegistrationV3, "DeleteProfile", Signed = ["userID"])]
    private static XElement DeleteProfile(WebCall call)
    {
        Refusal.Unless(Guid.TryParse(call.Text("userID"), out Guid childId), "userID makes no sense.");
        return new XElement("DeleteProfileStatus", Delete(call.Call, call.Token, childId.ToString()));
    }

    /// <summary>Our accounts are active from the start, so a reminder is never due.</summary>
    [WebOperation(WebServicePaths.RegistrationV4, "SendAccountActivationReminder", Signed = ["activationReminderRequest"])]
    private static Func<WebCall, XElement?> SendAccountActivationReminder(Arrival arrival, WebForm form)
    {
        var request = new FamilyRecord(form.EncryptedXml("activationReminderRequest"));
        string email = request.Text("Email");
        var stored = FamilyRules.IsEmail(email) ? FamilyPasswords.Find(arrival, email) : FamilyPasswords.Nobody;
        string? id = stored.Id;
        bool right = FamilyRules.IsEmail(email) && !FamilyPasswords.MustWait(arrival, stored, email)
            && FamilyPasswords.Check(arrival, stored, request.Text("Pwd"), email) != FamilyPasswords.Match.None;
        return call =>
        {
            int answer = !right ? EmailAuthorizationFailed
                : FamilyAccounts.AccountOf(call.Call, call.Token) == id ? AccountAlreadyActivated : EmailNotMatched;
            return new XElement("ActivationReminderResponse", answer);
        };
    }

    private const int AccountAlreadyActivated = 2;
    private const int EmailAuthorizationFailed = 6;
    private const int EmailNotMatched = 7;

    private static XElement Register(Arrival arrival, Call call, FamilyRecord data, string? passwordHash)
    {
        string email = data.Text("Email");
        if (!FamilyRules.IsEmail(email))
        {
            return FamilyAnswers.Registration(AccountStatus.InvalidEmail);
        }

        if (passwordHash == null)
        {
            return FamilyAnswers.Registration(AccountStatus.PasswordLengthMismatch);
        }

        if (!data.AcceptsPolicy())
        {
            return FamilyAnswers.Registration(AccountStatus.UserPolicyNotAccepted);
        }

        (AccountStatus? badName, string firstName) = FamilyRules.JudgeParentName(call, data.Text("FirstName"));
        if (badName is { } nameStatus)
        {
            return FamilyAnswers.Registration(nameStatus);
        }

        var plan = FamilyPlan.Of(call, null, [.. data.List("ChildList")]);
        if (plan.Refusal is { } status)
        {
            return FamilyAnswers.Registration(status);
        }

        // Counted before the address is looked at: asking whether an address is taken costs what registering it would.
        if (!plan.CountZoos(arrival))
        {
            return FamilyAnswers.Registration(AccountStatus.RegistrationFailedTryAgain);
        }

        if (FamilyAccounts.FindByEmail(call, email) != null)
        {
            return FamilyAnswers.Registration(AccountStatus.DuplicateEmail);
        }

        string id = FamilyAccounts.CreateParent(call, email, passwordHash, firstName, data.Text("Locale"));
        plan.Carry(call, id);
        return FamilyAnswers.Registration(AccountStatus.Success, id);
    }

    private static string Delete(Call call, string token, string childId)
    {
        if (FamilyAccounts.AccountOf(call, token) is not { } accountId)
        {
            return "OWNER_ID_NOT_FOUND";
        }

        string? owner = FamilyAccounts.OwnerOfChild(call, childId);
        if (owner == null)
        {
            return "PROFILE_NOT_FOUND";
        }

        if (owner != accountId)
        {
            return "PROFILE_NOT_OWNED_BY_THIS_OWNER";
        }

        FamilyAccounts.RemoveChild(call, childId);
        return "SUCCESS";
    }
}
