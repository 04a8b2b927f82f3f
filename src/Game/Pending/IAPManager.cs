/*
 * Carries a flag for a purchase under way on a shared instance that may be null.
 */
namespace ZUVoriv.IAP;

public class IAPManager : Component
{
    public static IAPManager? mInstance;
    public bool mPurchaseInitiated;
}
