namespace WildQuarters.Engine.Gui;

/// <summary>Something that a canvas shows, with what it inherits.</summary>
internal readonly record struct ShownItem(Component Drawable, BranchState State, DrawRank Rank)
{
    public bool Catches(Vector2 screenPoint) =>
        State.CatchesPointer && Drawable is Graphic { CatchesPointer: true } graphic && State.Clip.Contains(screenPoint)
        && graphic.RectTransform.TryScreenToLocal(screenPoint, State.Camera, out Vector2 local)
        && graphic.RectTransform.Rect.Contains(local);

    /// <summary>How far the screen point lies beyond the graphic's rectangle, in its own units, when within its reach.</summary>
    public float? NearMiss(Vector2 screenPoint)
    {
        if (!State.CatchesPointer || Drawable is not Graphic { CatchesPointer: true, NearReach: > 0 } graphic
            || !State.Clip.Contains(screenPoint)
            || !graphic.RectTransform.TryScreenToLocal(screenPoint, State.Camera, out Vector2 local))
        {
            return null;
        }

        Rect rect = graphic.RectTransform.Rect;
        float distance = Vector2.Distance(local, Vector2.Clamp(local, rect.Min, rect.Max));
        return distance <= graphic.NearReach ? distance : null;
    }
}
