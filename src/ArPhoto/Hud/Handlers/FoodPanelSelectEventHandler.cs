namespace ZERezedAD;

/// <summary>Takes the selected food and closes the bag.</summary>
public sealed class FoodPanelSelectEventHandler : TapHandler
{
    /// <summary>Puts the food in hand and closes the bag.</summary>
    internal static void Take(int foodID)
    {
        Game.FeedState.OnFoodClicked(foodID);
        Hud.SetBagEnabled(false);
        Disturb();
        Events.OnFoodSelected();
    }

    protected override void OnTap() => Take(Hud.FoodPanelTargetFoodID);
}
