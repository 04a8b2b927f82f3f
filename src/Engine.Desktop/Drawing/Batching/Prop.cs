namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>What the device remembers about one mesh renderer: how it looked, and whether it has come to rest.</summary>
internal sealed class Prop(MeshRenderer renderer, Scenery owner)
{
    private const int LongestPatience = 900;

    private int mPatience = 4;
    private int mCalmFrames;

    public MeshRenderer Renderer { get; } = renderer;

    public Scenery Owner { get; } = owner;

    public Mesh Mesh { get; private set; } = null!;

    public Appearance Appearance { get; private set; }

    public Bounds Bounds { get; private set; }

    public int SeenFrame { get; set; }

    /// <summary>Whether it is in the kept shadow map.</summary>
    public bool IsStill { get; private set; }

    /// <summary>The merged mesh that draws it, when it is still and plain.</summary>
    public Chunk? Chunk { get; private set; }

    /// <summary>Whether it moves and is small and plain enough to be copied with others into one mesh each frame.</summary>
    public bool IsTrinket { get; private set; }

    public bool IsReadyToSettle => !IsStill && mCalmFrames >= mPatience && Renderer is not SkinnedRenderer;

    public bool CastsShadow => Appearance.CastsShadows && Renderer.MaterialFor(0).Shader is
    { Blending: Blending.Opaque, Shading: not Shading.DepthOnly };

    /// <summary>Whether vertex colours alone can stand for its materials. Colour regions are the material's to choose.</summary>
    public bool IsPlain => Mesh.Regions.Length == 0 && Renderer.SharedMaterials.All(material =>
        material == null || (material is { Queue: Shader.OpaqueQueue, Glows: false }
            && material.Shader == Shader.Diffuse && material.BaseTexture == null));

    /// <summary>Looks at the renderer again. Returns whether anything changed.</summary>
    public bool Refresh(Mesh mesh)
    {
        var appearance = Appearance.Of(Renderer, mesh);
        if (appearance == Appearance)
        {
            mCalmFrames++;
            return false;
        }

        (Mesh, Appearance, Bounds, mCalmFrames) = (mesh, appearance, Renderer.Bounds, 0);
        IsTrinket = Renderer is not SkinnedRenderer && mesh.Coarse == null && mesh.Vertices.Length <= Trinkets.MostVertices
            && IsPlain;
        return true;
    }

    public void Settle(Chunk? chunk)
    {
        (IsStill, Chunk) = (true, chunk);
        chunk?.Add(this);
    }

    /// <summary>What has stirred once will likely stir again, so each time it must stay calm for longer.</summary>
    public void Stir()
    {
        Chunk?.Remove(this);
        (IsStill, Chunk, mCalmFrames) = (false, null, 0);
        mPatience = Math.Min(mPatience * 8, LongestPatience);
    }
}
