namespace ZUVoriv.Product;

/// <summary>The distances beyond which a scene stops showing avatars and pets.</summary>
public sealed class LevelData
{
    public string? SceneName;
    public float DisplayRemoveDistance;
    public float RaisedPetRemoveDistance;
}
