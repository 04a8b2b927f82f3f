namespace ZERezedAD;

/// <summary>Takes the food that its slot shows, when the bag's touch area passes it a tap.</summary>
public sealed class FoodPanelFoodEventHandler : TappableHandler
{
    public int FoodID { get; set; }

    protected override void OnTap()
    {
        Hud.SetFoodPanelCenterFood(GetComponent<Image>()!);
        FoodPanelSelectEventHandler.Take(FoodID);
    }
}
