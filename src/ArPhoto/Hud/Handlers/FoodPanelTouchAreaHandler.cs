namespace ZERezedAD;

/// <summary>The touch area of the bag. However long the press, the selection follows it to the food nearest the middle;
/// only a tap takes a food.</summary>
public sealed class FoodPanelTouchAreaHandler : CarouselTouchArea
{
    protected override Carousel Carousel => Hud.Foods;

    protected override void OnReleased(bool held)
    {
        if (NearestSlot is { } nearest)
        {
            Hud.SetFoodPanelCenterFood(nearest);
        }
    }
}
