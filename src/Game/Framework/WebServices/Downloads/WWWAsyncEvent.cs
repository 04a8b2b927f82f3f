namespace ZUVoriv.Service;

/// <summary>What a transfer reports to its callback.</summary>
public enum WWWAsyncEvent
{
    NONE,
    PROGRESS,
    COMPLETE,
    ERROR,
}
