namespace ZUVoriv;

/// <summary>A finger at one moment, as the hand tracker keeps it. Its phase is Began, Moved or Ended.</summary>
/// <param name="dirty">The slot holds no touch.</param>
public readonly record struct FakeTouchExt(
    bool dirty, float time, int fingerId, Vector2 position, Vector2 deltaPosition, int tapCount, TouchStage phase)
{
    public static FakeTouchExt Empty => new() { dirty = true, phase = TouchStage.Ended };

    public bool IsDown => !dirty && phase != TouchStage.Ended;
}
