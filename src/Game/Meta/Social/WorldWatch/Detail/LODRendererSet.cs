namespace WQZoo.WorldWatch;

/// <summary>Objects that show from one level of detail on.</summary>
public sealed class LODRendererSet
{
    public int m_Level;
    public List<SceneObject> m_Objects = [];
}
