namespace ZUVoriv;

/// <summary>Something that turns with the globe at a pace of its own, such as the clouds.</summary>
public class GlobeObjectsData
{
    public SceneObject m_RotationObj = null!;

    /// <summary>Degrees a second.</summary>
    public float m_Speed;
}
