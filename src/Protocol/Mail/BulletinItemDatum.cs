/*
 * Pairs one reader's read and liked flags with the event that the bulletin reports.
 */
using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>One bulletin as its reader sees it.</summary>
public sealed class BulletinItemDatum
{
    [JsonPropertyName("id")]
    public string pId = "";

    [JsonPropertyName("likeCount")]
    public int pLikeCount;

    [JsonPropertyName("profilePicture")]
    public string pProfilePicture = "";

    [JsonPropertyName("isRead")]
    public bool pIsRead;

    [JsonPropertyName("isLiked")]
    public bool pIsLiked;

    /// <summary>
    /// Starts as an empty object, so JSON without this member leaves it non-null, with type 0.
    /// </summary>
    [JsonPropertyName("eventData")]
    public EventData pEventData = new();
}
