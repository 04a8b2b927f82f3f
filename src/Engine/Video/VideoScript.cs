using System.Text.Json;

namespace WildQuarters.Engine.Video;

/// <summary>A video, described rather than recorded. Its picture depends on the time alone, so it can be sought.</summary>
public sealed class VideoScript : Asset
{
    private static readonly JsonSerializerOptions mJson = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

    /// <summary>The name of the built-in template that is filmed.</summary>
    public string Actor = "";

    /// <summary>The name of the built-in template around it.</summary>
    public string Scenery = "";

    public List<VideoShot> Shots = [];

    public float Length
    {
        get
        {
            float length = 0;
            foreach (VideoShot shot in Shots)
            {
                length += shot.Seconds;
            }

            return length;
        }
    }

    /// <exception cref="JsonException">The text is no script.</exception>
    public static VideoScript Parse(string json) => JsonSerializer.Deserialize<Text>(json, mJson) is { Shots: not null } text
        ? new VideoScript { Actor = text.Actor ?? "", Scenery = text.Scenery ?? "", Shots = text.Shots }
        : throw new JsonException("A video needs its shots.");

    /// <summary>The shot that is on at a time, and how many seconds it has run.</summary>
    public VideoShot ShotAt(float time, out float seconds)
    {
        int index = 0;
        for (seconds = time; index < Shots.Count - 1 && seconds >= Shots[index].Seconds; index++)
        {
            seconds -= Shots[index].Seconds;
        }

        return Shots[index];
    }

    private sealed record Text(string? Actor, string? Scenery, List<VideoShot>? Shots);
}
