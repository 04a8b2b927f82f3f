using ZUVoriv.Service;

namespace ZUVoriv.User;

/// <summary>
/// The registry's entry for one pair id. The first load reads the stored record; callers that ask meanwhile wait for
/// it. A record that cannot be read starts empty, and its saves then merge into what the server holds.
/// </summary>
internal sealed class PairDataInstance(int dataID) : IDisposable
{
    private readonly List<(PairDataEventHandler Callback, object? UserData)> mWaiting = [];
    private bool mIsReading;

    public PairData? _Data;
    public bool _DataReady;

    /// <summary>An entry whose record is known to be empty, such as one just deleted.</summary>
    public static PairDataInstance Empty(int dataID) =>
        new(dataID) { _Data = new PairData { _DataID = dataID, pPairList = [] }, _DataReady = true };

    /// <summary>The record stops hearing of logouts once no entry holds it.</summary>
    public void Dispose() => _Data?.Dispose();

    public void Load(PairDataEventHandler? callback, object? userData)
    {
        if (_DataReady)
        {
            callback?.Invoke(_Data, userData);
            return;
        }

        if (callback != null)
        {
            mWaiting.Add((callback, userData));
        }

        if (!mIsReading)
        {
            mIsReading = true;
            UserService.GetKeyValuePair(dataID, OnRead, null);
        }
    }

    public void Save()
    {
        if (_Data is { _IsDirty: true })
        {
            _Data.SaveWhole();
        }
    }

    private void OnRead(string serviceType, ServiceEvent serviceEvent, float progress, object? result, object? userData)
    {
        if (serviceEvent == ServiceEvent.PROGRESS || _DataReady)
        {
            return;
        }

        if (serviceEvent == ServiceEvent.COMPLETE && result is PairData stored)
        {
            stored._DataID = dataID;
            stored.Init();
            stored._IsDirty = false;
            _Data = stored;
        }
        else
        {
            VTDebug.LogError($"PairData[{dataID}] could not be read; it starts empty.");
            _Data = new PairData { _DataID = dataID, pPairList = [] };
        }

        _DataReady = true;
        mIsReading = false;
        var waiting = mWaiting.ToArray();
        mWaiting.Clear();
        Array.ForEach(waiting, each => each.Callback(_Data, each.UserData));
    }
}
