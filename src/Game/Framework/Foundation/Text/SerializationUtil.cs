using System.Runtime.Serialization;
using System.Xml;

namespace ZUVoriv.Core.Util;

/// <summary>Serialisers that log a failure and give null.</summary>
public static class SerializationUtil
{
    public static string? GenerateXML<T>(T inObject) =>
        Try(() => Util.ProcessSendObject(inObject), "GenerateXML failed to serailize object.");

    public static T? DeserializeXML<T>(string? inText) where T : class
    {
        if (inText != null)
            return Try(() => (T?)Util.ReadXml(inText, typeof(T)), "DeserializeXML failed to deserialize text stream.");
        VTDebug.LogError("ERROR: Serialization.DeserializeXML failed, inText is null!!");
        return null;
    }

    public static byte[]? GenerateBinary<T>(T inObject) =>
        Try(() => WriteBinary(inObject), "GenerateBinary failed to serailize object.");

    /// <summary>Builds a <typeparamref name="T"/> and the types that it declares, never a type that the bytes name.</summary>
    public static T? DeserializeBinary<T>(byte[]? inBytes) where T : class
    {
        if (inBytes != null)
            return Try(() => ReadBinary<T>(inBytes), "DeserializeBinary failed to deserialize byte stream.");
        VTDebug.LogError("ERROR: Serialization.DeserializeBinary failed, inBytes is null!!");
        return null;
    }

    private static byte[] WriteBinary<T>(T value)
    {
        using var stream = new MemoryStream();
        using (XmlDictionaryWriter writer = XmlDictionaryWriter.CreateBinaryWriter(stream))
            new DataContractSerializer(typeof(T)).WriteObject(writer, value);
        return stream.ToArray();
    }

    private static T? ReadBinary<T>(byte[] bytes)
    {
        using XmlDictionaryReader reader = XmlDictionaryReader.CreateBinaryReader(bytes, XmlDictionaryReaderQuotas.Max);
        return (T?)new DataContractSerializer(typeof(T)).ReadObject(reader);
    }

    /// <summary>
    /// Names a stored type as the type of that name in the game's own module, whatever module the name came with, so that
    /// a type moved between modules still reads. Reading never builds a type that the bytes name, so this only looks up.
    /// </summary>
    public sealed class DeserializationBinder
    {
        /// <summary>Null for a name that the game's own module does not have.</summary>
        public Type? BindToType(string assemblyName, string typeName) =>
            typeof(SerializationUtil).Assembly.GetType(typeName, throwOnError: false);
    }

    private static T? Try<T>(Func<T?> work, string failure) where T : class
    {
        try
        {
            return work();
        }
        catch (Exception error)
        {
            VTDebug.LogError($"ERROR: Serialization.{failure} Reason: {error.Message}");
            return null;
        }
    }
}
