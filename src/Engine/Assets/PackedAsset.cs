using WildQuarters.Engine.Nodes;

namespace WildQuarters.Engine;

/// <summary>One entry of a bundle. Its kind is a template, a level, or the name of an <see cref="Asset"/> type.</summary>
public sealed record PackedAsset(string Name, string Kind, Func<MapNode> ReadBody)
{
    public const string Template = "template";
    public const string Level = "level";
}
