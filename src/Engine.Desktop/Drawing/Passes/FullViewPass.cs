using Rlgl = Raylib_cs.Rlgl;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>One variant of the shader that covers the whole view.</summary>
internal sealed class FullViewPass
{
    private readonly GlProgram mProgram;
    private readonly int mValues;
    private readonly uint mNoVertices = Rlgl.LoadVertexArray();

    public FullViewPass(params IEnumerable<string> defines)
    {
        mProgram = GlProgram.Load("FullView.glsl", defines);
        mValues = mProgram.Find("uValues");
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
}
