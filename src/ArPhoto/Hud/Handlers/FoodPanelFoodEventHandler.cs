namespace ZERezedAD;

/// <summary>Takes the food that its slot shows.</summary>
public sealed class FoodPanelFoodEventHandler : FoodPanelSelectEventHandler
{
    public int FoodID { get; set; }

    protected override void OnTap()
    {
        Hud.SetFoodPanelCenterFood(GetComponent<Image>()!);
        base.OnTap();
    }
}
