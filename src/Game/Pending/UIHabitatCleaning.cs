/*
 * Takes the habitat to clean and an optional callback for leaving the screen.
 */
namespace WQZoo;

public class UIHabitatCleaning : ZUVoriv.UI.UI
{
    public void Show(Habitat habitat, Action? onExit) { }
}
