namespace WQZoo;

/// <summary>The template of one kind of bubble.</summary>
public sealed class BubbleInfo
{
    public BubbleType _Type;
    public SceneObject? _Template;
}
