/*
 * Gives the habitat card its own static field, separate from those of the other info cards.
 */
namespace WQZoo;

public class UIHabitatInfoCard : UIInfoCard
{
    public static UIHabitatInfoCard? pInstance;
}
