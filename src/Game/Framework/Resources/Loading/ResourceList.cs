namespace ZUVoriv.Resource;

/// <summary>Resource records in the order in which they were first asked for.</summary>
internal sealed class ResourceList : List<ResourceRecord>
{
    /// <summary>The record of a URL in normal form.</summary>
    public ResourceRecord? FindNode(string inURL)
    {
        foreach (ResourceRecord record in this)
        {
            if (record.pURL == inURL)
            {
                return record;
            }
        }

        return null;
    }
}
