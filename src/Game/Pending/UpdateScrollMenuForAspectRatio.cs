/*
 * Provides one call, UpdateUI, for refreshing a scroll menu's layout.
 */
namespace WQZoo;

public class UpdateScrollMenuForAspectRatio : Component
{
    public void UpdateUI() { }
}
