namespace ZUVoriv.Login;

/// <summary>What the login manager tells a screen: success, the message to show, and the record, if any.</summary>
public class LoginServiceResponse(bool status, string? message, object? responseObject)
{
    public bool _Status = status;
    public string? _Message = message;
    public object? _ResponseObject = responseObject;
}
