/*
 * Reports three counts and a flag, and nothing about likes despite its name; members absent from
 * the JSON stay zero or false.
 */
using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>The mailbox's counters.</summary>
public sealed class LikeBulletinNewsResponseData
{
    [JsonPropertyName("globalMissionRewardInMailbox")]
    public bool pGlobalMissionRewardInMailbox;

    [JsonPropertyName("newsCount")]
    public int pNewsCount;

    [JsonPropertyName("rewardCount")]
    public int pRewardCount;

    [JsonPropertyName("bulletinCount")]
    public int pBulletinCount;
}
