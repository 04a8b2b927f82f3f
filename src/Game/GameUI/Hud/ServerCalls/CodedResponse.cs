namespace WQZoo.APIHandler;

/// <summary>A coded answer with its data, which a refusal lacks.</summary>
public class CodedResponse<T> : BaseResponse where T : class
{
    public T? responseData;

    public override string ToString() =>
        $"ResponseCode :{responseCode}\nResponseMessage{responseMessage}\nResponseData:{responseData}";
}
