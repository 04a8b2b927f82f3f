using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>Changes to a parent's account and to a child's profile, and the list of a parent's children.</summary>
internal static class FamilyProfileOperations
{
    private const int LongestText = 64;

    /// <summary>A child changes only its own profile; a parent's token changes any of that parent's children.</summary>
    [WebOperation(WebServicePaths.Membership, "UpdateChild")]
    private static XElement UpdateChild(WebCall call)
    {
        var request = new FamilyRecord(call.Xml("childrequest"));
        List<FamilyRecord> changes = [.. request.List("LCR")];
        Refusal.Unless(changes.Count <= FamilyAccounts.MostChildren, "childrequest makes no sense.");
        string? parent = FamilyAccounts.AccountOf(call.Call, call.Token);
        string? self = parent == null ? WebUsers.OwnerOf(call.Call, call.Token) : null;
        Refusal.Unless(parent != null || self != null, "Please log in again.", BackendErrorCode.NotLoggedIn);
        return new XElement("UpdateChildResponse", changes.Select(change => Change(call.Call, change, parent, self)));
    }

    /// <summary>
    /// A new address or password needs the current password, which is checked on arrival, as is the new one stretched;
    /// the new one only once the token is a parent's and the current password opens the account.
    /// </summary>
    [WebOperation(WebServicePaths.Membership, "UpdateParent")]
    private static async Task<Func<WebCall, XElement?>> UpdateParent(Arrival arrival, WebForm form)
    {
        var request = new FamilyRecord(form.Xml("parentData"));
        var stored = FamilyPasswords.OfToken(arrival, form.Optional("apiToken") ?? "");
        string? id = stored.Id;
        string? newEmail = request.Optional("NUN") is { Length: > 0 } email ? email : null;
        string? newPassword = request.Optional("NP") is { Length: > 0 } password ? password : null;
        bool asksPassword = id != null && (newEmail != null || newPassword != null);
        bool waits = asksPassword && FamilyPasswords.MustWait(arrival, id!);
        var match = !asksPassword ? FamilyPasswords.Match.Unasked
            : waits ? FamilyPasswords.Match.None
            : await FamilyPasswords.CheckAsync(arrival, stored, request.Text("CP"));
        bool opens = match is FamilyPasswords.Match.Password or FamilyPasswords.Match.Recovery;
        string? newHash = opens && newPassword != null && FamilyRules.IsPassword(newPassword)
            ? await FamilyPasswords.HashAsync(arrival, newPassword)
            : null;
        return call =>
        {
            string? accountId = FamilyAccounts.AccountOf(call.Call, call.Token);
            if (accountId == null || accountId != id || request.Guid("UI")?.ToString() != accountId)
            {
                return FamilyAnswers.Status(AccountStatus.InvalidApiToken);
            }

            if (waits)
            {
                return FamilyAnswers.Status(AccountStatus.LoginAttemptsTooMany);
            }

            bool admitted = FamilyPasswords.Admit(call.Call, stored, match);
            return FamilyAnswers.Status(
                admitted ? Change(call, accountId, request, newEmail, newPassword, newHash) : AccountStatus.InvalidPassword);
        };
    }

    [WebOperation(WebServicePaths.Membership, "GetChildList")]
    private static XElement GetChildList(WebCall call)
    {
        string accountId = FamilyAccounts.AccountOf(call.Call, call.Token)
            ?? throw new Refusal(BackendErrorCode.NotLoggedIn, "Please log in again.");
        return new XElement(
            "ArrayOfString",
            FamilyAccounts.Children(call.Call, accountId).Select(child => new XElement("string", child.Name)));
    }

    private static XElement Change(Call call, FamilyRecord change, string? parent, string? self)
    {
        string childId = change.Guid("CUID")?.ToString() ?? "";
        string? owner = FamilyAccounts.OwnerOfChild(call, childId);
        string? reason = owner == null || (parent != null ? owner != parent : childId != self)
            ? "That is another family's child."
            : Apply(call, childId, owner, change);
        return new XElement(
            "LCResponse", new XElement("CUID", childId), new XElement("S", reason == null), new XElement("R", reason ?? ""));
    }

    /// <summary>Checks every value first, so that a refused change changes nothing.</summary>
    private static string? Apply(Call call, string childId, string accountId, FamilyRecord change)
    {
        string? name = change.Optional("CN");
        string? gender = change.Optional("CG");
        DateTime? birthDate = change.Date("CDOB");
        if (name != null)
        {
            (AccountStatus? refusal, name) = FamilyRules.JudgeChildName(call, name);
            if (refusal != null || FamilyAccounts.HasChildNamed(call, accountId, name, childId))
            {
                return "That name cannot be used.";
            }
        }

        if ((gender != null && !FamilyRules.IsGender(gender)) || (birthDate != null && !FamilyRules.IsBirth(birthDate, null, call.Now)))
        {
            return "That makes no sense.";
        }

        call.Db.Execute($"""
            UPDATE family_children SET name = COALESCE({name}, name), gender = COALESCE({gender}, gender),
                birth_date = COALESCE({birthDate?.Date}, birth_date), age = CASE WHEN {birthDate} IS NULL THEN age END
            WHERE id = {childId}
            """);
        return null;
    }

    /// <summary>A new password ends every other token of the family; the one that asked for it stays.</summary>
    private static AccountStatus Change(
        WebCall webCall, string accountId, FamilyRecord request, string? newEmail, string? newPassword, string? newHash)
    {
        Call call = webCall.Call;
        if (Check(call, accountId, newEmail, newPassword, request) is { } refusal)
        {
            return refusal;
        }

        string? firstName = request.Optional("FN") is { } first ? FamilyRules.JudgeParentName(call, first).Name : null;
        string? lastName = request.Optional("LN") is { } last ? FamilyRules.JudgeParentName(call, last).Name : null;
        call.Db.Execute($"""
            UPDATE family_accounts SET email = COALESCE({newEmail}, email),
                first_name = COALESCE({firstName}, first_name),
                last_name = COALESCE({lastName}, last_name),
                gender = COALESCE({request.Optional("Gender")}, gender),
                locale = COALESCE({request.Optional("Locale")}, locale)
            WHERE id = {accountId}
            """);
        if (newHash != null)
        {
            FamilyAccounts.SetPasswordHash(call, accountId, newHash);
            FamilyAccounts.EndEveryTokenBut(call, accountId, webCall.Token);
        }

        return AccountStatus.Success;
    }

    private static AccountStatus? Check(
        Call call, string accountId, string? newEmail, string? newPassword, FamilyRecord request)
    {
        if (newEmail != null && !FamilyRules.IsEmail(newEmail))
        {
            return AccountStatus.InvalidEmail;
        }

        if (newEmail != null && FamilyAccounts.FindByEmail(call, newEmail) is { } holder && holder != accountId)
        {
            return AccountStatus.DuplicateEmail;
        }

        if (newPassword != null && !FamilyRules.IsPassword(newPassword))
        {
            return AccountStatus.PasswordLengthMismatch;
        }

        foreach (string member in new[] { "FN", "LN" })
        {
            if (request.Optional(member) is { } name && FamilyRules.JudgeParentName(call, name).Refusal is { } refusal)
            {
                return refusal;
            }
        }

        bool fits = new[] { "Gender", "Locale" }
            .All(member => request.Optional(member) is not { } text || (text.Length <= LongestText && !text.Any(char.IsControl)));
        return fits ? null : AccountStatus.ValidationError;
    }
}
