using Rlgl = Raylib_cs.Rlgl;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>One variant of the shader that covers the whole view, or with PLACED the part of it that a mesh covers.</summary>
internal sealed class FullViewPass
{
    private readonly GlProgram mProgram;
    private readonly int mValues;
    private readonly int mPlacement;
    private readonly uint mNoVertices = Rlgl.LoadVertexArray();

    public FullViewPass(params IEnumerable<string> defines)
    {
        mProgram = GlProgram.Load("FullView.glsl", defines);
        mValues = mProgram.Find("uValues");
        mPlacement = mProgram.Find("uPlacement");
    }

    public void Draw(uint texture, Vector4 first, Vector4 second = default)
    {
        mProgram.Use();
        GlProgram.Set(mValues, first, second);
        Rlgl.EnableTexture(texture);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(mNoVertices);
        Rlgl.DrawVertexArray(0, 3);
    }

    /// <summary>Lays a picture, tinted, where the mesh's positions put by the placement lie on the view.</summary>
    public void Draw(GpuMesh mesh, in Matrix4x4 placement, uint texture, Vector4 tint)
    {
        mProgram.Use();
        GlProgram.Set(mValues, tint, default);
        GlProgram.Set(mPlacement, placement);
        Rlgl.EnableTexture(texture);
        Rlgl.DisableBackfaceCulling();
        mesh.Draw(0, mesh.IndexCount);
    }
}
