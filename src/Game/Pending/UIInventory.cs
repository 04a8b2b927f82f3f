/*
 * Gives the inventory screen a status refresh that callers must ask for.
 */
namespace WQZoo;
public class UIInventory : ZUVoriv.UI.UI
{
    public void UpdateStatus() { }
}
