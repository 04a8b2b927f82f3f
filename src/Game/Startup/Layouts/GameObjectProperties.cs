namespace ZUVoriv.LevelEditor;

/// <summary>One object of a layout: the template it is copied from and where it stands.</summary>
public sealed class GameObjectProperties
{
    public GameObjectProperties()
    {
    }

    public GameObjectProperties(SceneObject source)
    {
        Name = source.Name;
        Position = source.Transform.Position;
        Scale = source.Transform.LocalScale;
        Rotation = source.Transform.Rotation;
    }

    public string Name { get; set; } = "";
    public Vector3 Position { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>The template's address, as "ROOT/bundle/asset".</summary>
    public string BundleLocation { get; set; } = "";
}
