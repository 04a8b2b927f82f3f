namespace WQZoo.Quest;

/// <summary>The document that describes the tasks of one system.</summary>
public sealed class DescriptionInfo
{
    public string _Path = "";
    public string _System = "";

    [Runtime]
    public Description[] _Descriptions = [];
}
