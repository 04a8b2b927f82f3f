using System.Globalization;
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>One posted form, inside its transaction. The form was read and checked before the transaction began.</summary>
public sealed class WebCall(Call call, WebForm form, string tokenField)
{
    private string? mUserId;
    private string? mSubject;

    public Call Call => call;
    public Database Db => call.Db;
    public string Token => Optional(tokenField) ?? "";

    /// <summary>The user whose token came with the call, as the text of a GUID.</summary>
    public string UserId => mUserId ??=
        WebUsers.OwnerOf(call, Token) ?? throw new Refusal(BackendErrorCode.NotLoggedIn, "Please log in again.");

    /// <summary>
    /// The web user whom the answer concerns, so that what is kept of the call goes when that user does: the caller, once
    /// known, unless the operation names another, as a parent's call names a child.
    /// </summary>
    public string? Subject
    {
        get => mSubject ?? mUserId;
        set => mSubject = value;
    }

    public bool HasValidApiKey =>
        call.Server.Options.Settings.GetValueOrDefault(SettingNames.ApiKey) is { Length: > 0 } key
        && key.Equals(Optional("apiKey"), StringComparison.OrdinalIgnoreCase);

    public string ProductSecret => call.Server.Options.Settings.GetValueOrDefault(SettingNames.ProductSecret, "");

    public string? Optional(string field) => form.Optional(field);

    public string Text(string field) => Optional(field) ?? throw new Refusal(Refusal.MissingParameter, $"{field} is missing.");

    /// <summary>A number, truth value, GUID or date.</summary>
    public T Value<T>(string field) where T : IParsable<T> =>
        T.TryParse(Text(field), CultureInfo.InvariantCulture, out T? value)
            ? value
            : throw new Refusal($"{field} makes no sense.");

    /// <summary>The field's document, read on arrival without recursion and within the limits of <see cref="WebXml"/>.</summary>
    public XElement Xml(string field) => form.Xml(field);

    /// <summary>The document that the field carries encrypted with the product secret, read on arrival like the others.</summary>
    public XElement EncryptedXml(string field) => form.EncryptedXml(field);

    /// <summary>The form as it was read on arrival.</summary>
    public WebForm Form => form;

    /// <summary>The caller's id, for an operation whose form names a user; naming anyone else is refused.</summary>
    public string RequireSelf(string field = "userId") =>
        UserId.Equals(Text(field), StringComparison.OrdinalIgnoreCase) ? UserId : throw new Refusal("That is another user's.");
}
