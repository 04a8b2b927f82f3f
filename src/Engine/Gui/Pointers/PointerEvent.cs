namespace WildQuarters.Engine.Gui;

/// <summary>The state of one pointer, as its targets are told it. Positions are pixels from the bottom left.</summary>
public sealed class PointerEvent
{
    /// <summary>The finger's id.</summary>
    public int PointerId { get; set; }

    public PointerButton Button { get; set; }
    public Vector2 Position { get; set; }

    /// <summary>The movement in this frame, or in the last one when the finger has just lifted.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }
    public int ClickCount { get; set; }
    public bool IsDragging { get; set; }

    /// <summary>What is on top under the pointer now.</summary>
    public PointerHit? Hit { get; set; }

    /// <summary>What was on top when the pointer went down.</summary>
    public PointerHit? PressHit { get; set; }

    /// <summary>The object that took the press, and the one that takes the drag.</summary>
    public SceneObject? Pressed { get; set; }

    public SceneObject? Dragged { get; set; }

    public SceneObject? HitObject => Hit?.SceneObject;

    public Camera? PressCamera => PressHit?.Camera;
}
