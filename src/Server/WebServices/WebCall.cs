using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.Http;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server;

/// <summary>One posted form, inside its transaction.</summary>
public sealed class WebCall(Call call, IFormCollection form, string tokenField)
{
    private string? mUserId;

    public Call Call => call;
    public Database Db => call.Db;
    public string Token => Optional(tokenField) ?? "";

    /// <summary>The user whose token came with the call, as the text of a GUID.</summary>
    public string UserId => mUserId ??=
        WebUsers.OwnerOf(call, Token) ?? throw new Refusal(BackendErrorCode.NotLoggedIn, "Please log in again.");

    public bool HasValidApiKey =>
        call.Server.Options.Settings.GetValueOrDefault(SettingNames.ApiKey) is { Length: > 0 } key
        && key.Equals(Optional("apiKey"), StringComparison.OrdinalIgnoreCase);

    public string ProductSecret => call.Server.Options.Settings.GetValueOrDefault(SettingNames.ProductSecret, "");

    public string? Optional(string field) => form.TryGetValue(field, out var values) ? values[0] : null;

    public string Text(string field) => Optional(field) ?? throw new Refusal(Refusal.MissingParameter, $"{field} is missing.");

    /// <summary>A number, truth value, GUID or date.</summary>
    public T Value<T>(string field) where T : IParsable<T> =>
        T.TryParse(Text(field), CultureInfo.InvariantCulture, out T? value)
            ? value
            : throw new Refusal($"{field} makes no sense.");

    public XElement Xml(string field) => ParseXml(field, Text(field));

    /// <summary>A field that the game encrypted with the product secret.</summary>
    public string Decrypted(string field) =>
        TextCipher.Utf16.Decrypt(Text(field), ProductSecret) is { } plain && ProductSecret.Length > 0
            ? plain
            : throw new Refusal($"{field} could not be read.");

    /// <summary>An encrypted record, read as <see cref="Xml"/> reads a plain one.</summary>
    public XElement DecryptedXml(string field) => ParseXml(field, Decrypted(field));

    private static XElement ParseXml(string field, string text)
    {
        try
        {
            // This reader refuses document type definitions, and with them entities that reach outside or multiply.
            using var reader = XmlReader.Create(new StringReader(text));
            return XElement.Load(reader);
        }
        catch (XmlException)
        {
            throw new Refusal($"{field} is not XML.");
        }
    }

    /// <summary>The caller's id, for an operation whose form names a user; naming anyone else is refused.</summary>
    public string RequireSelf(string field = "userId") =>
        UserId.Equals(Text(field), StringComparison.OrdinalIgnoreCase) ? UserId : throw new Refusal("That is another user's.");
}
