using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>Judges the names that players give to avatars, pets and groups, by the server's <see cref="NameRules"/>.</summary>
internal static class NameOperations
{
    private const string AvatarCategory = "1";
    private const string RequestField = "nameValidationRequest";

    /// <summary>The name is judged on arrival; the turn only asks, for an avatar's name, whether another player has it.</summary>
    [WebOperation(WebServicePaths.ContentV2, "ValidateName")]
    private static Func<WebCall, XElement?> ValidateName(Arrival arrival, WebForm form)
    {
        JudgedName? judged = form.XmlIfAny(RequestField) is { } sent ? NameRules.Judge(arrival.Server.Data, NameOf(sent)) : null;
        return call =>
        {
            XElement request = call.Xml(RequestField);
            JudgedName name = judged ?? NameRules.Judge(call.Call.Data, NameOf(request));

            // A name is checked while registering too, when there is no token yet.
            string? ownerId = Sessions.FindPlayer(call.Call, call.Token.ToUpperInvariant())?.Id;
            (NameVerdict verdict, string message, _) = (string?)request.Element("Category") == AvatarCategory
                ? NameRules.Claim(call.Call, name, ownerId)
                : name.Parts;

            // Games read the verdict from "Category".
            return new XElement(
                "NameValidationResponse", new XElement("ErrorMessage", message), new XElement("Category", (int)verdict));
        };
    }

    private static string NameOf(XElement request) => (string?)request.Element("Name") ?? "";
}
