using WQZoo.APIHandler;

namespace WQZoo.WorldWatch;

/// <summary>A coded answer with its data.</summary>
public sealed class DataResponse<T> : BaseResponse where T : class
{
    public T? responseData;
}
