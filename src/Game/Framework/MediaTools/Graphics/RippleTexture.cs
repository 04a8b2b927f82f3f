namespace ZUVoriv.Graphics;

/// <summary>Paints wavy bands of water into its renderer's first material, for a scrolling offset to set flowing.</summary>
public class RippleTexture : Component
{
    /// <summary>Pixels along each side of the painted texture.</summary>
    public int _Size = 64;

    /// <summary>The colour between the waves.</summary>
    public Color _Deep = new(0.2f, 0.55f, 0.85f);

    /// <summary>The colour of the waves' crests.</summary>
    public Color _Light = new(0.65f, 0.88f, 1f);

    /// <summary>Waves across the texture.</summary>
    public int _Waves = 4;

    protected override void OnCreate()
    {
        if (GetComponent<Renderer>() is not { } renderer || renderer.SharedMaterials.Length == 0)
            return;
        var texture = new Texture(_Size, _Size) { Name = SceneObject.Name + "Ripples", Repeat = true };
        var bitmap = new Bitmap(texture, true, _Deep);
        for (int y = 0; y < _Size; y++)
        {
            for (int x = 0; x < _Size; x++)
            {
                float wave = MathF.Sin((y + 3 * MathF.Sin(x * MathF.Tau / _Size)) * MathF.Tau * _Waves / _Size);
                bitmap.SetPixel(x, y, Color.Lerp(_Deep, _Light, MathF.Max(0, wave) * 0.8f));
            }
        }

        bitmap.Apply();
        renderer.SharedMaterials[0].MainTexture = texture;
    }
}
