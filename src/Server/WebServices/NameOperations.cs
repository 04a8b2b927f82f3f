using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>Judges the names that players give to avatars, pets and groups, by the server's <see cref="NameRules"/>.</summary>
internal static class NameOperations
{
    private const string AvatarCategory = "1";

    [WebOperation(WebServicePaths.ContentV2, "ValidateName")]
    private static XElement ValidateName(WebCall call)
    {
        XElement request = call.Xml("nameValidationRequest");
        string name = (string?)request.Element("Name") ?? "";

        // A name is checked while registering too, when there is no token yet.
        string? ownerId = Sessions.FindPlayer(call.Call, call.Token.ToUpperInvariant())?.Id;
        (NameVerdict verdict, string message, _) =
            NameRules.Judge(call.Call, name, (string?)request.Element("Category") == AvatarCategory, ownerId);

        // Games read the verdict from "Category".
        return new XElement(
            "NameValidationResponse", new XElement("ErrorMessage", message), new XElement("Category", (int)verdict));
    }
}
