namespace WQZoo;

/// <summary>Materials of a character that share one colour, taken from a set of its configuration.</summary>
public sealed class RendererSet
{
    public List<RendererInfo> _Renderers = [];
    public int _ColorSetIndex;

    public List<RendererInfo> pValidRenderers => _Renderers.FindAll(renderer => renderer.pValid);

    public void AssignColor(Color color) => pValidRenderers.ForEach(renderer => renderer.AssignColor(color));
}
