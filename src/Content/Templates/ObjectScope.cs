namespace WildQuarters.Content;

/// <summary>One placing of a template: where the "$" references written in it start their search.</summary>
internal sealed class ObjectScope
{
    public ObjectDraft? Root { get; init; }
}
