namespace WQZoo.WorldWatch;

/// <summary>A marker on the globe. It faces the camera, and shows more of itself as that comes nearer.</summary>
public sealed class Pin : Component
{
    public SceneObject m_ImgAnim = null!;
    public SceneObject m_TextCountry = null!;

    protected override void OnStart()
    {
        LODRenderer.pInstance.lodGroup.Add(0, m_ImgAnim);
        LODRenderer.pInstance.lodGroup.Add(1, m_TextCountry);
        GlobeSystem.pInstance.AddPin(Transform);
    }
}
