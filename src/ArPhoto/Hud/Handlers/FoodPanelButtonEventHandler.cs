namespace ZERezedAD;

/// <summary>Steps through the bag.</summary>
public sealed class FoodPanelButtonEventHandler : TapHandler
{
    /// <summary>1 for the next food, -1 for the one before.</summary>
    public int FoodIndexDiff = 1;

    protected override void OnTap()
    {
        Hud.SetFoodPanelNextFood(FoodIndexDiff);
        Disturb();
        Events.OnUITap();
    }
}
