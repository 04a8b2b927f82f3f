namespace ZERezedAD;

public sealed partial class UI
{
    /// <summary>Canvas units kept between a moved panel and what it goes beside.</summary>
    private const float cMessageMargin = 24;

    private RectTransform? mMessageCard;
    private Vector2 mMessageCardHome;

    /// <summary>Where the lesson last put its instruction, and where it was moved to since.</summary>
    private Vector2 mInstructionHome;
    private Vector2? mInstructionPlaced;

    /// <summary>
    /// A lesson's message and instruction talk about the animal or point at a control, so they stay off both: where the
    /// lesson put them when that is clear, else beside, above or below them, off the rest of the HUD.
    /// </summary>
    private void PlaceTutorialMessage()
    {
        if (mMessageCard == null && TutorialMessageRoot.Transform.Find("MessageCard") is RectTransform card)
        {
            (mMessageCard, mMessageCardHome) = (card, card.AnchoredPosition);
        }

        if (mMessageCard != null && IsCanvasGroupEnabled(TutorialMessageRoot))
        {
            Place(mMessageCard, mMessageCardHome);
        }

        RectTransform instruction = TutorialInstructionRoot.RectTransform;
        if (instruction.AnchoredPosition != mInstructionPlaced)
        {
            mInstructionHome = instruction.AnchoredPosition;
        }

        // The instruction keeps off a message shown with it, so that the two never touch.
        if (TutorialInstructionRoot.Alpha > 0)
        {
            Rect? message = mMessageCard != null && IsCanvasGroupEnabled(TutorialMessageRoot) ? mMessageCard.ScreenRect : null;
            mInstructionPlaced = Place(instruction, mInstructionHome, message);
        }
    }

    /// <summary>Moves a panel to where it covers nothing the lesson talks about, and says where that is.</summary>
    private Vector2 Place(RectTransform panel, Vector2 home, Rect? alsoClear = null)
    {
        if (panel.Parent is not RectTransform parent)
        {
            return panel.AnchoredPosition;
        }

        Vector2 was = panel.AnchoredPosition;
        Rect current = panel.ScreenRect;
        panel.AnchoredPosition = home;
        Rect homeRect = panel.ScreenRect;
        float margin = cMessageMargin * homeRect.Width / MathF.Max(panel.Rect.Width, 1);
        Rect target = MessagePlacement.Place(
            homeRect, current, new Rect(Vector2.Zero, Screen.Size), [.. KeptClearOfMessages(), .. alsoClear is { } other ? [other] : Array.Empty<Rect>()],
            [.. HudBeside(panel)], margin);
        Camera? camera = panel.ViewCamera;
        bool seen = parent.TryScreenToLocal(target.Center, camera, out Vector2 to)
            & parent.TryScreenToLocal(homeRect.Center, camera, out Vector2 from);
        panel.AnchoredPosition = seen ? home + to - from : was;
        return panel.AnchoredPosition;
    }

    private IEnumerable<Rect> KeptClearOfMessages()
    {
        // The head has a box of its own: an animal that eats lowers it below its body's. The body's reaches down to the
        // animal's feet, so that no message stands on its hooves.
        if (GameManager.Singleton.TargetAnimal is { } target)
        {
            foreach (MeshRenderer? box in (MeshRenderer?[])[target.BodyBoundingBox, target.HeadBoundingBox])
            {
                if (box != null && ScreenBoxOf(box.Bounds) is { } animal)
                {
                    yield return box == target.BodyBoundingBox ? DownToTheFeet(animal, target.Transform.Position) : animal;
                }
            }
        }

        if (TutorialOverlayRoot.Alpha > 0)
        {
            yield return TutorialArrow.RectTransform.ScreenRect;
        }

        foreach (Transform element in TutorialManager.Singleton.HighlightedElements)
        {
            if (element is RectTransform rect && element.SceneObject.ActiveInHierarchy)
            {
                yield return rect.ScreenRect;
            }
        }
    }

    /// <summary>The controls and gauges on screen, which a panel that has to move keeps clear of too.</summary>
    private IEnumerable<Rect> HudBeside(RectTransform panel)
    {
        bool game = GameUI.Alpha > 0;
        Transform?[] shown =
        [
            game ? Timer : null, game ? FightFlightRoot.Transform : null, game ? EyeContactRoot : null,
            game ? Joystick : null, game ? GameModeButton1.Transform.Parent : null,
            game && FoodPanel.Alpha > 0 ? FoodPanel.Transform : null, game && ZoomRoot.Alpha > 0 ? ZoomRoot.Transform : null,
            TutorialCheatButton.Alpha > 0 ? TutorialCheatButton.Transform : null,
            BaseUI.Alpha > 0 ? BaseUI.Transform.Find("BtnBack") : null, BaseUI.Alpha > 0 ? ARModeRoot : null,
        ];
        foreach (Transform? element in shown)
        {
            if (element is RectTransform rect && rect != panel && element.SceneObject.ActiveInHierarchy)
            {
                yield return rect.ScreenRect;
            }
        }
    }

    /// <summary>The body's box on the screen, stretched down to where the animal stands when that is in view.</summary>
    private static Rect DownToTheFeet(Rect body, Vector3 feet)
    {
        Vector3 seen = GameManager.Singleton.MainCamera.WorldToScreen(feet);
        return seen.Z <= 0 ? body
            : Rect.FromMinMax(new(body.X, MathF.Min(body.Y, seen.Y)), new(body.XMax, MathF.Max(body.YMax, seen.Y)));
    }

    /// <summary>The upright box round a box of the world as the camera sees it; none when any of it is behind.</summary>
    private static Rect? ScreenBoxOf(Bounds bounds)
    {
        Camera camera = GameManager.Singleton.MainCamera;
        (Vector2 min, Vector2 max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 point = new(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            Vector3 seen = camera.WorldToScreen(point);
            if (seen.Z <= 0)
            {
                return null;
            }

            var flat = new Vector2(seen.X, seen.Y);
            (min, max) = (Vector2.Min(min, flat), Vector2.Max(max, flat));
        }

        return Rect.FromMinMax(min, max);
    }
}
