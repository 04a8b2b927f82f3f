namespace WQZoo.APIHandler;

/// <summary>What every coded answer of a server function begins with. A derived record adds "responseData".</summary>
public class BaseResponse
{
    /// <summary>200 for success; anything else is a refusal for the error display.</summary>
    public int responseCode;

    public string? responseMessage;
}
