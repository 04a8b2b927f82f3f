/*
 * Builds the XML elements that answer logins, registrations and account operations. Most methods
 * only wrap their arguments, but a successful parent login reads the account and its children
 * through FamilyAccounts and may open sessions, so it writes to the database too. AccountStatus
 * values go out by name and TokenStatus values as numbers.
 */
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>The account records that the web services answer with.</summary>
internal static class FamilyAnswers
{
    public static XElement ParentLogin(AccountStatus status) => new("ParentLoginInfo", new XElement("LoginStatus", status));

    /// <summary>A successful login. A guest's children come with tokens of their own, as a guest never logs a child in.</summary>
    public static XElement ParentLogin(Call call, string accountId, string token, bool withChildTokens)
    {
        (string? email, string firstName, string lastName) = call.Db.Query(
            $"SELECT email, first_name, last_name FROM family_accounts WHERE id = {accountId}",
            row => (row.Get<string?>(0), row.Text(1), row.Text(2))).Single();
        // A guest has no email, so it answers to the name "Guest" with an empty Email. Each child
        // becomes its own ChildList directly under the root. With child tokens, building the
        // answer opens a session per child, which can push out that child's oldest; without them
        // the null adds no element.
        return new XElement(
            "ParentLoginInfo",
            new XElement("UserName", email ?? FamilyAccounts.GuestChildName),
            new XElement("FirstName", firstName),
            new XElement("LastName", lastName),
            new XElement("Email", email ?? ""),
            new XElement("ApiToken", token),
            new XElement("UserID", accountId),
            new XElement("LoginStatus", AccountStatus.Success),
            FamilyAccounts.Children(call, accountId).Select(child => new XElement(
                "ChildList",
                new XElement("UserName", child.Name),
                withChildTokens ? new XElement("ApiToken", FamilyAccounts.OpenChildToken(call, child.Id)) : null,
                new XElement("UserID", child.Id))));
    }

    /// <summary>A refused child login: no token, and what became of the parent's.</summary>
    public static XElement ChildLogin(TokenStatus status) =>
        new("ChildLoginInfo", new XElement("ApiToken", ""), new XElement("ParentTokenStatus", (int)status));

    public static XElement ChildLogin(string token) => new(
        "ChildLoginInfo", new XElement("ApiToken", token), new XElement("ParentTokenStatus", (int)TokenStatus.Valid));

    public static XElement Registration(AccountStatus status, string userId = "") => new(
        "RegistrationResult",
        new XElement("ParentLoginInfo", ""),
        new XElement("UserID", userId),
        new XElement("Status", status),
        new XElement("ApiToken", ""));

    public static XElement Status(AccountStatus status) => new("MembershipUserStatus", status);

    /// <summary>
    /// Cast to int when written, so Expired is sent as 2: renaming a member leaves the answer
    /// alone, but renumbering changes it. AccountStatus is the reverse.
    /// </summary>
    public enum TokenStatus
    {
        Valid = 1,
        Expired = 2,
        NotFound = 3,
    }
}
