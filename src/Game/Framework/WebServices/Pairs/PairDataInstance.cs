namespace ZUVoriv.User;

/// <summary>The registry's entry for one pair id. Reads are local: each run starts with an empty record.</summary>
internal sealed class PairDataInstance(int dataID)
{
    public PairData? _Data;
    public bool _DataReady;

    public void Load(PairDataEventHandler? callback, object? userData)
    {
        _Data ??= new PairData { _DataID = dataID, pPairList = [] };
        _DataReady = true;
        callback?.Invoke(_Data, userData);
    }

    public void Save()
    {
        if (_Data is { _IsDirty: true })
        {
            _Data.SaveWhole();
        }
    }
}
