namespace ZERezedAD;

/// <summary>The touch area of the game modes. A press held past a tap chooses the mode that it leaves in the middle.</summary>
public sealed class GameModeTouchAreaHandler : CarouselTouchArea
{
    protected override Carousel Carousel => Hud.GameModes;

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
