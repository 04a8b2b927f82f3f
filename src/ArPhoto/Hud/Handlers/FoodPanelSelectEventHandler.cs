namespace ZERezedAD;

/// <summary>Takes the selected food and closes the bag.</summary>
public class FoodPanelSelectEventHandler : TapHandler
{
    protected override void OnTap()
    {
        Game.FeedState.OnFoodClicked(Hud.FoodPanelTargetFoodID);
        Hud.SetBagEnabled(false);
        Disturb();
        Events.OnFoodSelected();
    }
}
