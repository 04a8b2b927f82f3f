namespace WildQuarters.Engine.Nodes;

/// <summary>Where a piece of content was written. Bundles do not keep it.</summary>
public sealed record Source(string File, int Line = 0)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}" : File;
}
