namespace ZUVoriv.LevelEditor;

/// <summary>The level editor's list of the templates a layout may place, and the bundle each comes from.</summary>
public sealed class GameLevelDataConfig : Asset
{
    public List<PrefabInfoMap> _PrefabInfo = [];
}
