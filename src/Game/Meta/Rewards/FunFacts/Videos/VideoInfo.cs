using ZUVoriv.Resource;

namespace WQZoo;

/// <summary>One of a species' videos, as the video panel lists it.</summary>
public sealed class VideoInfo
{
    /// <summary>Its number among the species' videos, from 1.</summary>
    public int VideoLevel { get; init; }

    /// <summary>The species.</summary>
    public string AnimalCategory { get; init; } = "";

    public string Url { get; init; } = "";
    public string IconUrl { get; init; } = "";
    public string VideoName { get; init; } = "";

    /// <summary>A voice line for the video's row; the panel plays none.</summary>
    public string RolloverVo { get; init; } = "";
    public bool IsLocked { get; init; }
    public bool IsWatched { get; set; }

    public string pVideoUrl => ResourceManager.ParseURL(Url);
}
