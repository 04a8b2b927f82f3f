/*
 * Holds the support structure card in its own static field, null when none is set.
 */
namespace WQZoo;

public class UISupportStructureCardInfo : UIInfoCard
{
    public static UISupportStructureCardInfo? pInstance;
}
