namespace ZERezedAD;

/// <summary>
/// The touch area of the game modes. A drag held past a tap chooses the mode that it leaves in the middle; a press held
/// still on a button is that button's, for a child who holds the camera a moment means the camera, not the food bag
/// that stands in the middle.
/// </summary>
public sealed class GameModeTouchAreaHandler : CarouselTouchArea
{
    protected override Carousel Carousel => Hud.GameModes;

    protected override bool StillPressIsTap => true;

    /// <summary>A hidden button, or the photo button while no photo can be taken, is passed over.</summary>
    protected override bool CanChoose(Image slot) =>
        slot.SceneObject.ActiveSelf && (slot.Sprite != Hud.GameModePhoto || Game.PhotoState.CanTakePhoto);

    protected override void OnReleased(bool held)
    {
        if (held && NearestSlot is { } nearest)
        {
            nearest.GetComponent<GameModeButtonEventHandler>()!.Tap();
        }
    }
}
