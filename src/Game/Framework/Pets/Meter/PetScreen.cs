using ZUVoriv.UI;

namespace ZUVoriv.Pet;

/// <summary>How the pet's own screens, its menu and its dressing screen, come and go.</summary>
internal static class PetScreen
{
    /// <summary>
    /// A shown screen lies on top of all others, which it dims and whose input it takes; a hidden one gives them back.
    /// </summary>
    internal static void Show(ZUVoriv.UI.UI screen, bool shown)
    {
        if (shown)
        {
            screen.pVisible = true;
            screen.SetExclusive();
        }
        else
        {
            screen.RemoveExclusive();
            screen.pVisible = false;
        }
    }
}
