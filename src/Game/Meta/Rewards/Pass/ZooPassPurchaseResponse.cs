using WQZoo.APIHandler;

namespace WQZoo.ZooPass;

/// <summary>The answer to a pass being granted; only its code is read.</summary>
public sealed class ZooPassPurchaseResponse : BaseResponse
{
}
