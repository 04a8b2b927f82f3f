namespace ZUVoriv.Service;

/// <summary>The HTTP method of a call.</summary>
public enum ServiceCallRequestType
{
    POST,
    GET,
}
