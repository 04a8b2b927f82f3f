namespace WildQuarters.Server;

/// <summary>Keeps rewards for watched adverts within their limits. That an advert was watched is taken on trust.</summary>
internal static class AdvertLedger
{
    /// <summary>The game counts by its own local day, and any 24 hours can lie across two of those.</summary>
    private const int LocalDaysInADay = 2;

    private static readonly TimeSpan Grace = TimeSpan.FromMinutes(1);

    public static AdEventRules Enter(Call call, AdEventType type)
    {
        AdEventRules? rules =
            call.Title.Find<Settings>(AdEventRules.TitleDataKey)?.EventsData.Find(each => each.AdEventType == type);
        Refusal.Unless(rules is { LimitsPerDay: not 0 }, "There is no video for that.");

        string key = $"adverts.{type}";
        List<DateTime> watched = call.Player.Load<List<DateTime>>(key).FindAll(time => time > call.Now.AddDays(-1));
        Refusal.Unless(
            rules.LimitsPerDay < 0 || watched.Count < rules.LimitsPerDay * LocalDaysInADay, "That is enough videos for today.");
        Refusal.Unless(watched is not [.., var last]
            || last.AddHours(rules.CoolDown) <= call.Now + Grace, "It is too soon for another video.");
        call.Player.Save(key, watched.Append(call.Now));
        return rules;
    }

    private sealed record Settings(List<AdEventRules> EventsData);
}
