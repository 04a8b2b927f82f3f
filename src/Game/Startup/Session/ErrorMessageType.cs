namespace ZUVoriv.Startup;

/// <summary>The kinds of session error.</summary>
public enum ErrorMessageType
{
    NONE,
    VALIDATE_TOKEN_FAILED,
    PREFETCH_ERROR,
    CONNECTION_UNAVAILABLE,
    CRITICAL_ERROR,
}
