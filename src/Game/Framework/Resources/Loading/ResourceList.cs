namespace ZUVoriv.Resource;

/// <summary>Resource records in the order in which they were first asked for.</summary>
internal sealed class ResourceList : List<ResourceRecord>
{
    /// <summary>The record of a URL in normal form.</summary>
    public ResourceRecord? FindNode(string inURL) => Find(record => record.pURL == inURL);
}
