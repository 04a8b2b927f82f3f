namespace ZERezedAD;

/// <summary>The touch area of the bag. A drag moves the selection but takes no food yet.</summary>
public sealed class FoodPanelTouchAreaHandler : CarouselTouchArea
{
    protected override Carousel Carousel => Hud.Foods;

    protected override void OnDraggedTo(Image slot) => Hud.SetFoodPanelCenterFood(slot);
}
