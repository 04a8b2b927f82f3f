using System.Text.RegularExpressions;

namespace WildQuarters.Server;

/// <summary>What an account's values must be. The game checks the same before it sends them.</summary>
internal static partial class FamilyRules
{
    private const int ShortestPassword = 6;
    private const int LongestPassword = 128;
    private const int LongestEmail = 254;
    private const int LongestChildName = 30;
    private const int LongestGender = 32;
    private const int OldestAge = 120;

    /// <summary>An address of one line, with nothing after its last letter: a line break would start another header.</summary>
    public static bool IsEmail(string text) => text.Length <= LongestEmail && !text.Any(char.IsControl) && Email().IsMatch(text);

    public static bool IsPassword(string text) => text.Length is >= ShortestPassword and <= LongestPassword;

    /// <summary>One word, as a child's name is shown and typed.</summary>
    public static bool IsChildName(string text) =>
        text.Length is > 0 and <= LongestChildName && !text.Any(char.IsWhiteSpace) && !text.Any(char.IsControl);

    /// <summary>
    /// A child's name as it is to be stored, or the status that refuses it: one word that passes the name rules of every
    /// name that another player can see.
    /// </summary>
    public static (AccountStatus? Refusal, string Name) JudgeChildName(Call call, string name) =>
        IsChildName(name) ? Judge(call, name, AccountStatus.InvalidChildUserName) : (AccountStatus.InvalidChildUserName, name);

    /// <summary>A parent's first or last name, which may be left empty, judged as a child's is but for its spaces.</summary>
    public static (AccountStatus? Refusal, string Name) JudgeParentName(Call call, string name) =>
        name.Length == 0 ? (null, name) : Judge(call, name, AccountStatus.InvalidUserName);

    private static (AccountStatus?, string) Judge(Call call, string name, AccountStatus unshown)
    {
        (NameVerdict verdict, _, string tidied) = NameRules.Judge(call, name, mustBeUnique: false, ownerId: null);
        AccountStatus? refusal = verdict switch
        {
            NameVerdict.Ok => null,
            NameVerdict.InvalidLength => AccountStatus.UserNameLengthMismatch,
            _ when NameRules.HasBlockedWord(call.Data, tidied) => AccountStatus.UserNameContainsBadWord,
            _ => unshown,
        };
        return (refusal, tidied);
    }

    public static bool IsGender(string text) => text.Length <= LongestGender && !text.Any(char.IsControl);

    /// <summary>A birth date before today and within a lifetime, or, where no date was chosen, a plausible age.</summary>
    public static bool IsBirth(DateTime? birthDate, int? age, DateTime now)
    {
        if (birthDate is { } date && date != DateTime.MinValue)
        {
            return date.Date < now.Date && date.Year >= now.Year - OldestAge;
        }

        return age is >= 0 and <= OldestAge;
    }

    [GeneratedRegex(@"\A[^@\s]+@[^@\s]+\.[^@\s]+\z")]
    private static partial Regex Email();
}
