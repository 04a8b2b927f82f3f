namespace ZUVoriv.Resource;

/// <summary>What a load reports to its callback.</summary>
public enum ResourceLoadEvent
{
    NONE,
    PROGRESS,
    COMPLETE,
    ERROR,
}
