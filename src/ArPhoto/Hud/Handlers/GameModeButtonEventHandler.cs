/*
 * Which mode a tap selects is read from the button's sprite, so the button carries no mode of its
 * own. OnTap announces a change, then runs one branch, which starts the needed state if another is
 * active, sets the bag and centres the button.
 */
namespace ZERezedAD;

/// <summary>Switches to the mode whose picture its button shows, when the touch area of the modes passes it a tap.</summary>
public sealed class GameModeButtonEventHandler : TappableHandler
{
    private Image Button => GetComponent<Image>()!;

    protected override void OnTap()
    {
        if (Button != Hud.GameModeTargetCenterButton)
        {
            Events.OnGameModeChanged();
        }

        if (Button.Sprite == Hud.GameModeFeed)
        {
            ChooseFeeding();
        }
        else if (Button.Sprite == Hud.GameModeMove)
        {
            ChooseMoving();
        }
        else if (Button.Sprite == Hud.GameModePhoto && Game.PhotoState.CanTakePhoto)
        {
            ChoosePhoto();
        }

        Disturb();
    }

    private static void EnsureFeedState()
    {
        if (!Game.IsFeedState())
        {
            Game.StartFeedState();
        }
    }

    private void ChooseFeeding()
    {
        EnsureFeedState();
        // Read before the button is centred, as it asks about the mode being left.
        bool wasMoving = Hud.IsMoveMode;
        // A tap while the bag is open closes it; the other two modes shut it outright.
        Hud.ToogleBag();
        Hud.SetGameModeCenterButton(Button);
        if (wasMoving)
        {
            Game.FeedState.CheckFoodRespawn();
        }
    }

    private void ChooseMoving()
    {
        EnsureFeedState();
        Game.FeedState.RemoveFoodInstance();
        Hud.SetBagEnabled(false);
        Hud.SetGameModeCenterButton(Button);
    }

    private void ChoosePhoto()
    {
        if (!Game.IsPhotoState())
        {
            Game.StartPhotoState();
        }

        Hud.SetBagEnabled(false);
        Hud.SetGameModeCenterButton(Button);
    }
}
