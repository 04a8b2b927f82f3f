namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>Parts of a frame that a benchmark can leave out while it times the frames in turns, to tell what each costs.</summary>
internal static class DrawingTrials
{
    /// <summary>On, still things read the kept shadow map alone, as if nothing moved.</summary>
    public static bool StillsReadKeptMapAlone { get; set; }

    /// <summary>On, skinned things are drawn unbent, in their modelled pose where their object stands.</summary>
    public static bool UnbentSkins { get; set; }

    /// <summary>
    /// On, as it is in play, the first camera's view and moving shadows are worked out before the last frame is shown;
    /// off, after it.
    /// </summary>
    public static bool PreparesBeforeShowing { get; set; } = true;

    /// <summary>
    /// On, as it is in play, what moves is drawn into a copy of the kept shadow map, which still things then read alone;
    /// off, into a map of its own, coarser, which still things read beside the kept one.
    /// </summary>
    public static bool MovesInKeptCopy { get; set; } = true;

    /// <summary>
    /// On, as it is in play, the boxes that stand in for a small moving thing mark the part of the shadow map they span, to
    /// be put back from the kept map; off, that span with a quarter of its size to spare around it, as a mesh marks.
    /// </summary>
    public static bool MarksBoxesExactly { get; set; } = true;
}
