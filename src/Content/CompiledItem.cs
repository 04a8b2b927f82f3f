namespace WildQuarters.Content;

/// <summary>A definition with nothing left to work out, and the bundles it goes to.</summary>
public sealed record CompiledItem(string Name, string Kind, MapNode Body, IReadOnlyList<string> Bundles)
{
    /// <summary>A text asset may be written as the JSON that it holds.</summary>
    public PackedAsset Pack() => Kind == nameof(TextAsset) && Body["json"] is { } json
        ? new(Name, Kind, () => new() { { nameof(TextAsset.Text), new ScalarNode(JsonForm.Write(json), isQuoted: true) } })
        : new(Name, Kind, () => Body);
}
