/*
 * Turns a logical key into a pair id and hands the load, save or delete to PairData or
 * UserService. The static operations go through WithID, which asks pInstance for the id and runs
 * the given action if there is one; for an unknown key the caller's callback is therefore not
 * called.
 */
using ZUVoriv.Service;

namespace ZUVoriv.User;

/// <summary>Lets code name a pair record by a logical key, such as "Global". An unknown key is logged and ignored.</summary>
public sealed class PairDataConfig : Asset
{
    private static PairDataConfigState Own => World.Current.Get<PairDataConfigState>();

    public List<PairDataID> _PairDataIDs = [];

    public static PairDataConfig pInstance =>
        Own.Instance ??= Bundle.BuiltIn.Get<PairDataConfig>("PairDataConfig") ?? new PairDataConfig();

    public static void Load(string key, PairDataEventHandler? callback, object? userData, bool forceLoad = false) =>
        WithID(key, id => PairData.Load(id, callback, userData, forceLoad));

    public static void Save(string key) => WithID(key, PairData.Save);

    public static void DeleteData(string key) => WithID(key, PairData.DeleteData);

    public static void DeleteKeyValuePairByKey(
        string pairIDKey, string keyToDelete, ServiceEventHandler? callback, object? userData) =>
        WithID(pairIDKey, id => UserService.DeleteKeyValuePairByKey(id, keyToDelete, callback, userData));

    public int? GetID(string key)
    {
        // The first entry that lists the key wins. The ?. makes the result nullable, so a stored
        // id of 0 still differs from no match.
        int? id = _PairDataIDs.Find(entry => entry._Keys.Contains(key))?._ID;
        if (id == null)
        {
            VTDebug.LogError("PairDataConfig doesn't contain Game name:  " + key);
        }

        return id;
    }

    private static void WithID(string key, Action<int> action)
    {
        if (pInstance.GetID(key) is { } id)
        {
            action(id);
        }
    }
}
