using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace WildQuarters.Server;

/// <summary>
/// The server's rules for every name that another player can see: display names, and the names of pets and children.
/// They hold whatever the game checked before: a name is checked here, on the server, as it is stored. A name is judged
/// before its request takes the database's turn (<see cref="Judge(GameData, string)"/>), and only whether it is taken is
/// asked in the turn; a name as long as a request can be costs no more than a short one, as its length is checked first.
/// </summary>
public static partial class NameRules
{
    /// <summary>The most characters and UTF-8 bytes a name may arrive with, for each letter it may keep.</summary>
    private const int CharactersALetter = 4;
    private const int BytesALetter = 8;

    /// <summary>The most combining marks on one letter: the scripts that stack marks use three at most.</summary>
    private const int MostMarks = 4;

    private const string LengthWords = "A name needs {0} to {1} letters.";
    private const string UnshownMessage = "Please use letters and numbers in your name.";
    private const string BlockedMessage = "Please choose a friendlier name.";
    private const string TakenMessage = "Someone already has that name.";

    /// <summary>
    /// Returns the name as it is to be stored, its spaces tidied, or refuses it with the reason. A unique name may be no
    /// other player's, nor a built-in neighbour's, however its letters are written.
    /// </summary>
    /// <param name="ownerId">The player whose name it is, who may keep it; null when it is nobody's yet.</param>
    public static string Require(Call call, string name, bool mustBeUnique = false, string? ownerId = null)
    {
        (NameVerdict verdict, string message, string tidied) = Judge(call, name, mustBeUnique, ownerId);
        Refusal.Unless(verdict == NameVerdict.Ok, message, BackendErrorCode.BadDisplayName);
        return tidied;
    }

    /// <summary>The name judged on arrival, refused unless it passes; whether it is taken is asked in the turn.</summary>
    public static JudgedName Require(GameData data, string name)
    {
        JudgedName judged = Judge(data, name);
        Refusal.Unless(judged.Verdict == NameVerdict.Ok, judged.Message, BackendErrorCode.BadDisplayName);
        return judged;
    }

    /// <summary>The verdict, the words for the player, and the tidied name.</summary>
    public static (NameVerdict Verdict, string Message, string Tidied) Judge(
        Call call, string name, bool mustBeUnique, string? ownerId)
    {
        JudgedName judged = Judge(call.Data, name);
        return mustBeUnique ? Claim(call, judged, ownerId) : judged.Parts;
    }

    /// <summary>What the rules say of a name but whether it is taken, which needs no database: judged on arrival.</summary>
    public static JudgedName Judge(GameData data, string name)
    {
        var rules = RulesOf(data);
        if (!FitsAsSent(rules, name))
        {
            return new(NameVerdict.InvalidLength, LengthMessage(rules), name);
        }

        if (!name.EnumerateRunes().All(IsShown) || HasHeapedMarks(name))
        {
            return new(NameVerdict.Blocked, UnshownMessage, name);
        }

        string tidied = Tidy(name);
        string visible = NameFolding.Visible(tidied).Trim();
        if (visible.Length < rules.Shortest || tidied.Length > rules.Longest)
        {
            return visible.Length == 0
                ? new(NameVerdict.Blocked, UnshownMessage, tidied)
                : new(NameVerdict.InvalidLength, LengthMessage(rules), tidied);
        }

        return HasBlockedWord(rules, tidied)
            ? new(NameVerdict.Blocked, BlockedMessage, tidied)
            : new(NameVerdict.Ok, "", tidied);
    }

    /// <summary>The judged name's verdict once it is known whether another player has it.</summary>
    public static (NameVerdict Verdict, string Message, string Tidied) Claim(Call call, JudgedName name, string? ownerId) =>
        name.Verdict == NameVerdict.Ok && IsTaken(call, name.Tidied, ownerId)
            ? (NameVerdict.NotUnique, TakenMessage, name.Tidied)
            : name.Parts;

    /// <summary>Refuses a judged name that another player has.</summary>
    public static void RequireFree(Call call, JudgedName name, string? ownerId) =>
        Refusal.Unless(!IsTaken(call, name.Tidied, ownerId), TakenMessage, BackendErrorCode.BadDisplayName);

    /// <summary>Whether a word of the name is one that the rules block, however its letters are written.</summary>
    public static bool HasBlockedWord(GameData data, string name) =>
        RulesOf(data) is var rules && FitsAsSent(rules, name) && HasBlockedWord(rules, Tidy(name));

    /// <summary>
    /// Checked before anything else, on the name as it came, in time that grows no faster than its length: putting a
    /// name's marks in order costs the square of their number.
    /// </summary>
    private static bool FitsAsSent(Rules rules, string name) =>
        name.Length <= rules.Longest * CharactersALetter && Encoding.UTF8.GetByteCount(name) <= rules.Longest * BytesALetter;

    /// <summary>More combining marks on one letter than any script stacks: they draw over the names around it.</summary>
    private static bool HasHeapedMarks(string name)
    {
        int marks = 0;
        foreach (Rune rune in name.EnumerateRunes())
        {
            bool mark = Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
            marks = mark ? marks + 1 : 0;
            if (marks > MostMarks)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Judged on the words of the whole name as they read, so that a blocked word in disguise is found; on each run of
    /// words joined, so that one split by spaces or signs ("stu pid", "st-up-id") is found; and on the words of each part
    /// that a capital starts, so that one run into another ("MrStupid") is found too.
    /// </summary>
    private static bool HasBlockedWord(Rules rules, string tidied)
    {
        List<string> blocked = rules.Folded;
        return Joined(NameFolding.ReadWords(tidied))
            .Concat(Word().Matches(tidied).SelectMany(part => NameFolding.ReadWords(part.Value)))
            .Any(word => blocked.Exists(each => NameFolding.ReadsAs(word, each)));
    }

    /// <summary>Each word, and each run of neighbouring words written together.</summary>
    private static IEnumerable<string> Joined(List<string> words)
    {
        for (int first = 0; first < words.Count; first++)
        {
            var joined = new StringBuilder();
            for (int last = first; last < words.Count; last++)
            {
                yield return joined.Append(words[last]).ToString();
            }
        }
    }

    /// <summary>Composed letters, and single spaces between the words.</summary>
    private static string Tidy(string name) =>
        string.Join(' ', name.Normalize(NormalizationForm.FormC).Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Letters, numbers, marks, symbols, punctuation and the plain space. Refused: what draws nothing or moves the text
    /// around it (controls, format characters such as zero-width spaces and direction overrides, other spaces and line
    /// breaks), characters that are unassigned or private, and the brackets of markup.
    /// </summary>
    private static bool IsShown(Rune rune) => rune.Value is not ('<' or '>') && Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
            or UnicodeCategory.Surrogate => false,
        UnicodeCategory.SpaceSeparator => rune.Value == ' ',
        _ => true,
    };

    /// <summary>
    /// Names are the same when they look alike, so that one look-alike letter makes no new name. The players' names that
    /// may be are found by their folded key, then read.
    /// </summary>
    private static bool IsTaken(Call call, string name, string? ownerId)
    {
        string key = NameFolding.Key(name);
        return (call.Data.Find<List<Neighbour>>("Neighbours") ?? []).Exists(
                neighbour => neighbour.Id != ownerId && NameFolding.AreSame(neighbour.Name, name))
            || call.Db.Query($"SELECT display_name FROM players WHERE display_key = {key} AND id IS NOT {ownerId}", row => row.Text(0))
                .Exists(other => NameFolding.AreSame(other, name));
    }

    private static Rules RulesOf(GameData data) => data.Find<Rules>("NameRules") ?? Rules.Plain;

    private static string LengthMessage(Rules rules) => string.Format(CultureInfo.InvariantCulture, LengthWords, rules.Shortest, rules.Longest);

    /// <summary>Whole words only, so that innocent names pass; a capital after a small letter starts a new one.</summary>
    [GeneratedRegex(@"\p{Lu}+\p{Ll}*|\p{Ll}+")]
    private static partial Regex Word();

    private sealed record Rules(int Shortest, int Longest, string[] BlockedWords)
    {
        /// <summary>For content that sets no rules: the lengths that the game's own forms allow, and no word blocked.</summary>
        public static readonly Rules Plain = new(DisplayNameRequest.MinLength, DisplayNameRequest.MaxLength, []);

        private List<string>? mFolded;

        /// <summary>The blocked words as they read, folded once.</summary>
        public List<string> Folded => mFolded ??=
            [.. BlockedWords.Select(word => string.Concat(NameFolding.ReadWords(word.ToLowerInvariant())))];
    }

    private sealed record Neighbour(string Id, string Name);
}
