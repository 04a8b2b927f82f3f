namespace WildQuarters.Server;

/// <summary>
/// How often a password may be recovered: a few times a day for one account, and a few more from one sender whichever
/// the addresses, known or not. Far more than a forgetful parent needs; a stranger's flood sends three mails at most.
/// </summary>
internal static class FamilyRecoveries
{
    public const int MostForAnAccount = 3;
    public const int MostFromASender = 10;

    public static readonly TimeSpan Window = TimeSpan.FromDays(1);

    /// <summary>How long a recovered password opens the account, unused: long enough to read the mail, no longer.</summary>
    public static readonly TimeSpan PasswordLifetime = TimeSpan.FromDays(1);

    public static bool AreSpent(Call call, string email, string sender)
    {
        DateTime since = call.Now - Window;
        string? id = FamilyAccounts.FindByEmail(call, email);
        return call.Db.Scalar<int>($"SELECT COUNT(*) FROM family_recoveries WHERE sender = {sender} AND asked > {since}")
                >= MostFromASender
            || (id != null && call.Db.Scalar<int>(
                $"SELECT COUNT(*) FROM family_recoveries WHERE account_id = {id} AND asked > {since}") >= MostForAnAccount);
    }

    /// <summary>Counts a recovery, of an account or of an address that is nobody's.</summary>
    public static void Count(Call call, string? accountId, string sender)
    {
        call.Db.Execute($"DELETE FROM family_recoveries WHERE asked <= {call.Now - Window}");
        call.Db.Execute($"INSERT INTO family_recoveries (account_id, sender, asked) VALUES ({accountId}, {sender}, {call.Now})");
    }
}
