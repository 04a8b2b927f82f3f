namespace WildQuarters.Engine;

/// <summary>Names the game's layers. The one called <see cref="AssetName"/> in the built-in bundle is read at start.</summary>
public sealed class LayerTable : Asset
{
    public const string AssetName = "Layers";

    public Dictionary<string, int> Numbers = [];

    protected internal override void OnLoaded()
    {
        foreach ((string name, int layer) in Numbers)
        {
            Layers.Define(name, layer);
        }
    }
}
