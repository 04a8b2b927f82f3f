namespace ZUVoriv.Service;

/// <summary>What a web-service call reports to its handler.</summary>
public enum ServiceEvent
{
    NONE,
    PROGRESS,
    COMPLETE,
    ERROR,
}
