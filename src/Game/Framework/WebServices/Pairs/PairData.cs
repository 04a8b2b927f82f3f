/*
 * Keeps pairs in a list for lookup and editing, and tracks which edits the server has yet to
 * confirm. Init must first copy Pairs into the list; SaveWhole copies it back and sends
 * everything, while SetValueAndSave sends one pair. Both pass a SentChanges along with the
 * request, and the answer comes to WsSetEventHandler, which confirms only what that request
 * covered.
 */
using System.Xml.Serialization;
using ZUVoriv.Service;

namespace ZUVoriv.User;

/// <summary>A user's small record of keys and values, kept on the web services under a numeric id.</summary>
[XmlRoot("Pairs")]
public sealed partial class PairData : LogoutAwareRecord
{
    public const string VALUE_NOT_DEFINED = "___VALUE_NOT_FOUND___";
    public const string LIST_NOT_VALID = "LIST_NOT_VALID";

    [XmlElement("Pair")] public Pair[]? Pairs;
    [XmlIgnore] public int _DataID = -1;

    // Each unconfirmed key with the number of its latest change, so that an answer confirms only what its save carried.
    private readonly Dictionary<string, int> mUnconfirmedKeys = [];
    private int mChangeCount;
    /// <summary>
    /// A new record counts as dirty until a whole save is confirmed or _IsDirty is set to false.
    /// </summary>
    private bool mNeedsWholeSave = true;

    /// <summary>The list that the accessors use; until <see cref="Init"/> there is none, and they do nothing.</summary>
    [XmlIgnore] public List<Pair>? pPairList { get; set; }

    /// <summary>Holds changes that the server has not confirmed.</summary>
    [XmlIgnore]
    public bool _IsDirty
    {
        get => mNeedsWholeSave || mUnconfirmedKeys.Count > 0;
        set
        {
            // Setting true asks for a whole save and keeps the per-key marks; setting false drops
            // both.
            mNeedsWholeSave = value;
            if (!value)
            {
                mUnconfirmedKeys.Clear();
            }
        }
    }

    /// <summary>
    /// The list is new but shares its Pair objects with the array, so value edits show in both,
    /// while additions and removals reach Pairs only through PrepareArray.
    /// </summary>
    public void Init() => pPairList = [.. Pairs ?? []];

    public void PrepareArray() => Pairs = pPairList?.ToArray();

    public Pair? FindByKey(string key) => pPairList?.Find(pair => pair.PairKey == key);

    public bool KeyExists(string key) => FindByKey(key) != null;

    public string GetValue(string key) => pPairList == null ? LIST_NOT_VALID : FindByKey(key)?.PairValue ?? VALUE_NOT_DEFINED;

    public string GetStringValue(string key, string defaultVal) => FindByKey(key)?.PairValue ?? defaultVal;

    public int GetIntValue(string key, int defaultVal) => Parse(key, defaultVal);

    public float GetFloatValue(string key, float defaultVal) => Parse(key, defaultVal);

    public bool GetBoolValue(string key, bool defaultVal) => Parse(key, defaultVal);

    public void SetValue(string key, string value)
    {
        if (FindByKey(key) is not { } pair)
        {
            AddNewItem(key, value);
        }
        else if (pair.PairValue != value)
        {
            pair.PairValue = value;
            MarkChanged(key);
        }
    }

    /// <summary>Appends a pair, even when its key is already there.</summary>
    public void AddNewItem(string key, string value)
    {
        if (pPairList != null)
        {
            pPairList.Add(new Pair { PairKey = key, PairValue = value });
            MarkChanged(key);
        }
    }

    /// <summary>
    /// Removes only the first pair with the key; a duplicate added by AddNewItem stays and becomes
    /// the one found.
    /// </summary>
    public bool RemoveByKey(string key)
    {
        if (FindByKey(key) is not { } pair)
        {
            return false;
        }

        MarkChanged(key);
        return pPairList!.Remove(pair);
    }

    /// <summary>Sets one value and sends only that pair.</summary>
    public void SetValueAndSave(string key, string value)
    {
        if (pPairList == null || GetValue(key) == value)
        {
            return;
        }

        // Must come before the send, so that mChangeCount already includes this change and the
        // answer can confirm it.
        SetValue(key, value);
        // The temporary record listens for logout from its construction, so it is disposed on
        // leaving the method.
        using var single = new PairData { Pairs = [new Pair { PairKey = key, PairValue = value }] };
        UserService.SetKeyValuePair(_DataID, single, WsSetEventHandler, new SentChanges(mChangeCount, key));
    }

    /// <summary>
    /// Clears the shared registry of all records, not just this one.
    /// </summary>
    public override void OnUserLogout() => Reset();

    internal void SaveWhole()
    {
        PrepareArray();
        UserService.SetKeyValuePair(_DataID, this, WsSetEventHandler, new SentChanges(mChangeCount, null));
    }

    private T Parse<T>(string key, T defaultVal) =>
        FindByKey(key) is { } pair ? StringUtil.Parse(pair.PairValue, defaultVal) : defaultVal;

    private void MarkChanged(string key) => mUnconfirmedKeys[key] = ++mChangeCount;

    private void WsSetEventHandler(
        string serviceType, ServiceEvent serviceEvent, float progress, object? result, object? userData)
    {
        // A completed call whose result is not true also counts as failed, and its keys stay
        // unconfirmed.
        if (serviceEvent == ServiceEvent.COMPLETE && result is true)
        {
            Confirm((SentChanges)userData!);
        }
        else if (serviceEvent != ServiceEvent.PROGRESS)
        {
            VTDebug.LogError("-----WEB SERVICE CALL SetPairData FAILED!!!");
        }
    }

    private void Confirm(SentChanges sent)
    {
        // Only a whole save, which has no OnlyKey, clears the flag.
        mNeedsWholeSave &= sent.OnlyKey != null;
        foreach ((string key, int change) in mUnconfirmedKeys)
        {
            // A key edited again after sending stays dirty: sent at change 3 and edited as change
            // 4, it fails 4 <= 3 and is kept.
            if (change <= sent.UpToChange && (sent.OnlyKey ?? key) == key)
            {
                mUnconfirmedKeys.Remove(key);
            }
        }
    }

    private sealed record SentChanges(int UpToChange, string? OnlyKey);
}
