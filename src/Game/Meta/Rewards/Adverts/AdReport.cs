namespace ZUVoriv;

/// <summary>What a plugin tells the manager of its current advert.</summary>
public enum AdReport
{
    Requested,
    Cancelled,
    Opened,
    Closed,
    Finished,
    Skipped,
    Failed,
}
