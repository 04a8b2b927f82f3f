namespace ZERezedAD;

/// <summary>Takes one fixed food out of the bag.</summary>
public sealed class FoodEventHandler : TapHandler
{
    /// <summary>The food's place in the bag, from 0.</summary>
    public int FoodID;

    protected override void OnTap()
    {
        Game.FeedState.OnFoodClicked(FoodID);
        Hud.ToogleBag();
        Disturb();
    }
}
