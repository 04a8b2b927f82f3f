namespace WildQuarters.Engine.Gui;

/// <summary>Something that a canvas shows, with what it inherits.</summary>
internal readonly record struct ShownItem(Component Drawable, BranchState State, DrawRank Rank)
{
    public bool Catches(Vector2 screenPoint) =>
        State.CatchesPointer && Drawable is Graphic { CatchesPointer: true } graphic && State.Clip.Contains(screenPoint)
        && graphic.RectTransform.TryScreenToLocal(screenPoint, State.Camera, out Vector2 local)
        && graphic.RectTransform.Rect.Contains(local);
}
