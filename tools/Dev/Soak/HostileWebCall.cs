using System.Text.RegularExpressions;
using WildQuarters.Protocol;
using WildQuarters.Protocol.Cryptography;
using WildQuarters.Server;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// A web-service operation, with the fields that it asks for: those that its signature covers, and those that the server
/// names as missing when a form goes without them.
/// </summary>
internal sealed partial record HostileWebCall(WebOperationAttribute Mark, List<string> Fields)
{
    /// <summary>Fields that every form carries, and which the abuses of the operation's own fields leave alone.</summary>
    public static readonly string[] Carried = ["apiKey", "ticks", "signature"];

    /// <summary>The most fields that a form is found to lack, one by one, before the search gives up.</summary>
    private const int MostFields = 12;

    public string Name => Mark.Path;

    /// <summary>Operations that end the caller's session or account, after which the caller logs in again.</summary>
    public bool EndsTheSession => Name.EndsWith("/SetUserLogoff", StringComparison.Ordinal)
        || Name.EndsWith("/DeleteProfile", StringComparison.Ordinal);

    /// <summary>Each operation once, its fields found by asking the server with the caller's own things.</summary>
    public static List<HostileWebCall> All(HostileCaller caller) =>
    [
        .. from marked in MarkedMethods.With<WebOperationAttribute>()
           group marked.Mark by marked.Mark.Path into same
           select Discover(caller, same.First()),
    ];

    /// <summary>A plausible value for a field, by its name: a document, an id of the caller's own, or a small number.</summary>
    public static string Plausible(string field, HostileCaller caller) => field switch
    {
        _ when field.Contains("xml", StringComparison.OrdinalIgnoreCase)
            || field.EndsWith("Request", StringComparison.OrdinalIgnoreCase) => "<r />",
        _ when field.Equals("userId", StringComparison.OrdinalIgnoreCase) => caller.WebUserId,
        _ => "1",
    };

    /// <summary>The form as the game would send it, signed when the operation is signed.</summary>
    public Dictionary<string, string?> Form(HostileCaller caller) => new(
        Fields.Select(field => KeyValuePair.Create(field, (string?)Plausible(field, caller))), StringComparer.Ordinal)
    {
        ["apiKey"] = HostileFlood.Settings[SettingNames.ApiKey],
        [Mark.TokenField] = caller.Token,
    };

    /// <summary>Signs the form over the operation's fields as they now stand; an unsigned operation needs none.</summary>
    public void Sign(Dictionary<string, string?> form, long ticks)
    {
        if (Mark.Signed is not { } signed)
        {
            return;
        }

        string values = string.Concat(signed.Select(field => form.GetValueOrDefault(field)));
        form["ticks"] = $"{ticks}";
        form["signature"] = Digest.Md5Hex(
            ticks + HostileFlood.Settings[SettingNames.ProductSecret] + form.GetValueOrDefault(Mark.TokenField) + values);
    }

    private static HostileWebCall Discover(HostileCaller caller, WebOperationAttribute mark)
    {
        var call = new HostileWebCall(mark, [.. mark.Signed ?? []]);
        for (int asked = 0; asked < MostFields; asked++)
        {
            (int status, string body) = caller.PostWeb(call, call.Form(caller), sign: true);
            if (status == 200 || Missing().Match(body) is not { Success: true } missing
                || call.Fields.Contains(missing.Groups["field"].Value))
            {
                break;
            }

            call.Fields.Add(missing.Groups["field"].Value);
        }

        return call;
    }

    [GeneratedRegex(@"^(?<field>\w+) is missing\.$")]
    private static partial Regex Missing();
}
