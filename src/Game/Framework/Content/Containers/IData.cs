/*
 * Describes access to a tree of named containers, reached by path or through a parent container.
 * Two kinds of data hang on a container: single values under a key, and records addressed by key
 * and index. Writes answer with a Status, whereas reads hand back the value itself.
 */
namespace ZUVoriv.Content.Util;

/// <summary>A tree of containers, each with properties and a record table. A null container means the root.</summary>
public interface IData
{
    Status pLastStatus { get; }

    Status Clear();

    Container? AddContainer(Container? inParentContainer, string inNewContainerName);
    Status DeleteContainer(Container? inParentContainer, string inContainerName);
    Container? AppendContainer(Container? inParentContainer, Data inData);

    /// <summary>Containers are not copied: always none.</summary>
    Container? CopyContainer(Container? inContainer);
    Container? GetContainer(string? inPathStr);
    Container? GetContainer(Container? inParentContainer, string? inSubPathStr);
    string? GetContainerName(Container? inContainer);
    string GetContainerPath(Container? inContainer);

    Status SetValue<T>(Container? inContainer, string inKey, T inValue);
    /// <summary>
    /// The trailing index selects the record table: SetValue(c, key, 5, 0) addresses record 0,
    /// while SetValue(c, key, 5) addresses a property of the container.
    /// </summary>
    Status SetValue<T>(Container? inContainer, string inKey, T inValue, int inRecordIdx);
    Status SetArrayElementValue<T>(Container? inContainer, string inKey, T inValue, int inRecordIdx, int inArrayIdx);
    /// <summary>
    /// For a value type, T? is plain T, so GetValue&lt;int&gt; cannot return null to show that
    /// nothing was found; ask HasKey where that matters.
    /// </summary>
    T? GetValue<T>(Container? inContainer, string inKey);
    T? GetValue<T>(Container? inContainer, string inKey, int inRecordIdx);
    T? GetArrayElementValue<T>(Container? inContainer, string inKey, int inRecordIdx, int inArrayIdx);
    int GetArrayElementCount(Container? inContainer, string inKey, int recordIdx);
    bool HasKey(Container? inContainer, string inKey);
    DataType GetKeyType(Container? inContainer, string inKey);

    int GetRecordCount(Container? inContainer);
    int AddRecord(Container? inContainer);
    int FindRecord<T>(Container? inContainer, int inStartRecIdx, string inKey, T inValue);
    Status CopyRecord(
        Container? inSrcContainer, int inSrcRecordIdx, Data inDstData, Container? inDstContainer, int inDstRecordIdx);
    Status RemoveRecord(Container? inContainer, int inRecordIdx);

    Status ReadFromResource(byte[] inResource, bool inReadOnly);
    Status WriteToResource(out byte[]? outResource);
}
