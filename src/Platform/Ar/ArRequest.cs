namespace WildQuarters.Platform.Ar;

/// <summary>A question to the handset, answered a few frames after it is asked.</summary>
public sealed class ArRequest<T>(T result)
{
    private const int FramesToAnswer = 3;

    private readonly int mAskedInFrame = Time.Frame;

    public bool IsComplete => Time.Frame >= mAskedInFrame + FramesToAnswer;

    public T Result => IsComplete ? result : throw new InvalidOperationException("The answer has not come yet.");
}
