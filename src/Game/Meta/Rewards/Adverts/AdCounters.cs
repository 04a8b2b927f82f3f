/*
 * Turns the player's saved advert record, a flat dictionary of strings, into the counts and
 * cool-down ends that the configured events carry, and back again. UpdateEventsData must run
 * before Counts and RecordWatched, since it creates or removes the keys by which they tell a
 * counted event or one with a cool-down. Changes gather in the dictionary, and a save sends the
 * whole of it.
 */
using System.Globalization;
using ZUVoriv.PlayFabServices;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace ZUVoriv;

/// <summary>How many adverts are left today and when each cool-down ends, kept in the player's user data.</summary>
public sealed class AdCounters(string? saved)
{
    public const string USER_KEY = "AdData";
    public const string DAY_START_KEY = "AdDayStart";
    public const string AD_EVENT_COUNT_KEY = "AdEventCount";
    public const string AD_EVENT_COOLDOWN_KEY = "AdEventCoolDownCount";

    private const string TimeFormat = "M/d/yyyy h:mm:ss tt";
    private const int LogPriority = 100;

    /// <summary>
    /// A record that cannot be read becomes an empty one, so that every limited event then begins
    /// with its full daily limit.
    /// </summary>
    private readonly Dictionary<string, string> mPairData =
        WireJson.TryRead(saved, out Dictionary<string, string>? pairs) ? pairs : [];
    private bool mChanged;

    /// <summary>Starts a new local day if one has come, and brings the events in line with the record.</summary>
    public void UpdateEventsData()
    {
        if (!ServerTime.pIsReady)
        {
            return;
        }

        bool isNewDay = TurnDay(ServerTime.pCurrentTime.ToLocalTime());
        foreach (EventsData each in AdData.pAdSettings?.eventsData ?? [])
        {
            UpdateCount(each, isNewDay);
            UpdateCoolDown(each);
        }

        // The availability checks run this method again and again, so the record is sent only when
        // some value differs.
        if (mChanged)
        {
            Save();
        }
    }

    public bool Counts(EventsData adEvent) => mPairData.ContainsKey(CountKey(adEvent));

    /// <summary>The event's own count stays until it is next read, so that a failed save can put it back.</summary>
    public void RecordWatched(EventsData adEvent)
    {
        int left = Math.Max(adEvent.pAvailableCount - 1, 0);
        StoreCount(adEvent, left);
        VTDebug.Log($"Ad Manager - {adEvent.AdEventType} : Update Display count : {left}");
        // UpdateCoolDown removes this key from an event that has no cool-down, so its presence
        // says that a new one must begin.
        if (mPairData.ContainsKey(CoolDownKey(adEvent)))
        {
            SetCoolDown(adEvent, ServerTime.pCurrentTime.AddHours(adEvent.CoolDown));
            VTDebug.Log($"Ad Manager - {adEvent.AdEventType} : Update cooldown : {adEvent.pCoolDownEndTime}");
        }
    }

    public void StoreCount(EventsData adEvent, int count) =>
        Store(CountKey(adEvent), count.ToString(CultureInfo.InvariantCulture));

    public void SetCoolDown(EventsData adEvent, DateTime end)
    {
        adEvent.pCoolDownEndTime = end;
        Store(CoolDownKey(adEvent), Write(end));
    }

    public void Save(Action<bool>? done = null)
    {
        // Cleared before the answer comes, so that a change made while the save is under way still
        // counts as unsaved.
        mChanged = false;
        PlayerInfo.UpdateUserData(new() { [USER_KEY] = WireJson.Write(mPairData) }, null, DataPermission.Private, (_, _) => done?.Invoke(true), (_, _) =>
        {
            VTDebug.LogError("-----ADMANAGER SAVE FAILED!!!");
            done?.Invoke(false);
        });
    }

    private static string CountKey(EventsData adEvent) => AD_EVENT_COUNT_KEY + adEvent.AdEventType;

    private static string CoolDownKey(EventsData adEvent) => AD_EVENT_COOLDOWN_KEY + adEvent.AdEventType;

    private static string Write(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    private bool TurnDay(DateTime now)
    {
        DateTime? start = ReadTime(DAY_START_KEY);
        if (start is null && mPairData.GetValueOrDefault(DAY_START_KEY) is not (null or "" or "___VALUE_NOT_FOUND___"))
        {
            VTDebug.Log($"Ad Manager - Unable to parse start date time : {mPairData[DAY_START_KEY]}");
        }

        // The stored start is a local midnight, so the day turns at midnight and not a day after
        // the last visit: with Monday 00:00 stored, Monday 23:59 is the same day and Tuesday 00:00
        // a new one. Without a start the comparison with null is false, so a first run stores
        // today but reports no new day.
        bool isNewDay = now - start >= TimeSpan.FromDays(1);
        if (start is null || isNewDay)
        {
            Store(DAY_START_KEY, Write(now.Date));
        }

        return isNewDay;
    }

    private void UpdateCount(EventsData adEvent, bool isNewDay)
    {
        if (adEvent.LimitsPerDay < 1)
        {
            Remove(CountKey(adEvent), $"Ad Manager - Ad Event count removed : {adEvent.AdEventType}");
            return;
        }

        // A missing, unreadable or negative count gives way to the full limit, as does any count
        // on a new day. With a limit of 5, a stored 2 stays 2 today and becomes 5 tomorrow.
        bool isStored = int.TryParse(mPairData.GetValueOrDefault(CountKey(adEvent)), out int count) && count >= 0;
        adEvent.pAvailableCount = isStored && !isNewDay ? count : adEvent.LimitsPerDay;
        StoreCount(adEvent, adEvent.pAvailableCount);
        VTDebug.Log($"Ad Manager - {adEvent.AdEventType} : {(isNewDay ? "Reset" : "Same")} day, Display count : {count}", LogPriority);
    }

    private void UpdateCoolDown(EventsData adEvent)
    {
        if (adEvent.LimitsPerDay != 0 && adEvent.CoolDown > 0)
        {
            // An end that is missing or unreadable becomes the earliest date, which is long past
            // and holds nothing back.
            SetCoolDown(adEvent, ReadTime(CoolDownKey(adEvent)) ?? DateTime.MinValue);
        }
        else
        {
            Remove(CoolDownKey(adEvent), $"Ad Manager - Ad Event cooldown removed : {adEvent.AdEventType}");
        }
    }

    private DateTime? ReadTime(string key) =>
        DateTime.TryParse(mPairData.GetValueOrDefault(key), CultureInfo.InvariantCulture, out DateTime time) ? time : null;

    private void Store(string key, string value)
    {
        mChanged |= mPairData.GetValueOrDefault(key) != value;
        mPairData[key] = value;
    }

    private void Remove(string key, string note)
    {
        if (mPairData.Remove(key))
        {
            mChanged = true;
            VTDebug.Log(note);
        }
    }
}
