namespace ZUVoriv.UI;

/// <summary>How a canvas is sorted among the others.</summary>
public readonly record struct CanvasSortInfo(bool _OverrideSorting, int _SortingOrder)
{
    /// <summary>Every canvas draws in the one sorting layer, so the layer is kept and never applied.</summary>
    public int _SortingLayerID { get; init; }
}
