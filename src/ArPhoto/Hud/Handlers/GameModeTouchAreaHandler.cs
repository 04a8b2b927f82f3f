namespace ZERezedAD;

/// <summary>The touch area of the game modes. A drag chooses the mode that it ends on.</summary>
public sealed class GameModeTouchAreaHandler : CarouselTouchArea
{
    protected override Carousel Carousel => Hud.GameModes;

    protected override bool CanChoose(Image slot) =>
        slot.SceneObject.ActiveSelf && (slot.Sprite != Hud.GameModePhoto || Game.PhotoState.CanTakePhoto);

    protected override void OnDraggedTo(Image slot) => slot.GetComponent<GameModeButtonEventHandler>()!.Tap();
}
