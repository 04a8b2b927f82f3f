namespace WildQuarters.Content;

/// <summary>A definition with nothing left to work out, and the bundles it goes to.</summary>
public sealed record CompiledItem(string Name, string Kind, MapNode Body, IReadOnlyList<string> Bundles)
{
    public PackedAsset Pack() => new(Name, Kind, () => Body);
}
