using WQZoo.APIHandler;

namespace WQZoo.Social;

/// <summary>An answer about keys and chests.</summary>
public abstract class ChestResponse<T> : CodedResponse<T> where T : class
{
    public override string ToString() => $"Response Code: {responseCode}, Response Message: {responseMessage}\n{responseData}";
}
