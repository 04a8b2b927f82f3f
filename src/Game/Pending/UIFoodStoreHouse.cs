/*
 * Keeps the food store card reachable through a static field that may be null.
 */
namespace WQZoo;

public class UIFoodStoreHouse : UIInfoCard
{
    public static UIFoodStoreHouse? pInstance;
}
