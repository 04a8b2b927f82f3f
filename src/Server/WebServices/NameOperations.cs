using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>Judges the names that players give to avatars, pets and groups, by the server's <see cref="NameRules"/>.</summary>
internal static class NameOperations
{
    private const string AvatarCategory = "1";

    /// <summary>The name is judged on arrival; the turn only asks, for an avatar's name, whether another player has it.</summary>
    [WebOperation(WebServicePaths.ContentV2, "ValidateName")]
    private static Func<WebCall, XElement?> ValidateName(Arrival arrival, WebForm form)
    {
        XElement request = form.Xml("nameValidationRequest");
        JudgedName judged = NameRules.Judge(arrival.Server.Data, (string?)request.Element("Name") ?? "");
        bool mustBeUnique = (string?)request.Element("Category") == AvatarCategory;
        return call =>
        {
            // A name is checked while registering too, when there is no token yet.
            string? ownerId = Sessions.FindPlayer(call.Call, call.Token.ToUpperInvariant())?.Id;
            (NameVerdict verdict, string message, _) = mustBeUnique ? NameRules.Claim(call.Call, judged, ownerId) : judged.Parts;

            // Games read the verdict from "Category".
            return new XElement(
                "NameValidationResponse", new XElement("ErrorMessage", message), new XElement("Category", (int)verdict));
        };
    }
}
