using System.Numerics;
using Rlgl = Raylib_cs.Rlgl;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>Draws meshes with materials: picks the shader variant and sets the device up for it.</summary>
internal sealed class SurfacePainter : IDisposable
{
    // A software rasteriser starts to fill in what it was sent only once it is flushed: so it fills in each stretch of a
    // frame while the game's thread goes on sending the next. One long draw is not cut short.
    private const int FlushEvery = 12_000;

    // 160 KB of vertices at most are kept between uploads.
    private const int MostKeptVertices = 4096;

    private readonly TextureStore mTextures;
    private readonly Dictionary<SurfaceFeatures, SurfaceProgram> mPrograms = [];
    private readonly GpuCache<Mesh, GpuMesh> mMeshes;
    private readonly Matrix4x4[] mPlacement = new Matrix4x4[SkinnedRenderer.MostBones];
    private SceneValues mScene;
    private int mUnflushed;
    private int mSceneVersion;
    private GpuVertex[] mUploading = [];

    public SurfacePainter(TextureStore textures)
    {
        mTextures = textures;
        mMeshes = new(Upload);
    }

    /// <summary>Triangles sent to the device since the frame began.</summary>
    public int TriangleCount { get; private set; }

    public void BeginPass(in SceneValues scene)
    {
        mScene = scene;
        mSceneVersion++;
        Rlgl.EnableDepthTest();
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
    }

    public void BeginFrame()
    {
        (TriangleCount, mUnflushed) = (0, 0);
        mMeshes.EndFrame();
    }

    /// <summary>
    /// Draws one section of a renderer's mesh, shaded by the given shadows. A skinned mesh that is small on screen, where
    /// the blend between two bones at a joint would not show, has each vertex follow one bone: that halves the work of
    /// placing each of its vertices.
    /// </summary>
    public void Draw(MeshRenderer renderer, Mesh mesh, int section, ShadowSource shadows, bool small = false)
    {
        Material material = renderer.MaterialFor(section);
        SurfaceFeatures skin = SkinOf(renderer, mesh);
        if (small && skin == SurfaceFeatures.Skinned)
        {
            skin |= SurfaceFeatures.OneBone;
        }

        SurfaceProgram program = Apply(material, material.BaseTexture, shadows, skin | RegionsOf(mesh), mesh.Uvs.Length > 0);
        Place(program, renderer, mesh);
        (int start, int count) = mesh.Section(section);
        Submit(mMeshes.Get(mesh, mesh.Version), start, count);
    }

    /// <summary>Gets ready for <see cref="Submit"/> to draw triangles that are already where they belong in the world.</summary>
    public void Prepare(Material material, Texture? texture, ShadowSource shadows) =>
        PlaceInWorld(Apply(material, texture, shadows, SurfaceFeatures.None));

    /// <summary>Draws triangles with the program and values already in place, flushing every so many.</summary>
    public void Submit(GpuMesh mesh, int start, int count)
    {
        if (count > 0)
        {
            if (mUnflushed >= FlushEvery)
            {
                Gl.Flush();
                mUnflushed = 0;
            }

            mesh.Draw(start, count);
            TriangleCount += count / 3;
            mUnflushed += count / 3;
        }
    }

    public void DrawDepth(MeshRenderer renderer, Mesh mesh)
    {
        Place(Use(SurfaceFeatures.DepthOnly | SkinOf(renderer, mesh)), renderer, mesh);
        Submit(mMeshes.Get(mesh, mesh.Version), 0, mesh.Triangles.Length);
    }

    /// <summary>Draws the depth of triangles that are already where they belong in the world: all, or the first so many.</summary>
    public void DrawDepth(GpuMesh mesh, int count = -1)
    {
        PlaceInWorld(Use(SurfaceFeatures.DepthOnly));
        Submit(mesh, 0, count < 0 ? mesh.IndexCount : count);
    }

    /// <summary>The device's copy of a mesh, for a pass that draws it with a program of its own.</summary>
    public GpuMesh Uploaded(Mesh mesh) => mMeshes.Get(mesh, mesh.Version);

    public void Dispose() => mMeshes.Dispose();

    /// <summary>
    /// Meshes that change (a label's, a bar's) are uploaded again and again: their vertices are put together in a buffer
    /// kept for them. A large mesh, uploaded once as its level loads, gets an array of its own that goes with the upload.
    /// </summary>
    private GpuMesh Upload(Mesh mesh)
    {
        int count = mesh.Vertices.Length;
        if (count > MostKeptVertices)
        {
            return Upload(mesh, new GpuVertex[count]);
        }

        if (mUploading.Length < count)
        {
            mUploading = new GpuVertex[Math.Min(MostKeptVertices, (int)BitOperations.RoundUpToPowerOf2((uint)count))];
        }

        return Upload(mesh, mUploading.AsSpan(0, count));
    }

    private static GpuMesh Upload(Mesh mesh, Span<GpuVertex> vertices)
    {
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = GpuVertex.Of(mesh.Data, i);
        }

        return new GpuMesh(vertices, mesh.Triangles);
    }

    private static SurfaceFeatures SkinOf(MeshRenderer renderer, Mesh mesh) =>
        renderer is SkinnedRenderer && mesh.Data.BindPoses.Length > 0 && !DrawingTrials.UnbentSkins
            ? SurfaceFeatures.Skinned : SurfaceFeatures.None;

    private static SurfaceFeatures RegionsOf(Mesh mesh) =>
        mesh.Data.Regions.Length > 0 ? SurfaceFeatures.Regions : SurfaceFeatures.None;

    private static void PlaceInWorld(SurfaceProgram program)
    {
        program.SetPlacement([Matrix4x4.Identity]);
        Gl.FrontFace(Gl.Clockwise);
    }

    private static void SetState(Shader shader)
    {
        if (shader.Blending == Blending.Opaque)
        {
            Rlgl.DisableColorBlend();
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
        }

        if (shader.TwoSided)
        {
            Rlgl.DisableBackfaceCulling();
        }
        else
        {
            Rlgl.EnableBackfaceCulling();
        }

        bool colored = shader.Shading != Shading.DepthOnly;
        Rlgl.ColorMask(colored, colored, colored, colored);
    }

    /// <summary>Decals and shine lie only on a mesh with texture coordinates; without them they are passed over.</summary>
    private SurfaceProgram Apply(Material material, Texture? texture, ShadowSource shadows, SurfaceFeatures skin, bool mapped = true)
    {
        SurfaceFeatures features = skin | FeaturesOf(material.Shader, shadows.IsShadowed);
        if ((features & SurfaceFeatures.Shadowed) != 0)
        {
            Rlgl.ActiveTextureSlot(SurfaceProgram.ShadowSlot);
            Rlgl.EnableTexture(shadows.Map);
            if (shadows.MoverMap != 0)
            {
                features |= SurfaceFeatures.MoverShadows;
                Rlgl.ActiveTextureSlot(SurfaceProgram.MoverShadowSlot);
                Rlgl.EnableTexture(shadows.MoverMap);
            }

            Rlgl.ActiveTextureSlot(0);
        }

        if (texture != null && material.Shader.Shading != Shading.DepthOnly)
        {
            features |= SurfaceFeatures.Textured;
            Rlgl.EnableTexture(mTextures.Get(texture));
        }

        if (mapped && material.Shader.Shading != Shading.DepthOnly)
        {
            features |= Overlay(material.Decal(0), SurfaceProgram.FirstDecalSlot, SurfaceFeatures.FirstDecal)
                | Overlay(material.Decal(1), SurfaceProgram.SecondDecalSlot, SurfaceFeatures.SecondDecal)
                | Overlay(material.Decal(2), SurfaceProgram.ThirdDecalSlot, SurfaceFeatures.ThirdDecal)
                | Overlay(material.Decal(3), SurfaceProgram.FourthDecalSlot, SurfaceFeatures.FourthDecal)
                | Overlay(material.GetTexture(Material.HighlightTextureProperty), SurfaceProgram.ShineSlot, SurfaceFeatures.Shine);
        }

        SetState(material.Shader);
        SurfaceProgram program = Use(features);
        program.SetMaterial(material);
        return program;
    }

    /// <summary>Binds a texture laid over the surface, if there is one, and says so.</summary>
    private SurfaceFeatures Overlay(Texture? texture, int slot, SurfaceFeatures feature)
    {
        if (texture == null)
        {
            return SurfaceFeatures.None;
        }

        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(mTextures.Get(texture));
        Rlgl.ActiveTextureSlot(0);
        return feature;
    }

    private SurfaceFeatures FeaturesOf(Shader shader, bool shadowed)
    {
        SurfaceFeatures shadow = shadowed ? SurfaceFeatures.Shadowed : SurfaceFeatures.None;
        SurfaceFeatures lit =
            SurfaceFeatures.Lit | shadow | (mScene.Atmosphere.Fog ? SurfaceFeatures.Fog : SurfaceFeatures.None);
        return shader.Shading switch
        {
            Shading.Lit => lit,
            Shading.Highlight => lit | SurfaceFeatures.Highlight,
            Shading.Ring => SurfaceFeatures.Ring,
            Shading.ShadowsOnly => SurfaceFeatures.ShadowsOnly | shadow,
            Shading.DepthOnly => SurfaceFeatures.DepthOnly,
            _ => shader.Blending == Blending.Additive ? SurfaceFeatures.Additive : SurfaceFeatures.None,
        };
    }

    private SurfaceProgram Use(SurfaceFeatures features)
    {
        if (!mPrograms.TryGetValue(features, out SurfaceProgram? program))
        {
            mPrograms[features] = program = new SurfaceProgram(features);
        }

        program.Use(mScene, mSceneVersion);
        return program;
    }

    private void Place(SurfaceProgram program, MeshRenderer renderer, Mesh mesh)
    {
        mPlacement[0] = renderer.Transform.LocalToWorld;
        bool mirrored = mPlacement[0].GetDeterminant() < 0;
        int count = SkinOf(renderer, mesh) == SurfaceFeatures.Skinned ? ((SkinnedRenderer)renderer).GetSkin(mPlacement) : 1;
        program.SetPlacement(mPlacement.AsSpan(0, count));
        Gl.FrontFace(mirrored ? Gl.CounterClockwise : Gl.Clockwise);
    }
}
