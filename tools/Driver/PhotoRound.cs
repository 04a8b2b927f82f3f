using System.Globalization;
using System.Numerics;

using WildQuarters.Engine.Rendering;
using ZERezedAD;

namespace WildQuarters.Driver;

/// <summary>The steps of a photo round, played with the stick, the food slots and the swipe of a throw.</summary>
public static class PhotoRound
{
    public const string Animal = $"{nameof(GameManager)}.{nameof(GameManager.Singleton)}.{nameof(GameManager.TargetAnimal)}";

    private const string PhotoTaken = $"{nameof(GameManager)}.{nameof(GameManager.Singleton)}.{nameof(GameManager.PhotoState)}.{nameof(PhotoState.PhotoTaken)}";

    private const string FoodInHand = $"{nameof(GameManager)}.{nameof(GameManager.Singleton)}.{nameof(GameManager.FeedState)}.{nameof(FeedState.FoodInstance)}";

    /// <summary>Metres within which a throw from the middle of the view lands near enough for the animal to see it.</summary>
    private const string Feeding = $"{Animal}.{nameof(AnimalControl.Feeding)}";
    private const float ThrowReach = 7;

    private const string LessonDue = $"{nameof(GameApiImpl)}.{nameof(GameApiImpl.PendingTutorial)}";

    private const string LessonDueOutsideAr = $"{nameof(GameApiImpl)}.{nameof(GameApiImpl.PendingNonARTutorial)}";

    /// <summary>The round's lessons, whose manager shares its name with the zoo's.</summary>
    private const string Lessons = $"{nameof(ZERezedAD)}.{nameof(ZERezedAD.TutorialManager)}.{nameof(ZERezedAD.TutorialManager.Singleton)}";

    private const string LessonRuns = $"{Lessons}.{nameof(ZERezedAD.TutorialManager.IsActive)}";

    /// <summary>The lesson under way is internal to the round, so its name is written out.</summary>
    private const string LessonBegun = $"{Lessons}.Current.{nameof(ITutorialState.Initialized)}";

    /// <summary>The warning that the animal is beyond the lens's reach at this zoom.</summary>
    private const string TooFar = "PhotoWarning/'Too far*'";

    extension(Player player)
    {
        /// <summary>
        /// Opens the photo mode from an animal's card, taking first a bubble that hides the animal. A walking animal may
        /// take the second click for the close-up view, which has a photo button of its own.
        /// </summary>
        public void LaunchPhotoFromCard(string animal)
        {
            player.TakeBubbleOver(animal);

            player.AwaitInTheOpen(animal);

            player.DoubleClick(animal);
            string[] buttons = ["UIAnimalInfoCard/BtnPhoto", "UIAnimalZoomHud/BtnPhoto"];
            for (int look = 0; look < 20 && !Array.Exists(buttons, player.CanClick); look++)
            {
                player.Wait(0.5f);
            }

            player.Click(Array.Find(buttons, player.CanClick) ?? buttons[0]);
            player.See("Mode1");
        }

        /// <summary>
        /// Plays a round to its end: feeds the animal the food in the slot, frames its head and takes the card if the photo
        /// won one, which it may not once the animal has grown. An animal that has eaten its fill before the photo is taken
        /// is fed again, as a child would. Tells whether a card came.
        /// </summary>
        public bool PhotographAfterFeeding(string food)
        {
            player.ReadPhotoMessages();
            player.FaceAnimal();
            player.Click("Mode1");
            player.Click(food);
            for (int tries = 0; ; tries++)
            {
                player.ReadPhotoMessages();
                player.FeedTheAnimal(food);
                player.ReadPhotoMessages();
                player.Click("Mode2");
                if (player.AimAtTheHead(until: () => !player.Get<bool>(Feeding) && !player.Get<bool>(PhotoTaken)))
                {
                    break;
                }

                if (tries == 2)
                {
                    throw new JourneyException($"Three meals went by without a photo: {player.DescribeTheAim()}");
                }

                player.Click("Mode1");
                player.ClickFoodIfEmptyHanded(food);
            }

            return player.TakeTheCardIfWon();
        }

        /// <summary>
        /// Throws the food in the slot until the animal eats. A throw can fall short or wide, and the animal may wander off
        /// meanwhile: a child looks round for it, steps nearer if it is beyond a throw, and throws again.
        /// </summary>
        public void FeedTheAnimal(string food)
        {
            for (int throws = 0; throws < 6; throws++)
            {
                player.ClickFoodIfEmptyHanded(food);
                player.ThrowFood();
                for (int look = 0; look < 20; look++)
                {
                    if (player.Get<bool>(Feeding))
                    {
                        return;
                    }

                    player.Wait(0.5f);
                }

                player.ReadPhotoMessages();
                if (player.CanClick("Mode0"))
                {
                    player.Click("Mode0");
                    player.FaceAnimal();
                    player.StepNearer();
                    player.Click("Mode1");
                }
            }

            throw new JourneyException($"The animal never took the food: {player.DescribeTheAim()}");
        }

        /// <summary>Takes the food from its slot when nothing is in hand.</summary>
        public void ClickFoodIfEmptyHanded(string food)
        {
            if (player.Get(FoodInHand) == "null" && player.CanClick(food))
            {
                player.Click(food);
            }
        }

        /// <summary>Walks slowly towards the animal, in the mode that moves, while it is beyond a throw's reach.</summary>
        public void StepNearer()
        {
            for (int step = 0; step < 6 && player.DistanceToAnimal() > ThrowReach; step++)
            {
                player.Do("press Joystick");
                player.Do($"move {player.StickPixel(new Vector2(0, -25))} 0.05");
                player.Wait(0.5f);
                player.Do("release");
                player.FaceAnimal();
            }
        }

        /// <summary>How far the animal stands from the lens, along the ground.</summary>
        public float DistanceToAnimal()
        {
            float[] lens = Numbers(player.Get($"{nameof(Camera)}.{nameof(Camera.Main)}.{nameof(Camera.Main.Transform)}.{nameof(Camera.Main.Transform.Position)}"));
            float[] animal = Numbers(player.Get($"{Animal}.{nameof(AnimalControl.Transform)}.{nameof(AnimalControl.Transform.Position)}"));
            return new Vector2(lens[0] - animal[0], lens[2] - animal[2]).Length();
        }

        /// <summary>What a failed round saw: where the animal was, and what it was doing.</summary>
        public string DescribeTheAim() => FormattableString.Invariant(
            $"the animal was {player.DistanceToAnimal():0.0} m away, {player.HeadOffCentre()} from the middle, eating {player.Get(Feeding)}, food meter {player.Get($"{Animal}.{nameof(AnimalControl.Food)}")}, food in hand {player.Get(FoodInHand) != "null"}.");

        /// <summary>
        /// Reads the lesson's messages until none is left to page on. A round's first lesson begins a second after its
        /// feeding has begun, and only once the stick is up, so a look a second after the round's buttons showed may
        /// come just before it: a lesson that is due is waited for until its first step has begun.
        /// </summary>
        public void ReadPhotoMessages()
        {
            for (int look = 0; look < 60 && player.AwaitsLesson(); look++)
            {
                player.Wait(0.5f);
            }

            player.Wait(1);
            while (player.CanClick("TutorialMessage/BtnNext"))
            {
                player.Click("TutorialMessage/BtnNext");
                player.Wait(1);
            }
        }

        /// <summary>Whether a lesson is due in this round and has not yet begun its first step.</summary>
        private bool AwaitsLesson() =>
            (player.Get<bool>(LessonDue) || player.Get<bool>(LessonDueOutsideAr))
            && !(player.Get<bool>(LessonRuns) && player.Get<bool>(LessonBegun));

        /// <summary>
        /// Closes the card if the photo won one, and tells whether it did. A card won comes before the round's rewards, which
        /// wait for it to close, so an end that shows its rewards with no card first won none.
        /// </summary>
        public bool TakeTheCardIfWon()
        {
            for (int look = 0; look < 30; look++)
            {
                if (player.Sees("PfUIFunFactCard/BtnClose"))
                {
                    player.TakeTheCard();
                    return true;
                }

                if (player.Sees("UIARPhotoEnd/RewardTemplate*"))
                {
                    return false;
                }

                player.Wait(0.5f);
            }

            throw new JourneyException("The round ended with neither a card nor its rewards.");
        }

        /// <summary>Closes the card that the photo won; the round's end offers another go.</summary>
        public void TakeTheCard()
        {
            player.See("PfUIFunFactCard/BtnClose", 15);
            player.Click("PfUIFunFactCard/BtnClose");
            player.See("BtnRestart");
        }

        /// <summary>Drags up from below the middle of the view, for the food to come down a few steps ahead.</summary>
        public void ThrowFood()
        {
            player.Drag(player.MiddlePixel(504), player.MiddlePixel(216), 0.3f);
            player.Wait(1);
        }

        /// <summary>A pixel in the middle of the view's width, at a height given as if the view were 720 pixels high.</summary>
        public string MiddlePixel(float heightIn720)
        {
            float[] size = Numbers(player.ScreenSize);
            return FormattableString.Invariant($"{size[0] / 2:0},{heightIn720 * size[1] / 720:0}");
        }

        /// <summary>
        /// Goes round an animal that stands side on, with the pad as a child does while the lesson asks: turns towards the
        /// way its nose points, walks slowly, and turns back to it. False when the lesson still asks after eight goes.
        /// </summary>
        public bool WalkRoundToTheFront(string asking)
        {
            for (int go = 0; go < 8; go++)
            {
                if (!player.TextOf("TutorialInstruction").StartsWith(asking, StringComparison.Ordinal))
                {
                    return true;
                }

                player.PushStick(new Vector2(player.SideOfTheNose() * 80, 0), 1.6f);
                player.PushStick(new Vector2(0, -40), 2);
                player.FaceAnimal();
            }

            return !player.TextOf("TutorialInstruction").StartsWith(asking, StringComparison.Ordinal);
        }

        /// <summary>Which way the animal's nose points as seen from the lens: 1 to the right, -1 to the left.</summary>
        public float SideOfTheNose()
        {
            float[] lens = Numbers(player.Get($"{nameof(Camera)}.{nameof(Camera.Main)}.{nameof(Camera.Main.Transform)}.{nameof(Camera.Main.Transform.Position)}"));
            float[] animal = Numbers(player.Get($"{Animal}.{nameof(AnimalControl.Transform)}.{nameof(AnimalControl.Transform.Position)}"));
            float[] nose = Numbers(player.Get($"{Animal}.{nameof(AnimalControl.Transform)}.{nameof(AnimalControl.Transform.Forward)}"));
            var toAnimal = new Vector2(animal[0] - lens[0], animal[2] - lens[2]);
            return (toAnimal.X * nose[2]) - (toAnimal.Y * nose[0]) < 0 ? 1 : -1;
        }

        /// <summary>Holds the stick so far from its middle for a while.</summary>
        public void PushStick(Vector2 by, float seconds)
        {
            player.Do("press Joystick");
            player.Do($"move {player.StickPixel(by)} 0.05");
            player.Wait(seconds);
            player.Do("release");
        }

        /// <summary>Turns on the spot with the stick until the animal is ahead.</summary>
        public void FaceAnimal()
        {
            for (int turn = 0; turn < 8; turn++)
            {
                float off = player.HeadOffCentre().X;
                if (MathF.Abs(off) < 30)
                {
                    return;
                }

                player.Do("press Joystick");
                player.Do($"move {player.StickPixel(new Vector2(MathF.Sign(off) * 30, 0))} 0.05");
                player.Wait(Math.Min(MathF.Abs(off) / 300, 1.5f));
                player.Do("release");
                player.Wait(0.5f);
            }
        }

        /// <summary>
        /// Holds the stick over towards the head, as far as it is off the middle, until the photo is taken or the wait is
        /// over, and zooms in while the animal is too far away unless told not to. False when it was not taken, or when the
        /// wait ended early.
        /// </summary>
        public bool AimAtTheHead(Func<bool>? until = null, bool zoom = true)
        {
            player.Do("press Joystick");
            Vector2 knob = Vector2.Zero;
            for (int step = 0; step < 20 && !player.Get<bool>(PhotoTaken); step++)
            {
                if (until?.Invoke() == true)
                {
                    player.Do("release");
                    return false;
                }

                if (zoom && player.Sees(TooFar))
                {
                    player.ZoomIn(knob);
                }

                knob += player.HeadOffCentre() * 0.3f;
                player.Do($"move {player.StickPixel(knob)} 0.1");
                player.Wait(0.6f);
            }

            player.Do("release");
            return player.Get<bool>(PhotoTaken) ? true : throw new JourneyException("The head was framed, but no photo was taken.");
        }

        /// <summary>Lets go of the stick for the zoom button, which has the one pointer, and takes the stick up where it was.</summary>
        public void ZoomIn(Vector2 knob)
        {
            player.Do("release");
            player.Hold("BtnZoomIn", 0.5f);
            player.Do("press Joystick");
            player.Do($"move {player.StickPixel(knob)} 0.1");
        }

        /// <summary>Where the animal's head is on screen, from the middle, with up positive.</summary>
        public Vector2 HeadOffCentre()
        {
            float[] at = Numbers(player.Get(GamePath.Of(nameof(Camera.Main.WorldToScreen)).Call($"&{Animal}.{nameof(AnimalControl.HeadBoundingBox)}.{nameof(AnimalControl.HeadBoundingBox.Bounds)}.{nameof(AnimalControl.HeadBoundingBox.Bounds.Center)}")));
            float[] size = Numbers(player.ScreenSize);
            return new Vector2(at[0] - (size[0] / 2), (size[1] / 2) - at[1]);
        }

        /// <summary>A pixel so far from the middle of the stick.</summary>
        public string StickPixel(Vector2 fromStick)
        {
            float[] at = Numbers(player.Do("where Joystick"));
            return FormattableString.Invariant($"{at[0] + fromStick.X:0},{at[1] + fromStick.Y:0}");
        }
    }

    public static float[] Numbers(string text) =>
        [.. text.Trim('<', '>').Split(',').Select(part => float.Parse(part, CultureInfo.InvariantCulture))];
}
