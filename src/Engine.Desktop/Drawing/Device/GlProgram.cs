using System.Text;
using Raylib_cs;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// A compiled pair of shaders. The driver keeps a program, and the code that it compiles for each state the program is
/// drawn in, until the program is deleted: make one once for what draws with it, and dispose of it with that.
/// </summary>
internal sealed unsafe class GlProgram : IDisposable
{
    private readonly uint mId;

    public GlProgram(string vertexSource, string fragmentSource)
    {
        fixed (byte* vertex = ToC(vertexSource), fragment = ToC(fragmentSource))
        {
            mId = Rlgl.LoadShaderCode((sbyte*)vertex, (sbyte*)fragment);
        }

        if (mId == 0 || mId == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The graphics driver could not compile a shader.");
        }
    }

    /// <summary>Compiles an embedded file that holds both stages, told apart by VERTEX.</summary>
    public static GlProgram Load(string file, params IEnumerable<string> defines)
    {
        using var reader = new StreamReader(typeof(GlProgram).Assembly.GetManifestResourceStream(file)!);
        string source = string.Concat(defines.Select(name => $"#define {name}\n")) + reader.ReadToEnd();
        return new GlProgram($"#version 330\n#define VERTEX\n{source}", $"#version 330\n{source}");
    }

    public static void Set(int uniform, params ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* data = values)
        {
            Rlgl.SetUniform(uniform, data, (int)ShaderUniformDataType.Vec4, values.Length);
        }
    }

    // The library writes a matrix out column by column, where our shaders expect it as it lies in memory.
    public static void Set(int uniform, in Matrix4x4 matrix) => Rlgl.SetUniformMatrix(uniform, Matrix4x4.Transpose(matrix));

    public void Use() => Rlgl.EnableShader(mId);

    public void Dispose() => Rlgl.UnloadShaderProgram(mId);

    public int Find(string uniform)
    {
        fixed (byte* name = ToC(uniform))
        {
            return Rlgl.GetLocationUniform(mId, (sbyte*)name);
        }
    }

    public void BindSampler(string uniform, int slot)
    {
        Use();
        Rlgl.SetUniform(Find(uniform), &slot, (int)ShaderUniformDataType.Int, 1);
    }

    private static byte[] ToC(string text) => Encoding.UTF8.GetBytes(text + '\0');
}
