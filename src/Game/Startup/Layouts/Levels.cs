namespace ZUVoriv.LevelEditor;

/// <summary>A layout file: several levels, each with its difficulty.</summary>
public sealed class Levels
{
    public List<LevelInfo> LevelList { get; set; } = [];
}
