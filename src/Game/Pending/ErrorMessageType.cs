/// <summary>
/// Tells a critical error from none; NONE is 0 and so the default.
/// </summary>
public enum ErrorMessageType { NONE, CRITICAL_ERROR }
