namespace ZUVoriv.User;

// One shared record for each pair id.
public sealed partial class PairData
{
    private static readonly Dictionary<int, PairDataInstance> mPairData = [];

    public static void Load(int dataID, PairDataEventHandler? callback, object? userData, bool forceLoad = false)
    {
        if (forceLoad || !mPairData.ContainsKey(dataID))
        {
            mPairData[dataID] = new PairDataInstance(dataID);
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
        mPairData[dataID] = PairDataInstance.Empty(dataID);

        UserService.DeleteKeyValuePair(dataID, null, null);
    }

    public static void Reset() => mPairData.Clear();

    /// <summary>Makes this the record of a pair id and saves it whole.</summary>
    public void SaveAs(int dataID)
    {
        _DataID = dataID;
        _IsDirty = true;
        mPairData[dataID] = new PairDataInstance(dataID) { _Data = this, _DataReady = true };
        Save(dataID);
    }
}
