namespace ZUVoriv.Service;

/// <summary>Follows a transfer. Read what is needed during the call: the transfer is released after its final event.</summary>
public delegate void WWWEventHandler(WWWAsyncEvent asyncEvent, IWWWAsync wwwAsync);
