namespace ZUVoriv.Avatar;

/// <summary>The messages of one clip: when each goes out, its name and who hears it.</summary>
public sealed class AvatarAnimEvent
{
    public string _Animation = "";
    public AnimData[] _Times = [];
    public string _Function = "";
    public SceneObject? _Target;
    public SceneObject? _Parent;

    /// <summary>The moment being told, set just before each message.</summary>
    public AnimData? mData;
}
