namespace ZUVoriv.User;

/// <summary>Receives a loaded pair record; null when the load failed.</summary>
public delegate void PairDataEventHandler(PairData? pairData, object? userData);
