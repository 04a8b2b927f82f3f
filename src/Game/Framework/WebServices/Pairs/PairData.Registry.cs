namespace ZUVoriv.User;

// One shared record for each pair id.
public sealed partial class PairData
{
    private static readonly Dictionary<int, PairDataInstance> mPairData = [];

    public static void Load(int dataID, PairDataEventHandler? callback, object? userData, bool forceLoad = false)
    {
        if (forceLoad || !mPairData.ContainsKey(dataID))
        {
            Put(dataID, new PairDataInstance(dataID));
        }

        mPairData[dataID].Load(callback, userData);
    }

    public static bool IsReady(int dataID) => mPairData.GetValueOrDefault(dataID) is { _DataReady: true };

    public static void Save(int dataID)
    {
        if (!mPairData.TryGetValue(dataID, out PairDataInstance? entry))
        {
            VTDebug.LogError($"PairData[{dataID}] does not exist.");
        }
        else if (!entry._DataReady)
        {
            VTDebug.LogError($"PairData[{dataID}] not ready for save yet.");
        }
        else
        {
            entry.Save();
        }
    }

    public static void DeleteData(int dataID)
    {
        Put(dataID, PairDataInstance.Empty(dataID));

        UserService.DeleteKeyValuePair(dataID, null, null);
    }

    public static void Reset()
    {
        foreach (PairDataInstance entry in mPairData.Values)
        {
            entry.Dispose();
        }

        mPairData.Clear();
    }

    /// <summary>Makes this the record of a pair id and saves it whole.</summary>
    public void SaveAs(int dataID)
    {
        _DataID = dataID;
        _IsDirty = true;
        Put(dataID, new PairDataInstance(dataID) { _Data = this, _DataReady = true });
        Save(dataID);
    }

    /// <summary>Puts an entry in an id's place; the record it replaces is let go unless another entry still holds it.</summary>
    private static void Put(int dataID, PairDataInstance entry)
    {
        mPairData.Remove(dataID, out PairDataInstance? old);
        mPairData[dataID] = entry;
        if (old?._Data is { } record && mPairData.Values.All(each => each._Data != record))
        {
            old.Dispose();
        }
    }
}
