namespace WildQuarters.Engine;

/// <summary>An asset that arrives on a later frame.</summary>
public sealed class AssetOperation : Operation
{
    /// <summary>None when the bundle has no such asset.</summary>
    public EngineObject? Asset { get; internal set; }
}
