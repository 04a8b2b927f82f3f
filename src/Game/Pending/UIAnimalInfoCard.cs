/*
 * Shares the animal card in a static field that may be null; IsLookingAt answers false for every
 * target.
 */
namespace WQZoo;

public class UIAnimalInfoCard : UIInfoCard
{
    public static UIAnimalInfoCard? pInstance;
    public bool IsLookingAt(Transform target) => false;
    public void ExitZoomView() { }
    public void ShowFFCMode(CatalogItem item, Animal? animal, Action? onExit) { }
}
