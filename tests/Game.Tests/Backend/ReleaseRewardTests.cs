/*
 * Checks how ReleaseRules.Rewards turns an animal, its level and its wellness into scaled rewards,
 * using small rule tables read with the wire format's JSON options.
 */
using System.Text.Json;
using WildQuarters.Protocol;

namespace WildQuarters.Game.Tests.Backend;

public sealed class ReleaseRewardTests
{
    private static readonly ReleaseRules Rules = new(
        Read<List<ReleaseData>>("""
            [{ "n": "Zebra", "r": [
              { "l": 1, "c": [{ "t": "ZC", "a": 10 }] },
              { "l": 2, "c": [{ "t": "ZC", "a": 15 }, { "t": "ZC", "a": 1 }], "r": [{ "StatisticName": "ZuvER", "Value": 1 }] },
              { "l": 5, "c": [{ "t": "CC", "a": 4 }] }] },
             { "n": "Owl", "r": [] }]
            """),
        Read<List<ReleaseWellnessThreshold>>("""[{ "t": 30, "v": 0.5 }, { "t": 70, "v": 1 }, { "t": 100, "v": 1.5 }]"""));

    /// <summary>
    /// Amounts are scaled and cut to whole numbers one by one before they are added: at 0.5 the
    /// level 2 row gives 15 to 7 and 1 to 0, so ZC 7 and not 8, and ZuvER falls to 0 and is left
    /// out. Level 9 has no row, so the last one gives 4 * 1.5 = 6. Wellness 30 still counts as the
    /// first threshold, while 120 is past them all and takes 1.
    /// </summary>
    [Theory]
    [InlineData("MaleZebra", 2, 20, 0.5f, "ZC 7")]
    [InlineData("FemaleZebra", 2, 30, 0.5f, "ZC 7")]
    [InlineData("MaleZebra", 2, 50, 1f, "ZC 16 ZuvER 1")]
    [InlineData("MaleZebra", 9, 100, 1.5f, "CC 6")]
    [InlineData("MaleZebra", 1, 120, 1f, "ZC 10")]
    [InlineData("MaleOwl", 1, 50, 1f, "")]
    [InlineData("MaleLion", 1, 50, 1f, "")]
    public void TheRowOfTheLevelOrElseTheLastIsScaledByTheFirstThresholdThatTheWellnessStaysWithin(
        string animal, int level, float wellness, float multiplier, string rewards)
    {
        var earned = Rules.Rewards(animal, level, wellness, out float factor);
        Assert.Equal((multiplier, rewards), (factor, string.Join(' ', earned.Select(each => $"{each.Key} {each.Value}"))));
    }

    private static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, WireJson.Options)!;
}
