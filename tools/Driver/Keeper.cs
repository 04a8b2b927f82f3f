using System.Globalization;
using System.Numerics;

using ZUVoriv.Avatar;
using ZUVoriv.Pet;

namespace WildQuarters.Driver;

/// <summary>The steps that play the keeper in the lodge's yard: keys held, clicks on things, drags, and where it is.</summary>
public static class Keeper
{
    /// <summary>A drag of this many pixels turns the camera 30 degrees round the keeper.</summary>
    private const int LookRoundPixels = 150;

    /// <summary>The turns that take the camera all the way round the keeper.</summary>
    private const int LookRoundTurns = 12;

    /// <summary>The presses on a thing that something may step in front of, before the journey goes on with what it got.</summary>
    private const int PressesPastThePet = 3;

    private const string PressedPath = "EventSystem.Current.mTracker.Pointer.PressHit.SceneObject.Path";

    extension(Player player)
    {
        /// <summary>Waits until the keeper stands in the yard, switched on and placed.</summary>
        public void WaitForKeeper()
        {
            player.AwaitKeeperState("IDLE", Arrival.Patience);
            player.See("PfAvatar");
        }

        public Vector3 KeeperPosition() => ParseVector(player.Get(GamePath.Of(nameof(AvAvatar.GetPosition)).Call()));

        public Vector3 PositionOf(string target) => ParseVector(player.Get($"${target}.Transform.Position"));

        public string KeeperState() => player.Get(GamePath.Of(nameof(AvAvatar.pState)));

        public string KeeperSubState() => player.Get(GamePath.Of(nameof(AvAvatar.pSubState)));

        /// <summary>The camera's yaw, pitch and distance about the keeper.</summary>
        public Vector3 CameraOrbit() => ParseVector(player.Get(GamePath.On("Camera", nameof(AvatarCamera)).Then(nameof(AvatarCamera.GetOffset)).Call()));

        /// <summary>Which way the camera looks at the keeper, flat on the ground: the way that W walks it.</summary>
        public Vector2 CameraHeading()
        {
            Vector3 from = player.PositionOf("Camera");
            Vector3 to = player.KeeperPosition();
            return Vector2.Normalize(new Vector2(to.X - from.X, to.Z - from.Z));
        }

        public float CameraDistance() => Vector3.Distance(player.PositionOf("Camera"), player.KeeperPosition());

        /// <summary>Holds a key for a while, as a child holds an arrow key to walk.</summary>
        public void Walk(string key, float seconds)
        {
            player.Do($"keydown {key}");
            player.Wait(seconds);
            player.Do($"keyup {key}");
        }

        /// <summary>
        /// Holds a key and reads how fast the keeper runs, flat on the ground, by the game's clock: the middle one of a few
        /// short stretches once it is up to speed, so that a brush against something on the way does not decide.
        /// </summary>
        public float RunningSpeed(string key, float seconds = 1)
        {
            const int Stretches = 5;
            player.Do($"keydown {key}");
            player.Wait(0.4f);
            var speeds = new List<float>();
            (Vector3 at, float time) = (player.KeeperPosition(), player.GameTime());
            for (int stretch = 0; stretch < Stretches; stretch++)
            {
                player.Wait(seconds / Stretches);
                (Vector3 next, float now) = (player.KeeperPosition(), player.GameTime());
                speeds.Add(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(next.X, next.Z)) / (now - time));
                (at, time) = (next, now);
            }

            player.Do($"keyup {key}");
            speeds.Sort();
            return speeds[Stretches / 2];
        }

        /// <summary>Presses the jump key once.</summary>
        public void Jump() => player.Key("Space");

        /// <summary>
        /// Clicks a fixed point of the ground, which the keeper walks to when it lies ahead. Where the keeper or the pet
        /// stands in front of it, as it may where either came to rest, the camera is first turned round the keeper until
        /// the point can be pressed, as a child would turn it.
        /// </summary>
        public void ClickGround(float x, float z)
        {
            string point = FormattableString.Invariant($"@{x},0,{z}");
            player.TurnUntilInView(point);
            player.Click(point);
        }

        /// <summary>Drags across the middle of the screen, which swings the camera round the keeper.</summary>
        public void Orbit(int pixels) => player.Drag($"{640 - pixels / 2},300", $"{640 + pixels / 2},300", 0.6f);

        /// <summary>
        /// Clicks a thing of the lodge that the keeper or the pet may stand in front of, or that the camera has turned
        /// from: as a child would, turns the camera round the keeper until it is in view, and turns it back afterwards.
        /// </summary>
        public void ClickLookingRound(string target)
        {
            int turns = 0;
            for (int press = 1; ; press++)
            {
                turns += player.TurnUntilInView(target);
                // The camera eases on after a turn or a ride, and may yet bring something in front: look again once it rests.
                player.Wait(1);
                turns += player.TurnUntilInView(target);
                player.Click(target);

                // The pet may step in front between the look and the press, and take the click: a child who sees the
                // keeper go elsewhere presses the thing again. A press whose thing has gone, as a door's does when it
                // opens onto another place, was not taken by the pet.
                string pressed = player.Get(PressedPath);
                if (press == PressesPastThePet || pressed == "null" || $"/{pressed}/".Contains($"/{target}/", StringComparison.Ordinal))
                {
                    break;
                }
            }

            for (; turns > 0; turns--)
            {
                player.Orbit(-LookRoundPixels);
            }
        }

        /// <summary>
        /// Turns the camera round the keeper, as a child would, until the thing can be pressed; says how many turns it took.
        /// A turn is a third of a right angle, and the turns go all the way round: from over the yard's hedge, a far thing
        /// may show between two buttons at one turn and under one at the next.
        /// </summary>
        public int TurnUntilInView(string target)
        {
            int turns = 0;
            for (; turns < LookRoundTurns && !player.CanClick(target); turns++)
            {
                player.Orbit(LookRoundPixels);
                player.Wait(0.5f);
            }

            return turns;
        }

        /// <summary>Waits until the keeper has stopped within the distance of the point, flat on the ground's plane.</summary>
        public void WaitForKeeperNear(Vector3 point, float within, float seconds = 20)
        {
            for (float waited = 0; waited < seconds; waited += 0.25f)
            {
                Vector3 at = player.KeeperPosition();
                if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(point.X, point.Z)) < within)
                {
                    player.WaitUntil($"$PfAvatar.{nameof(AvatarNavMeshAgent)}.{nameof(AvatarNavMeshAgent.Enabled)}", false, seconds);
                    return;
                }

                player.Wait(0.25f);
            }

            throw new JourneyException($"The keeper did not come within {within} of {point}: it is at {player.KeeperPosition()}. {player.KeeperWalk()}");
        }

        /// <summary>Waits until the keeper is higher than a height, as carried up by rising air; where it is then.</summary>
        public Vector3 WaitForKeeperAbove(float height, float seconds = 10)
        {
            for (float waited = 0; waited < seconds; waited += 0.1f)
            {
                if (player.KeeperPosition() is { } at && at.Y > height)
                {
                    return at;
                }

                player.Wait(0.1f);
            }

            throw new JourneyException($"After {seconds} s the keeper is at {player.KeeperPosition()}, not above {height} m.");
        }

        /// <summary>What the keeper was doing, for a walk that stopped short: its state, its click path and its pet.</summary>
        public string KeeperWalk()
        {
            const string Controller = "$PfAvatar.AvatarController";
            const string Current = "AvAvatar.pObject.AvatarController";
            string Read(string path)
            {
                try
                {
                    return player.Get(path);
                }
                catch (JourneyException)
                {
                    return "?";
                }
            }

            return $"State {player.KeeperState()}/{player.KeeperSubState()}, control {Read($"{Controller}.{nameof(AvatarController._ControlMode)}")}, "
                + $"path point {Read($"{Controller}.{nameof(AvatarController.mPathPoint)}")} of {Read($"{Controller}.{nameof(AvatarController.mSpline)}.{nameof(AvatarController.mSpline.mNumNodes)}")}, "
                + $"given up {Read($"{Controller}.{nameof(AvatarController.mPathGivenUp)}")}, pressed against '{Read($"{Controller}.{nameof(AvatarController.mPathBlockedBy)}")}', "
                + $"ended by '{Read($"{Controller}.{nameof(AvatarController.mPathEndedBy)}")}', agent {Read("$PfAvatar.AvatarNavMeshAgent.Enabled")}, "
                + $"pet at {Read($"{Pets.Pet}.{nameof(SanctuaryPet.Transform)}.{nameof(SanctuaryPet.Transform.Position)}")}, clickables on {Read("ObjectClickable.pGlobalActive")}, "
                + $"pointer hidden {Read("CursorManager.IsCursorHidden()")}, the first stone answers {Read("$PathStart.ObjectClickable.IsActive()")}"
                + $" (within reach {Read("$PathStart.ObjectClickable.WithinRange()")}, hovered {Read("$PathStart.ObjectClickable.pMouseOver")}, "
                + $"pressed {Read("$PathStart.ObjectClickable.pMousePressed")}, switched on {Read("$PathStart.ObjectClickable.Enabled")}), "
                + $"the last press at {Read("EventSystem.Current.mTracker.Pointer.PressPosition")} on '{Read("EventSystem.Current.mTracker.Pointer.PressHit.SceneObject.Name")}', the pointer over '{Read("ObjectClickable.pMouseOverObject.Name")}', "
                + $"input on {Read("AvAvatar.pInputEnabled")}, the keeper '{Read("AvAvatar.pObject.Name")}' active {Read("AvAvatar.pObject.ActiveInHierarchy")}, "
                + $"its controller on {Read($"{Current}.{nameof(AvatarController.Enabled)}")} and the player's {Read($"{Current}.{nameof(AvatarController.IsCurrentPlayer)}")}, "
                + $"its own state {Read($"{Current}.{nameof(AvatarController.mState)}")}, pulling up {Read($"{Current}.{nameof(AvatarController.pIsPullingUp)}")}, bouncing {Read($"{Current}.{nameof(AvatarController.mIsBouncing)}")}, "
                + $"last thing clicked in frame {Read($"{Current}.mThingClickedFrame")} of {Read("Time.Frame")}, going to use '{Read($"{Current}.mActivateObject.Name")}', "
                + $"velocity {Read($"{Current}.{nameof(AvatarController.mVelocity)}")}, last on the ground at {Read($"{Current}.{nameof(AvatarController.mLastTimeOnGround)}")} of {Read("Time.Now")}, the keepers named PfAvatar {Read("$PfAvatar.ActiveInHierarchy")}.";
        }

        /// <summary>Opens the developer console, unlocking it with the password set in the data folder.</summary>
        public void OpenConsole(string password)
        {
            player.Key("Ctrl+Shift+BackQuote");
            player.EnterInConsole(password);
        }

        public void CloseConsole() => player.Key("Ctrl+Shift+BackQuote");

        /// <summary>Opens the unlocked console, enters a line and closes it, so that the keys walk the keeper again.</summary>
        public void TypeInConsole(string line)
        {
            player.Key("Ctrl+Shift+BackQuote");
            player.EnterInConsole(line);
            player.CloseConsole();
        }

        public void EnterInConsole(string line)
        {
            player.Type(line);
            player.Key("Enter");
        }
    }

    /// <summary>Reads a vector as the game writes it: "&lt;1, 2, 3&gt;" or "(1, 2, 3)".</summary>
    public static Vector3 ParseVector(string text)
    {
        string[] parts = text.Trim('<', '>', '(', ')', ' ').Split(',', StringSplitOptions.TrimEntries);
        return new Vector3(
            float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture),
            float.Parse(parts[2], CultureInfo.InvariantCulture));
    }
}
