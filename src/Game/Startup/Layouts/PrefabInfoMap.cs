namespace ZUVoriv.LevelEditor;

/// <summary>A template that a layout may place, and where its bundle lies.</summary>
public sealed class PrefabInfoMap
{
    public SceneObject? _Prefab;
    public string _BundleLocation = "";
}
