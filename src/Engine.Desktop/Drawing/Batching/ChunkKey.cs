namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>What the props of one chunk have in common: a square of the ground, a layer, and how they treat shadows.</summary>
internal readonly record struct ChunkKey(int X, int Z, int Layer, bool CastsShadows, bool ReceivesShadows)
{
    private const float Side = 40;

    public static ChunkKey Of(Prop prop)
    {
        // Wide things, such as the ground, get chunks of their own, lest they drag their small neighbours into view.
        Vector3 middle = prop.Bounds.Center / Side;
        bool wide = MathF.Max(prop.Bounds.Size.X, prop.Bounds.Size.Z) > Side * 2;
        return new ChunkKey(
            (int)MathF.Floor(middle.X) * 2 + (wide ? 1 : 0),
            (int)MathF.Floor(middle.Z),
            prop.Appearance.Layer,
            prop.Appearance.CastsShadows,
            prop.Appearance.ReceivesShadows);
    }
}
