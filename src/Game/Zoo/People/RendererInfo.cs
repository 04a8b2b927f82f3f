namespace WQZoo;

/// <summary>One material of a character that can be given a colour.</summary>
public sealed class RendererInfo
{
    public Renderer? _Renderer;
    public int _MaterialIndex;

    public bool pValid => _Renderer != null && _MaterialIndex >= 0 && _MaterialIndex < _Renderer.Materials.Length;

    public void AssignColor(Color color) => _Renderer!.Materials[_MaterialIndex].Color = color;
}
