using System.Xml.Linq;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server;

/// <summary>Bare values as the web services answer them.</summary>
public static class WebXml
{
    public static XElement Of(bool value) => new("boolean", value);

    public static XElement Of(int value) => new("int", value);

    public static XElement Of(string value) => new("string", value);

    public static XElement Of(Guid value) => new("guid", value);

    public static XElement Of(DateTime value) => new("dateTime", value);

    /// <summary>An answer that carries tokens.</summary>
    public static XElement Encrypted(WebCall call, XElement answer) =>
        Of(TextCipher.Utf16.Encrypt(answer.ToString(SaveOptions.DisableFormatting), call.ProductSecret));
}
