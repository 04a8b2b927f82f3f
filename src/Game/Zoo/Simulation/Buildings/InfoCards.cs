namespace WQZoo;

/// <summary>Opens and refreshes a building's card, in a level that has it.</summary>
internal static class InfoCards
{
    public static bool IsShown(UIInfoCard? card) => card != null && card.pVisible;

    /// <summary>The building takes no taps until its card closes.</summary>
    public static void Open(UIInfoCard? card, IZooObject building, Action? onExit = null)
    {
        if (card == null)
        {
            return;
        }

        SetClickable(building, false);
        card.Show(building, () =>
        {
            SetClickable(building, true);
            onExit?.Invoke();
        });
    }

    public static void Refresh(UIInfoCard? card)
    {
        if (card != null && card.pVisible)
        {
            card.RefreshUI();
        }
    }

    public static void SetClickable(IZooObject building, bool clickable)
    {
        if (building.pObjectClickable != null)
        {
            building.pObjectClickable._Active = clickable;
        }
    }
}
