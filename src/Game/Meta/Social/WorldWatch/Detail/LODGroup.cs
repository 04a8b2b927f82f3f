namespace WQZoo.WorldWatch;

/// <summary>Switches whole sets of objects on and off by the level of detail.</summary>
public sealed class LODGroup : ILODGroup
{
    public LODRendererSet[] renderSet = [];

    public uint currLodLevel { get; private set; }

    /// <summary>An object added between changes takes the current level at once.</summary>
    public void Add(int set, SceneObject member)
    {
        renderSet[set].m_Objects.Add(member);
        member.SetActive(currLodLevel >= renderSet[set].m_Level);
    }

    /// <summary>Objects that have been destroyed are passed over.</summary>
    public void SetLOD(LOD lod)
    {
        currLodLevel = lod._Level;
        foreach (LODRendererSet set in renderSet)
        {
            set.m_Objects.FindAll(member => member != null).ForEach(member => member.SetActive(currLodLevel >= set.m_Level));
        }
    }
}
