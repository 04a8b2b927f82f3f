/*
 * Carries the like state as public fields, which System.Text.Json skips unless the options include
 * fields, as those in WireJson do.
 */
using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>A bulletin's likes after the reader's action.</summary>
public sealed class BulletinActionResponseData
{
    [JsonPropertyName("id")]
    public string pId = "";

    [JsonPropertyName("likeCount")]
    public int pLikeCount;

    [JsonPropertyName("message")]
    public string pMessage = "";

    [JsonPropertyName("type")]
    public int pType;

    [JsonPropertyName("isLiked")]
    public bool pIsLiked;
}
