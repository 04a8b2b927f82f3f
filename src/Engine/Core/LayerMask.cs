namespace WildQuarters.Engine;

/// <summary>A set of layers, one bit each.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask Everything => new(~0);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>An unknown name stands for the last layer.</summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        int value = 0;
        foreach (string name in names)
        {
            value |= 1 << Layers.FromName(name);
        }

        return value;
    }

    /// <summary>This set less the named layers; an unknown name takes nothing away.</summary>
    public LayerMask Without(params ReadOnlySpan<string> names)
    {
        int value = Value;
        foreach (string name in names)
        {
            int layer = Layers.FromName(name);
            value &= layer < 0 ? ~0 : ~(1 << layer);
        }

        return value;
    }

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;
}
