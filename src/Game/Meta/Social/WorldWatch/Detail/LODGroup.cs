namespace WQZoo.WorldWatch;

/// <summary>Switches whole sets of objects on and off by the level of detail.</summary>
public sealed class LODGroup
{
    public LODRendererSet[] renderSet = [];

    private uint mCurrLodLevel;

    public void Add(int set, SceneObject member)
    {
        renderSet[set].m_Objects.Add(member);
        member.SetActive(mCurrLodLevel >= renderSet[set].m_Level);
    }

    public void SetLOD(LOD lod)
    {
        mCurrLodLevel = lod._Level;
        foreach (LODRendererSet set in renderSet)
        {
            set.m_Objects.FindAll(member => member != null).ForEach(member => member.SetActive(mCurrLodLevel >= set.m_Level));
        }
    }
}
