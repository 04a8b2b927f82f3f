namespace WildQuarters.Engine.Inputs;

/// <summary>One finger in one frame. Positions are pixels from the bottom-left corner.</summary>
public readonly record struct Touch(
    int FingerId, Vector2 Position, Vector2 Delta, float DeltaTime, int TapCount, TouchStage Stage)
{
    public bool IsLifted => Stage is TouchStage.Ended or TouchStage.Canceled;
}
