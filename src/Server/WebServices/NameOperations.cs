using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>Judges the names that players give to avatars, pets and groups.</summary>
internal static partial class NameOperations
{
    private const string AvatarCategory = "1";

    private enum Verdict
    {
        Ok = 1,
        Blocked = 2,
        NotUnique = 3,
        InvalidLength = 4,
    }

    [WebOperation(WebServicePaths.ContentV2, "ValidateName")]
    private static XElement ValidateName(WebCall call)
    {
        XElement request = call.Xml("nameValidationRequest");
        string name = ((string?)request.Element("Name") ?? "").Trim();
        (Verdict verdict, string message) = Judge(call, name, (string?)request.Element("Category") == AvatarCategory);

        // Games read the verdict from "Category".
        return new XElement(
            "NameValidationResponse", new XElement("ErrorMessage", message), new XElement("Category", (int)verdict));
    }

    /// <summary>Whether a name that other players will see, such as a pet's, passes the rules.</summary>
    public static bool Passes(WebCall call, string name) =>
        Judge(call, name.Trim(), mustBeUnique: false).Item1 == Verdict.Ok;

    private static (Verdict, string) Judge(WebCall call, string name, bool mustBeUnique)
    {
        var rules = call.Call.Data.Get<Rules>("NameRules");
        if (name.Length < rules.Shortest || name.Length > rules.Longest)
        {
            return (Verdict.InvalidLength, $"A name needs {rules.Shortest} to {rules.Longest} letters.");
        }

        if (Word().Matches(name).Any(word => rules.BlockedWords.Contains(word.Value, StringComparer.OrdinalIgnoreCase)))
        {
            return (Verdict.Blocked, "Please choose a friendlier name.");
        }

        return mustBeUnique && IsTaken(call, name) ? (Verdict.NotUnique, "Someone already has that name.") : (Verdict.Ok, "");
    }

    /// <summary>A name is checked while registering too, when there is no token yet.</summary>
    private static bool IsTaken(WebCall call, string name) => call.Db.Exists(
        $"""
        SELECT 1 FROM players LEFT JOIN web_users ON player_id = players.id
        WHERE display_name = {name} COLLATE NOCASE AND web_users.id IS NOT {WebUsers.OwnerOf(call.Call, call.Token) ?? ""}
        """);

    /// <summary>Whole words only, so that innocent names pass; a capital after a small letter starts a new one.</summary>
    [GeneratedRegex(@"\p{Lu}+\p{Ll}*|\p{Ll}+")]
    private static partial Regex Word();

    private sealed record Rules(int Shortest, int Longest, string[] BlockedWords);
}
