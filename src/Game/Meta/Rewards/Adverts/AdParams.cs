namespace ZUVoriv;

/// <summary>A request for one advert. The requester hears how it ended; naming no provider means any.</summary>
public readonly record struct AdParams(
    AdType adType, AdEventType adEvent, SceneObject? requester, AdOption adOption = AdOption.NONE,
    string? adProvider = null, string? userID = null, string? data = null);
