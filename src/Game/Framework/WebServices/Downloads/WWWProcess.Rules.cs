using System.Collections;
using ZUVoriv.Product;

namespace ZUVoriv.Service;

/// <summary>
/// The product's rules for transfers: which to send securely and which answers to check against a signature. The game's
/// own server sets none, so no rule is fetched and no transfer is ever held, changed or failed by one.
/// </summary>
internal abstract partial class WWWProcess
{
    /// <summary>The name under which an answer's signature would travel.</summary>
    public const string RESPONSE_SIGNATURE_KEYNAME = "SIGNATURE";

    public const string DATA_TAMPERED_ERROR = "Data Validation Failed";

    /// <summary>The rules fetched, the request that fetches them and who waits for them: none in this product.</summary>
    public static GetProductRulesResponse? mProductRuleData => Rules.Data;
    public static Transfer? mProductRuleRequest => Rules.Request;
    public static Action? mAction => Rules.Action;

    private static ProductRuleState Rules => World.Current.Get<ProductRuleState>();

    /// <summary>Nothing starts this: it is there for a server that would set rules.</summary>
    public static void StartProductRuleDownload()
    {
        if (mProductRuleRequest == null)
        {
            WWWAsync.pInstance.StartRoutine(DownloadProductRule());
        }
    }

    /// <summary>Makes sure that the product configuration is loaded, and fetches no rules.</summary>
    public static IEnumerator DownloadProductRule()
    {
        if (!ProductConfig.pIsReady)
        {
            ProductConfig.Init();
        }

        yield return null;
    }

    public static bool IsRuleValid(Rule rule) => true;

    public static bool IsDataTampered() => false;
}
