/*
 * Writes objects as XML and reads them back. The readers that tolerate bad text go through
 * TryReadXml, which reports a failed read and returns null, and then through ReadXml, which
 * applies mSafeReading. The internal ReadXml overload has no such catch, so its caller gets the
 * exception. Clone is a write followed by a read.
 */
using System.ComponentModel;
using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Serialization;
using ZUVoriv.Service;

namespace ZUVoriv.Core.Util;

public static partial class Util
{
    /// <summary>The XML of the declared type, declared as "utf-8".</summary>
    public static string ProcessSendObject<T>(T inObject)
    {
        // The encoding omits the byte-order mark, which GetString would otherwise keep as an
        // invisible first character.
        var settings = new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = true };
        using var stream = new MemoryStream();
        // The writer is closed before the stream is read, since text still in its buffer would be
        // missing from ToArray.
        using (var writer = XmlWriter.Create(stream, settings))
            new XmlSerializer(typeof(T)).Serialize(writer, inObject);
        return settings.Encoding.GetString(stream.ToArray());
    }

    public static string SerializeToString(object obj) => SerializeToXml(obj);

    /// <summary>The XML of the run-time type, declared as "utf-16".</summary>
    public static string SerializeToXml(object inData, bool noNamespace = false)
    {
        // The single empty name replaces the xsi and xsd declarations that the serializer
        // otherwise puts on the root.
        XmlSerializerNamespaces? namespaces = noNamespace ? new([XmlQualifiedName.Empty]) : null;
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = XmlWriter.Create(text, new XmlWriterSettings { Indent = true }))
            new XmlSerializer(inData.GetType()).Serialize(writer, inData, namespaces);
        return text.ToString();
    }

    public static object? DeserializeFromXml(string? inData, Type inType)
    {
        if (string.IsNullOrEmpty(inData))
        {
            Log.Error("Deserialize error inData is null!\n Data Type : " + inType.FullName);
            return GetDefault(inType);
        }
        VTDebug.Log("*****Deserialize from xml");
        // A failed read ends as the type's default: 0 for int, null for a class.
        return TryReadXml(inData, inType, error => Log.Error(error + "\n Data Type : " + inType.Name)) ?? GetDefault(inType);
    }

    public static T? DeserializeFromXml<T>(string? inData) where T : class
    {
        if (string.IsNullOrEmpty(inData))
        {
            Log.Error("Deserialize error inData is null!");
            return null;
        }
        VTDebug.Log("*****Deserialize from xml");
        return (T?)TryReadXml(inData, typeof(T), error => Log.Error(error));
    }

    public static T? DecryptDeserializeFromXml<T>(string? inData) where T : class =>
        DeserializeFromXml<T>(TripleDESUtil.DecryptUnicode(inData, WebService.mSecret));

    public static T? ProcessResultValue<T>(string data) where T : class
    {
        // Null throws here, while an empty string reaches the reader, fails for want of a root
        // element and comes back as a reported null.
        ArgumentNullException.ThrowIfNull(data);
        return (T?)TryReadXml(data, typeof(T), error => VTDebug.LogError(error));
    }

    /// <summary>
    /// typeof(void) counts as a value type but cannot be instantiated, so it is excluded by name.
    /// </summary>
    public static object? GetDefault(Type? type) =>
        type is { IsValueType: true } && type != typeof(void) ? Activator.CreateInstance(type) : null;

    /// <summary>A deep copy of whatever the record's XML form carries.</summary>
    public static T? Clone<T>(T? inSource) where T : class =>
        inSource == null ? null : DeserializeFromXml<T>(SerializeToXml(inSource));

    public static object? ConvertFrom(string inText, Type inType) =>
        TypeDescriptor.GetConverter(inType).ConvertFromInvariantString(inText);

    internal static object? ReadXml(string text, Type type) => ReadXml(text, new XmlSerializer(type));

    // Text from outside may carry a document type: it is refused, and nothing outside the text is ever fetched.
    private static readonly XmlReaderSettings mSafeReading =
        new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreWhitespace = true };

    private static object? ReadXml(string text, XmlSerializer serializer)
    {
        // A leading byte-order mark in a string would be taken for content ahead of the XML
        // declaration and fail the read.
        using var reader = XmlReader.Create(new StringReader(text.TrimStart('\uFEFF')), mSafeReading);
        return serializer.Deserialize(reader);
    }

    // Only the outer description is reported: the inner ones quote the text, which may hold credentials.
    private static object? TryReadXml(string text, Type type, Action<string> report)
    {
        // Built outside the try because an unserializable type also raises
        // InvalidOperationException; here it reaches the caller instead of being reported as bad
        // text.
        var serializer = new XmlSerializer(type);
        try
        {
            return ReadXml(text, serializer);
        }
        catch (InvalidOperationException error)
        {
            // The innermost exception's type name, such as FormatException, hints at the cause
            // without its message.
            report($"Deserialize error = {error.Message} ({error.GetBaseException().GetType().Name})");
            return null;
        }
    }
}
