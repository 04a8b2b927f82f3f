namespace ZUVoriv.UI;

/// <summary>How a canvas is sorted among the others.</summary>
public readonly record struct CanvasSortInfo(bool _OverrideSorting, int _SortingOrder);
