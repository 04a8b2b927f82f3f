namespace ZUVoriv.Service;

/// <summary>The notation of a call's answer.</summary>
public enum ServiceCallContentType
{
    Xml,
    Json,
}
