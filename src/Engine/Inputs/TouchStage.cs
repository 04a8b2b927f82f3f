namespace WildQuarters.Engine.Inputs;

/// <summary>What a finger did this frame.</summary>
public enum TouchStage
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
