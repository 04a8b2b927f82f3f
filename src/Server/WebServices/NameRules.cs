using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace WildQuarters.Server;

/// <summary>
/// The server's rules for every name that another player can see: display names, and the names of pets and children.
/// They hold whatever the game checked before: a name is checked here, on the server, as it is stored.
/// </summary>
public static partial class NameRules
{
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

    /// <summary>The verdict, the words for the player, and the tidied name.</summary>
    public static (NameVerdict Verdict, string Message, string Tidied) Judge(
        Call call, string name, bool mustBeUnique, string? ownerId)
    {
        var rules = call.Data.Find<Rules>("NameRules") ?? Rules.Plain;
        string tidied = Tidy(name);
        if (tidied.Length < rules.Shortest || tidied.Length > rules.Longest)
        {
            return (NameVerdict.InvalidLength, $"A name needs {rules.Shortest} to {rules.Longest} letters.", tidied);
        }

        if (!tidied.EnumerateRunes().All(IsShown))
        {
            return (NameVerdict.Blocked, "Please use letters and numbers in your name.", tidied);
        }

        if (HasBlockedWord(rules, tidied))
        {
            return (NameVerdict.Blocked, "Please choose a friendlier name.", tidied);
        }

        return mustBeUnique && IsTaken(call, tidied, ownerId)
            ? (NameVerdict.NotUnique, "Someone already has that name.", tidied)
            : (NameVerdict.Ok, "", tidied);
    }

    /// <summary>Whether a word of the name is one that the rules block, however its letters are written.</summary>
    public static bool HasBlockedWord(Call call, string name) =>
        HasBlockedWord(call.Data.Find<Rules>("NameRules") ?? Rules.Plain, Tidy(name));

    /// <summary>
    /// Judged on the folded words of the whole name, so that a blocked word in disguise is found, and on those of each
    /// part that a capital starts, so that one run into another ("MrStupid") is found too.
    /// </summary>
    private static bool HasBlockedWord(Rules rules, string tidied)
    {
        List<string> blocked = [.. rules.BlockedWords.SelectMany(NameFolding.Words)];
        return NameFolding.Words(tidied).Concat(Word().Matches(tidied).SelectMany(part => NameFolding.Words(part.Value)))
            .Any(word => blocked.Exists(each => NameFolding.IsWord(word, each)));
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
    /// Names are the same when they read alike, so that one look-alike letter makes no new name. The players' names that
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

    /// <summary>Whole words only, so that innocent names pass; a capital after a small letter starts a new one.</summary>
    [GeneratedRegex(@"\p{Lu}+\p{Ll}*|\p{Ll}+")]
    private static partial Regex Word();

    private sealed record Rules(int Shortest, int Longest, string[] BlockedWords)
    {
        /// <summary>For content that sets no rules: the lengths that the game's own forms allow, and no word blocked.</summary>
        public static readonly Rules Plain = new(DisplayNameRequest.MinLength, DisplayNameRequest.MaxLength, []);
    }

    private sealed record Neighbour(string Id, string Name);
}
