using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.Http;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server;

/// <summary>
/// A posted form, read and checked before its call takes the database's turn: every field that holds XML, as it is or
/// encrypted with the product secret, is parsed here, so that no document, however large or deep, holds up another
/// player's request.
/// </summary>
public sealed class WebForm
{
    private readonly Dictionary<string, string> mFields;
    private readonly Dictionary<string, Func<XElement>> mDocuments = [];
    private readonly Dictionary<string, Func<XElement>> mEncryptedDocuments = [];

    private WebForm(Dictionary<string, string> fields, string productSecret)
    {
        mFields = fields;
        foreach (var (name, value) in fields)
        {
            if (IsXml(value))
            {
                mDocuments[name] = ReadXml(name, value);
            }
            else if (productSecret.Length > 0 && TextCipher.Utf16.Decrypt(value, productSecret) is { } plain && IsXml(plain))
            {
                mEncryptedDocuments[name] = ReadXml(name, plain);
            }
        }
    }

    /// <summary>A form's text is decoded from UTF-8, so it can hold no lone surrogate; its documents are checked here.</summary>
    public static WebForm Read(IFormCollection form, string productSecret) =>
        new(form.ToDictionary(field => field.Key, field => field.Value[0] ?? ""), productSecret);

    public string? Optional(string field) => mFields.GetValueOrDefault(field);

    /// <summary>The field's document, as it was read on arrival.</summary>
    public XElement Xml(string field) => mDocuments.TryGetValue(field, out var read)
        ? read()
        : throw new Refusal(mFields.ContainsKey(field) ? $"{field} is not XML." : $"{field} is missing.");

    /// <summary>
    /// The field's document, or null when it holds none, for work done on arrival that needs it only if it is there: the
    /// turn's <see cref="Xml"/> then refuses the form, after the checks that come first.
    /// </summary>
    public XElement? XmlIfAny(string field)
    {
        try
        {
            return mDocuments.TryGetValue(field, out var read) ? read() : null;
        }
        catch (Refusal)
        {
            return null;
        }
    }

    /// <summary>The document that the field carries encrypted with the product secret, as it was read on arrival.</summary>
    public XElement EncryptedXml(string field) => mEncryptedDocuments.TryGetValue(field, out var read)
        ? read()
        : throw new Refusal(mFields.ContainsKey(field) ? $"{field} is not XML." : $"{field} is missing.");

    private static bool IsXml(string text) => text.AsSpan().TrimStart() is ['<', ..];

    /// <summary>
    /// What reading the field gave: the document, or the fact that it is none, kept for the operation that asks, as the
    /// field may be a text that only begins like XML. A document beyond the limits is refused at once.
    /// </summary>
    private static Func<XElement> ReadXml(string name, string text)
    {
        try
        {
            XElement document = WebXml.Read(text);
            return () => document;
        }
        catch (XmlException)
        {
            return () => throw new Refusal($"{name} is not XML.");
        }
        catch (Refusal refusal)
        {
            throw new Refusal(refusal.Code, $"{name}: {refusal.Message}");
        }
    }
}
