/*
 * Declares the OpenGL constants and entry points that the drawing code calls directly. The static
 * constructor registers FindLibrary before the first call, and that turns the one name in the
 * imports into the platform's own library. The calls act on the context current on the calling
 * thread and on whatever is bound there, so callers bind first.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>The few OpenGL calls that the window library does not wrap. Every system's library exports these directly.</summary>
internal static unsafe partial class Gl
{
    public const int Triangles = 0x0004, UnsignedByte = 0x1401, UnsignedShort = 0x1403, UnsignedInt = 0x1405, Float = 0x1406;
    /// <summary>
    /// Bits to be joined for one Clear: both together make 0x4100.
    /// </summary>
    public const int ColorBit = 0x4000, DepthBit = 0x0100;
    public const int Clockwise = 0x0900, CounterClockwise = 0x0901;
    public const int Texture2D = 0x0DE1, RgbaFormat = 0x1908, DepthFormat = 0x1902, Depth16 = 0x81A5;
    public const int MagFilter = 0x2800, MinFilter = 0x2801, Nearest = 0x2600, Linear = 0x2601, LinearMipmapNearest = 0x2701;
    public const int WrapS = 0x2802, WrapT = 0x2803, Repeat = 0x2901, ClampToEdge = 0x812F;
    public const int CompareMode = 0x884C, CompareToTexture = 0x884E, None = 0;
    public const int Always = 0x0207, LessOrEqual = 0x0203;
    public const int PolygonOffsetFill = 0x8037;
    public const int Renderer = 0x1F01;
    public const int TextureWidth = 0x1000, TextureStorage = 0x1003;
    public const int One = 1, SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303;

    private const string Library = "OpenGL";

    /// <summary>
    /// An assembly can have only one resolver, and setting a second throws, so the assembly's other
    /// imports are put to FindLibrary as well.
    /// </summary>
    static Gl() => NativeLibrary.SetDllImportResolver(typeof(Gl).Assembly, FindLibrary);

    [LibraryImport(Library, EntryPoint = "glFlush")]
    public static partial void Flush();

    [LibraryImport(Library, EntryPoint = "glClear")]
    public static partial void Clear(int bits);

    [LibraryImport(Library, EntryPoint = "glClearColor")]
    public static partial void ClearColor(float red, float green, float blue, float alpha);

    [LibraryImport(Library, EntryPoint = "glEnable")]
    public static partial void Enable(int feature);

    [LibraryImport(Library, EntryPoint = "glDisable")]
    public static partial void Disable(int feature);

    [LibraryImport(Library, EntryPoint = "glBlendFunc")]
    public static partial void BlendFunc(int source, int destination);

    [LibraryImport(Library, EntryPoint = "glDepthFunc")]
    public static partial void DepthFunc(int test);

    [LibraryImport(Library, EntryPoint = "glFrontFace")]
    public static partial void FrontFace(int winding);

    [LibraryImport(Library, EntryPoint = "glPolygonOffset")]
    public static partial void PolygonOffset(float slope, float units);

    /// <summary>
    /// With an element buffer bound, offset counts bytes into it, not indices: GpuMesh.Draw passes
    /// start * sizeof(int), so index 6 is offset 24.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glDrawElements")]
    public static partial void DrawElements(int mode, int count, int type, nint offset);

    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    public static partial void TexParameter(int target, int name, int value);

    /// <summary>
    /// Null pixels reserve storage without filling it, as DepthTarget does.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glTexImage2D")]
    public static partial void TexImage(
        int target, int level, int storage, int width, int height, int border, int format, int type, void* pixels);

    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    public static partial void BindTexture(int target, uint name);

    [LibraryImport(Library, EntryPoint = "glGetTexLevelParameteriv")]
    public static partial void GetTexLevelParameter(int target, int level, int name, int* value);

    /// <summary>
    /// GL answers with one byte, hence the U1; a wider read could take in stray bytes and turn
    /// false into true.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glIsProgram")]
    [return: MarshalAs(UnmanagedType.U1)]
    public static partial bool IsProgram(uint name);

    [LibraryImport(Library, EntryPoint = "glIsTexture")]
    [return: MarshalAs(UnmanagedType.U1)]
    public static partial bool IsTexture(uint name);

    /// <summary>
    /// The text belongs to the driver, ends in a zero byte and must not be freed.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGetString")]
    public static partial byte* GetString(int name);

    /// <summary>
    /// Rows come bottom first from the bound frame buffer, and pixels needs room for all of them:
    /// four bytes a pixel for RGBA in unsigned bytes.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glReadPixels")]
    public static partial void ReadPixels(int x, int y, int width, int height, int format, int type, void* pixels);

    /// <summary>
    /// Zero leaves any other name, such as libc, to the runtime's usual search; a failed Load
    /// throws.
    /// </summary>
    private static nint FindLibrary(string name, Assembly assembly, DllImportSearchPath? path) =>
        name != Library ? 0 : NativeLibrary.Load(
            OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1");
}
