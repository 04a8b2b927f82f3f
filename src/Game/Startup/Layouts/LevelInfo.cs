namespace ZUVoriv.LevelEditor;

/// <summary>The objects of one level of a layout file.</summary>
public sealed class LevelInfo
{
    public string LevelName { get; set; } = "";
    public int LevelDifficulty { get; set; }
    public List<GameObjectProperties> GameObjectProperties { get; set; } = [];
}
