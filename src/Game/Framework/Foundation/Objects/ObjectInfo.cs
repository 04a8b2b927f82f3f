namespace ZUVoriv.Objects;

/// <summary>Holds the views of its object, such as the one for the store, and takes one on request.</summary>
public class ObjectInfo : Component
{
    public ObjectViewInfo[] _ViewInfo = [];

    public bool ApplyViewInfo(string vname)
    {
        int index = Array.FindIndex(_ViewInfo, view => view._Name == vname);
        ApplyViewInfo(index);
        return index >= 0;
    }

    public void ApplyViewInfo() => ApplyViewInfo(0);

    public void ApplyViewInfo(int idx) => _ViewInfo.ElementAtOrDefault(idx)?.ApplyViewInfo(Transform);
}
