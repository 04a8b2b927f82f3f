namespace ZUVoriv.Platform;

/// <summary>How a request to the platform ended.</summary>
public enum EventType
{
    COMPLETE,
    ERROR,
}
