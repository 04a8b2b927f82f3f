namespace WildQuarters.Content.Models;

/// <summary>
/// A joint of a model. At rest every bone is unturned and unscaled, so a clip's angles are about the model's own axes.
/// </summary>
/// <param name="Index">Its place in the skin, where 0 is the model's root.</param>
internal sealed record Bone(int Index, string BaseName, string Side, Bone? Parent, Vector3 Position)
{
    public string Name => BaseName + Side;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public Vector3 LocalPosition => Position - (Parent?.Position ?? Vector3.Zero);
}
