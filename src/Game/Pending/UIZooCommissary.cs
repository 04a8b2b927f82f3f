/*
 * Keeps the commissary card in a static field of its own, null until assigned.
 */
namespace WQZoo;

public class UIZooCommissary : UIInfoCard
{
    public static UIZooCommissary? pInstance;
}
