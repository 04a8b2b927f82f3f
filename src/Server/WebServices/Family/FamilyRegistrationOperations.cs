using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>New parents and children, and the end of a child's profile.</summary>
internal static class FamilyRegistrationOperations
{
    /// <summary>
    /// The password is stretched on arrival, outside the database's turn, and only once the form has passed every check
    /// that costs little, in a short turn of its own, and the sender's allowance of new zoos has counted it: a form that
    /// is refused costs no hash.
    /// </summary>
    [WebOperation(WebServicePaths.RegistrationV3, "RegisterParent")]
    private static async Task<Func<WebCall, XElement?>> RegisterParent(Arrival arrival, WebForm form)
    {
        var data = new FamilyRecord(form.EncryptedXml("parentRegistrationData"));
        var judged = arrival.Server.Transact(call => Judge(call, data));
        if (judged.Refusal is { } refused)
        {
            return call => WebXml.Encrypted(call, FamilyAnswers.Registration(refused));
        }

        // Counted before the address is looked at: asking whether an address is taken costs what registering it would.
        if (!judged.Plan!.CountZoos(arrival))
        {
            return call => WebXml.Encrypted(call, FamilyAnswers.Registration(AccountStatus.RegistrationFailedTryAgain));
        }

        string hash = await FamilyPasswords.HashAsync(arrival, data.Text("Password"));
        return call => WebXml.Encrypted(call, Register(call.Call, data, hash));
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
    private static async Task<Func<WebCall, XElement?>> SendAccountActivationReminder(Arrival arrival, WebForm form)
    {
        var request = new FamilyRecord(form.EncryptedXml("activationReminderRequest"));
        string email = request.Text("Email");
        var stored = FamilyRules.IsEmail(email) ? FamilyPasswords.Find(arrival, email) : FamilyPasswords.Nobody;
        string? id = stored.Id;
        bool right = FamilyRules.IsEmail(email) && !FamilyPasswords.MustWait(arrival, stored, email)
            && await FamilyPasswords.CheckAsync(arrival, stored, request.Text("Pwd"), email) != FamilyPasswords.Match.None;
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

    /// <summary>The form's checks, in the order that their statuses are answered; a plan of its children once it passes.</summary>
    private static (AccountStatus? Refusal, string FirstName, FamilyPlan? Plan) Judge(Call call, FamilyRecord data)
    {
        if (!FamilyRules.IsEmail(data.Text("Email")))
        {
            return (AccountStatus.InvalidEmail, "", null);
        }

        if (!FamilyRules.IsPassword(data.Text("Password")))
        {
            return (AccountStatus.PasswordLengthMismatch, "", null);
        }

        if (!data.AcceptsPolicy())
        {
            return (AccountStatus.UserPolicyNotAccepted, "", null);
        }

        (AccountStatus? badName, string firstName) = FamilyRules.JudgeParentName(call, data.Text("FirstName"));
        if (badName is { } nameStatus)
        {
            return (nameStatus, "", null);
        }

        var plan = FamilyPlan.Of(call, null, [.. data.List("ChildList")]);
        return (plan.Refusal, firstName, plan);
    }

    /// <summary>In the turn, judged once more, as names may have been taken since; the zoos were counted on arrival.</summary>
    private static XElement Register(Call call, FamilyRecord data, string passwordHash)
    {
        var judged = Judge(call, data);
        if (judged.Refusal is { } status)
        {
            return FamilyAnswers.Registration(status);
        }

        string email = data.Text("Email");
        if (FamilyAccounts.FindByEmail(call, email) != null)
        {
            return FamilyAnswers.Registration(AccountStatus.DuplicateEmail);
        }

        string id = FamilyAccounts.CreateParent(call, email, passwordHash, judged.FirstName, data.Text("Locale"));
        judged.Plan!.Carry(call, id);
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
