/*
 * Plays the photo round through a Player, which clicks, drags and pushes the stick in a windowed
 * game and reads its state back as text through path strings. Four of the tests begin with
 * ArriveWithZebra, which creates mPlayer, and then launch the round from the zebra's card; the
 * macaw test starts its own Player directly in a level. A round goes from facing the animal,
 * through Mode1 for food and Mode2 for the camera, to taking the card or failing. The private
 * helpers below the tests provoke the animal, measure distances and wait for the lesson's text.
 * xUnit makes a new instance of the class for each test, so each one disposes of its own player.
 */
using System.Globalization;
using System.Numerics;
using WildQuarters.Driver;
using WildQuarters.Engine;
using WildQuarters.Engine.Animation;
using WildQuarters.Engine.Gui;
using WildQuarters.Engine.Rendering;
using ZERezedAD;

namespace WildQuarters.Journeys;

/// <summary>
/// Takes the zoo's zebra into the photo mode, and plays it with the pointer alone. With PHOTO_SHOTS set to a folder, the
/// lesson's steps are kept there as pictures.
/// </summary>
public sealed class PhotoJourney : IDisposable
{
    private const string Zebra = "PfWQZZebraGrevysFemale";
    /// <summary>
    /// Comes out as GameManager.Singleton.GameTime: nameof yields only the last name of each
    /// expression, so the path is built piece by piece and follows a rename of those members.
    /// </summary>
    private const string RoundClock = $"{nameof(GameManager)}.{nameof(GameManager.Singleton)}.{nameof(GameManager.Singleton.GameTime)}";
    private const string Animal = PhotoRound.Animal;
    /// <summary>
    /// Read as text and compared with "0" while the result panel is up and "1" once a new round has
    /// begun.
    /// </summary>
    private const string RoundControls = $"$GameUI.{nameof(CanvasGroup)}.{nameof(CanvasGroup.Alpha)}";
    /// <summary>
    /// Only the beginning of the instruction, so it is matched with StartsWith; WalkRoundToTheFront
    /// is given the same text.
    /// </summary>
    private const string GoRound = "Click the footprints. Go round";

    /// <summary>
    /// Stays null until the test creates its player, so a test must do that before it calls any
    /// helper; Dispose allows for a player that was never made.
    /// </summary>
    private Player mPlayer = null!;

    private static string? Shots => Environment.GetEnvironmentVariable("PHOTO_SHOTS");

    public void Dispose() => mPlayer?.Dispose();

    /// <summary>
    /// Wins twice in one visit, first with the lesson and then without it, and compares cards and
    /// coins with the counts read before the first launch. A third launch is abandoned, to show
    /// that leaving earns nothing.
    /// </summary>
    [Fact]
    public void TheFirstPhotoIsTaughtAndEachWinByPointerBringsACard()
    {
        ArriveWithZebra();
        (int cards, int coins) = (mPlayer.CardLevel("WQZZebraGrevys"), mPlayer.Coins);
        mPlayer.LaunchPhotoFromCard(Zebra);
        Assert.Contains("Zebra", mPlayer.Get("ZERezedAD.UI.Singleton.FightFlightBar.Sprite.Name"), StringComparison.Ordinal);
        mPlayer.ReadPhotoMessages();
        mPlayer.FaceAnimal();
        mPlayer.Click("Mode1");
        mPlayer.Click("Food1");
        mPlayer.ReadPhotoMessages();

        // A gentle drag that drops the food short of the ring says why, and the next food is at hand.
        mPlayer.Drag(mPlayer.MiddlePixel(504), mPlayer.MiddlePixel(440), 1);
        // The drag covers just 64 pixels, from 504 to 440, in a whole second; HitAnimal covers at
        // least 414 in 0.3 s. The wait gives the food time to land and the lesson time to answer.
        mPlayer.Wait(2);
        Assert.StartsWith("That one fell short", mPlayer.TextOf("TutorialInstruction"), StringComparison.Ordinal);
        mPlayer.ThrowFood();
        mPlayer.WaitUntil($"{Animal}.{nameof(AnimalControl.Feeding)}", "True", 20);
        mPlayer.ReadPhotoMessages();
        mPlayer.Click("Mode2");

        // Alarmed while the photo counts down, the animal is coached about, and then the lesson picks up again.
        mPlayer.AimAtTheHead(until: () => mPlayer.TextOf("TutorialInstruction").StartsWith("Good job!", StringComparison.Ordinal));
        // Mode0 is left on for the walking that follows; the camera is chosen again with Mode2
        // once the lesson asks for the photo.
        mPlayer.Click("Mode0");
        StrideUntilStartled();
        // IsCoaching wants an exclamation mark together with "arget" or "animal", so "Good job!"
        // does not count as coaching, and "arget" matches the word with or without a capital T.
        WaitForInstruction(IsCoaching);
        mPlayer.Wait(0.5f);
        AssertOffTheZebra("TutorialInstruction", "stand-still");
        // A positive Y on the stick backs away and X turns the view, so the keeper first retreats
        // and then looks aside, which calms the animal and ends the coaching.
        mPlayer.PushStick(new Vector2(0, 40), 1);
        mPlayer.PushStick(new Vector2(70, 0), 1);
        WaitForInstruction(text => !IsCoaching(text));
        mPlayer.FaceAnimal();
        WaitForInstruction(text => text == "Click the camera to take a photo");
        mPlayer.Click("Mode2");
        mPlayer.AimAtTheHead();
        // The taught round has used none of its 90 seconds even after all these steps; the second
        // round, played without the lesson, must show another number at the same point.
        Assert.Equal("90", mPlayer.TextOf("TimerText"));
        mPlayer.TakeTheCard();

        // The result panel puts the round's controls away, and another go brings them back.
        mPlayer.WaitUntil(RoundControls, "0", 5);
        mPlayer.Click("BtnRestart");
        mPlayer.See("Mode1");
        mPlayer.WaitUntil(RoundControls, "1", 5);
        mPlayer.Wait(3);
        Assert.False(mPlayer.Sees("TutorialMessage"));
        // Both must be back at 1 after the restart, or the second round would run at the wrong
        // pace or with a frozen zebra.
        Assert.Equal((1, 1), (mPlayer.Get<float>($"{nameof(Time)}.{nameof(Time.Scale)}"), mPlayer.Get<float>($"{Animal}.{nameof(AnimalControl.RawAnimator)}.{nameof(AnimalControl.RawAnimator.Speed)}")));
        mPlayer.FaceAnimal();
        mPlayer.Click("Mode1");
        mPlayer.Click("Food1");
        mPlayer.ThrowFood();
        mPlayer.WaitUntil($"{Animal}.{nameof(AnimalControl.Feeding)}", "True", 20);
        mPlayer.Click("Mode2");
        mPlayer.AimAtTheHead();
        Assert.NotEqual("90", mPlayer.TextOf("TimerText"));

        // The card covers the round, whose clock stands still beneath it.
        mPlayer.See("PfUIFunFactCard/BtnClose", 15);
        float covered = mPlayer.Get<float>(RoundClock);
        mPlayer.Wait(2);
        // Exact equality is meant: the slightest advance of the clock during the two seconds fails
        // the test.
        Assert.Equal(covered, mPlayer.Get<float>(RoundClock));
        mPlayer.TakeTheCard();
        mPlayer.Click("BtnBackToZoo");
        mPlayer.WaitForZoo();
        // Two wins give two card levels and 25 coins in total.
        Assert.Equal((cards + 2, coins + 25), (mPlayer.CardLevel("WQZZebraGrevys"), mPlayer.Coins));

        mPlayer.LaunchPhotoFromCard(Zebra);
        mPlayer.Wait(3);
        Assert.False(mPlayer.Sees("TutorialMessage"));
        mPlayer.Click("BtnBack");
        // In the question that BtnBack opens, BtnAnswer2 stays in the round, which must then run
        // at normal speed, and BtnAnswer0 leaves for the zoo. After a failed round it is the other
        // way about: BtnAnswer0 tries again and BtnAnswer2 leaves.
        mPlayer.Click("BtnAnswer2");
        mPlayer.Wait(1);
        Assert.Equal(1, mPlayer.Get<float>($"{nameof(Time)}.{nameof(Time.Scale)}"));
        mPlayer.Click("BtnBack");
        mPlayer.Click("BtnAnswer0");
        mPlayer.WaitForZoo();
        Assert.Equal((cards + 2, coins + 25), (mPlayer.CardLevel("WQZZebraGrevys"), mPlayer.Coins));
    }

    /// <summary>
    /// A zebra that eats side on is walked round to with the pad alone, as the lesson says, well within a minute; then
    /// the lesson goes on to its photo.
    /// </summary>
    [Fact]
    public void TheLessonsWalkRoundToASideOnZebraIsDoneWithThePadAsItSays()
    {
        ArriveWithZebra();
        mPlayer.Do("size 1024 768");
        mPlayer.LaunchPhotoFromCard(Zebra);
        mPlayer.ReadPhotoMessages();
        mPlayer.FaceAnimal();
        mPlayer.Click("Mode1");
        mPlayer.Click("Food1");
        mPlayer.ReadPhotoMessages();
        mPlayer.ThrowFood();
        mPlayer.WaitUntil($"{Animal}.{nameof(AnimalControl.Feeding)}", "True", 20);

        // The photo lesson's first two messages keep off the zebra, its lowered head too, as it eats.
        mPlayer.See("TutorialMessage/BtnNext", 10);
        // Goes on for as long as there is a next message to click. The half second before each
        // check lets the card settle, and the second after the click lets the following one appear
        // before CanClick is asked again.
        for (int message = 0; mPlayer.CanClick("TutorialMessage/BtnNext"); message++)
        {
            mPlayer.Wait(0.5f);
            AssertOffTheZebra("MessageCard", $"photo-message-{message}");
            mPlayer.Click("TutorialMessage/BtnNext");
            mPlayer.Wait(1);
        }

        mPlayer.Click("Mode0");

        // The keeper stands at the zebra's side, five steps off, looking away from it until it is calm again.
        float[] at = PhotoRound.Numbers(mPlayer.Get($"{Animal}.{nameof(AnimalControl.Transform)}.{nameof(AnimalControl.Transform.Position)}"));
        float[] nose = PhotoRound.Numbers(mPlayer.Get($"{Animal}.{nameof(AnimalControl.Transform)}.{nameof(AnimalControl.Transform.Forward)}"));
        // Turns the zebra's forward direction a quarter turn on the ground and goes five units
        // along it. With the zebra at the origin facing (0, 0, 1), side is (5, 0).
        var side = new Vector2(at[0] + (nose[2] * 5), at[2] - (nose[0] * 5));
        // Atan2 of X over Z gives the heading that faces the zebra, and the added radian turns the
        // keeper off it. In the same example that is -1.57 + 1, or about -0.57.
        float yaw = MathF.Atan2(at[0] - side.X, at[2] - side.Y) + 1;
        mPlayer.Do(FormattableString.Invariant($"set $Player.Transform.Position {side.X};0;{side.Y}"));
        // A turn about the Y axis written as a quaternion in the order X, Y, Z, W, hence the half
        // angles. Invariant formatting keeps the decimal point whatever the machine's culture.
        mPlayer.Do(FormattableString.Invariant($"set $Player.Transform.Rotation 0;{MathF.Sin(yaw / 2)};0;{MathF.Cos(yaw / 2)}"));
        WaitForInstruction(text => text.StartsWith(GoRound, StringComparison.Ordinal));
        mPlayer.FaceAnimal();
        AssertOffTheZebra("TutorialInstruction", "walk-round-side");

        // Measured on the game's own clock rather than the machine's, so a slow test run does not
        // count against the minute.
        float started = mPlayer.Get<float>($"{nameof(Time)}.{nameof(Time.Now)}");
        Assert.True(mPlayer.WalkRoundToTheFront(GoRound), mPlayer.TextOf("TutorialInstruction"));
        Assert.True(mPlayer.Get<float>($"{nameof(Time)}.{nameof(Time.Now)}") - started < 60, "Going round took the child over a minute.");
        mPlayer.FaceAnimal();
        WaitForInstruction(text => text == "Click the camera to take a photo");
        AssertOffTheZebra("TutorialInstruction", "walk-round-front");
        mPlayer.Click("Mode2");
        mPlayer.AimAtTheHead();
        mPlayer.TakeTheCard();
    }

    /// <summary>
    /// Lets the clock run out twice: the first retry goes straight into a timed round, the second
    /// asks for the lesson again. Neither failure may add a card.
    /// </summary>
    [Fact]
    public void WaitingOutTheClockFailsAndOffersRetryWithOrWithoutTheLesson()
    {
        ArriveWithZebra();
        int cards = mPlayer.CardLevel("WQZZebraGrevys");
        // Must come before the launch, so that the round opens without the lesson and its clock
        // starts to run.
        mPlayer.MarkTutorialSeen("ARPhotoPractice");
        mPlayer.LaunchPhotoFromCard(Zebra);
        mPlayer.Wait(85);
        // About five of the 90 seconds are left by now, and the timer must have turned red. The
        // colour is compared as the text of the whole record, so each component has to match.
        Assert.Equal("Color { R = 0.8, G = 0, B = 0, A = 1 }", mPlayer.Get($"$TimerText.{nameof(Label)}.{nameof(Label.Color)}"));
        mPlayer.See("'Not this time!'", 15);
        mPlayer.Wait(1);
        mPlayer.Click("BtnAnswer0");
        // Allows one second to tick away between the click and the reading: 90 or 89 passes, 88
        // does not.
        Assert.True(mPlayer.Get<int>($"$TimerText.{nameof(Label)}.{nameof(Label.Text)}") >= 89, "Retry starts the clock afresh.");

        mPlayer.Wait(5);
        // The limit of 100 s outlasts a full round. The pause before it keeps the first failure's
        // message, should it still be fading, from being taken for the second.
        mPlayer.See("'Not this time!'", 100);
        mPlayer.Click("TutorialOption");
        mPlayer.Click("BtnAnswer0");
        mPlayer.See("TutorialMessage/BtnNext");
        Assert.Equal("90", mPlayer.TextOf("TimerText"));
        mPlayer.Click("BtnBack");
        mPlayer.Click("BtnAnswer0");
        mPlayer.WaitForZoo();
        Assert.Equal(cards, mPlayer.CardLevel("WQZZebraGrevys"));
    }

    /// <summary>
    /// Takes one zebra through alarm, calm, refusal, flight and attack in turn. Each stage relies
    /// on the state the one before it left, so their order matters.
    /// </summary>
    [Fact]
    public void AStartledZebraRefusesCornAndRunsOffOrChargesWhenHit()
    {
        ArriveWithZebra();
        int cards = mPlayer.CardLevel("WQZZebraGrevys");
        mPlayer.MarkTutorialSeen("ARPhotoPractice");
        mPlayer.LaunchPhotoFromCard(Zebra);
        mPlayer.FaceAnimal();
        StrideUntilStartled();
        Assert.NotEqual(0, PhotoRound.Numbers(mPlayer.Get($"$TemperKnob.{nameof(Transform)}.{nameof(Transform.LocalPosition)}"))[0]);

        // Looking aside and keeping still calms it.
        mPlayer.PushStick(new Vector2(60, 0), 1.2f);
        mPlayer.WaitUntil($"{Animal}.{nameof(AnimalControl.FightFlightMind)}.{nameof(AnimalControl.FightFlightMind.FightFlightMeter)}", "0", 10);
        mPlayer.WaitUntil($"{Animal}.{nameof(AnimalControl.ExclamationMark)}.{nameof(AnimalControl.ExclamationMark.ActiveSelf)}", "False", 10);

        mPlayer.FaceAnimal();
        mPlayer.Click("Mode1");
        mPlayer.Click("Food0");
        mPlayer.ThrowFood();
        mPlayer.Wait(5);
        // Shows that the corn landed inside the outer food radius; without this, a throw that fell
        // short would pass for a refusal.
        Assert.True(Distance("GameManager.Singleton.FeedState.mFoodInstances[0].Position", $"{Animal}.{nameof(AnimalControl.Transform)}.{nameof(AnimalControl.Transform.Position)}")
            < mPlayer.Get<float>($"{Animal}.{nameof(AnimalControl.Settings)}.{nameof(AnimalControl.Settings.FoodZoneOuterRadius)}"), "The corn lies within its reach.");
        Assert.False(mPlayer.Get<bool>($"{Animal}.{nameof(AnimalControl.Feeding)}"), "A zebra does not eat corn.");

        // Hit by food, a zebra of a fleeing temper runs off.
        mPlayer.Do($"set {Animal}.{nameof(AnimalControl.Settings)}.{nameof(AnimalControl.Settings.FightChance)} 0");
        float before = DistanceToAnimal();
        HitAnimal("Food2");
        mPlayer.Wait(2);
        Assert.True(DistanceToAnimal() > before + 1, "It runs off.");
        mPlayer.See("'Not this time!'", 10);
        mPlayer.Click("BtnAnswer0");

        // The same zebra with a fighting temper charges and attacks instead.
        mPlayer.Do($"set {Animal}.{nameof(AnimalControl.Settings)}.{nameof(AnimalControl.Settings.FightChance)} 1");
        mPlayer.FaceAnimal();
        // Walks closer before the throw, since a negative Y on the stick goes forward, and then
        // faces the zebra again because the walk may have changed the angle to it.
        mPlayer.PushStick(new Vector2(0, -70), 1.6f);
        mPlayer.FaceAnimal();
        HitAnimal("Food1");
        mPlayer.Wait(1);
        Assert.True(mPlayer.Get<bool>($"{Animal}.{nameof(AnimalControl.FightFlightMind)}.{nameof(AnimalControl.FightFlightMind.WillFight)}"));
        mPlayer.WaitUntil(GamePath.Of(nameof(AnimatorStateManager.Singleton.IsFightActive)).Call($"&{Animal}.{nameof(AnimalControl.Animator)}"), "True", 10);
        Assert.True(DistanceToAnimal() < 3, "It charges at the player.");
        mPlayer.See("'Not this time!'", 10);
        mPlayer.Click("BtnAnswer2");
        mPlayer.WaitForZoo();
        Assert.Equal(cards, mPlayer.CardLevel("WQZZebraGrevys"));
    }

    [Fact]
    public void AZebraTooFarAwayIsPhotographedOnlyOnceThePlayerCreepsBack()
    {
        ArriveWithZebra();
        mPlayer.MarkTutorialSeen("ARPhotoPractice");
        mPlayer.LaunchPhotoFromCard(Zebra);
        mPlayer.FaceAnimal();
        mPlayer.Click("Mode1");
        mPlayer.Click("Food1");
        mPlayer.ThrowFood();
        mPlayer.WaitUntil($"{Animal}.{nameof(AnimalControl.Feeding)}", "True", 20);
        // Creeping back slowly enough not to alarm it, until it is beyond the distance its size allows for a photo.
        mPlayer.Click("Mode0");
        // Half a unit beyond the limit read from the animal's own settings, so the test keeps
        // working if that distance is tuned.
        float tooFar = mPlayer.Get<float>($"{Animal}.{nameof(AnimalControl.Settings)}.{nameof(AnimalControl.Settings.MaxPhotoDistance)}") + 0.5f;
        int crept = 0;
        // Stops at the needed distance or after 12 pushes. The number of one-second pushes is kept
        // so that the way back can be retraced: four pushes back become one push of four seconds
        // forward.
        for (; crept < 12 && DistanceToAnimal() < tooFar; crept++)
        {
            mPlayer.PushStick(new Vector2(0, 10), 1);
        }

        mPlayer.Click("Mode2");
        mPlayer.AimAtTheHead(until: () => mPlayer.Sees("'Too far away, get closer'"));
        Assert.True(mPlayer.Sees("'Too far away, get closer'"));
        // The warning alone is not enough: the round must not have recorded a photo either.
        Assert.False(mPlayer.Get<bool>($"{nameof(GameManager)}.{nameof(GameManager.Singleton)}.{nameof(GameManager.Singleton.PhotoState)}.{nameof(GameManager.Singleton.PhotoState.PhotoTaken)}"));

        mPlayer.Click("Mode0");
        mPlayer.PushStick(new Vector2(0, -10), crept);
        mPlayer.Click("Mode2");
        mPlayer.AimAtTheHead(zoom: false);
        mPlayer.TakeTheCard();
    }

    [Fact]
    public void AMacawTakesOffBanksGlidesAndLandsWithItsRingHiddenInFlight()
    {
        // Opens the level directly, with no arrival in the zoo and no animal to welcome first.
        mPlayer = new Player(new PlayerOptions { HasWindow = true, Level = "DevPhotoRound" });
        var states = new HashSet<string>();
        (float tilt, float ringInFlight, bool landed) = (0, 0, false);
        // Looks four times a second for at most a minute, 240 × 0.25 s, and stops as soon as the
        // bird is down.
        for (int look = 0; look < 240 && !landed; look++)
        {
            mPlayer.Wait(0.25f);
            string state = mPlayer.Get($"{Animal}.{nameof(AnimalControl.RawAnimator)}.{nameof(Animator.CurrentState)}().{nameof(StateSnapshot.Name)}");
            if (state is "Fly" or "Glide")
            {
                // The rotation comes back as text such as {X:0 Y:0 Z:0 W:1}, so its labels are
                // turned into commas and its braces trimmed before Numbers reads it.
                float[] turn = PhotoRound.Numbers(mPlayer.Get($"{Animal}.{nameof(AnimalControl.Transform)}.{nameof(AnimalControl.Transform.Rotation)}").Replace("X:", "").Replace(" Y:", ",")
                    .Replace(" Z:", ",").Replace(" W:", ",").Trim('{', '}'));
                // X and Z are both 0 in a quaternion that only turns about the vertical, so a
                // plain change of heading adds nothing here. A roll of 0.1 radians gives about
                // 0.05, well over the 0.02 asked for below.
                tilt = MathF.Max(tilt, MathF.Abs(turn[0]) + MathF.Abs(turn[2]));
                ringInFlight = MathF.Max(ringInFlight, mPlayer.Get<float>($"{Animal}.HUD.mAlpha"));
            }

            states.Add(state);
            // Not flying counts as landed only after FlyOut has been seen; otherwise a bird that
            // had not yet taken off would end the loop at once.
            landed = states.Contains("FlyOut") && !mPlayer.Get<bool>($"{Animal}.{nameof(AnimalControl.Flying)}");
        }

        Assert.True(landed, $"It flew and came down: {string.Join(", ", states)}.");
        // Each of the four flight states must have been seen; other states among those collected
        // do no harm.
        Assert.Subset(states, new HashSet<string> { "FlyIn", "Fly", "Glide", "FlyOut" });
        Assert.True(tilt > 0.02f, "It leans into its turns.");
        Assert.Equal(0, ringInFlight);
        mPlayer.Wait(1);
        Assert.True(mPlayer.Get<float>($"{Animal}.HUD.mAlpha") > 0, "Its ring shows again once it has landed.");
    }

    private float DistanceToAnimal() => Distance($"{Animal}.{nameof(AnimalControl.Transform)}.{nameof(AnimalControl.Transform.Position)}", "GameManager.Singleton.HumanControl.Transform.Position");

    /// <summary>How far apart two positions are on the ground.</summary>
    private float Distance(string from, string to)
    {
        (float[] a, float[] b) = (PhotoRound.Numbers(mPlayer.Get(from)), PhotoRound.Numbers(mPlayer.Get(to)));
        return new Vector2(a[0] - b[0], a[2] - b[2]).Length();
    }

    /// <summary>Throws the food in the slot straight at the animal, a little farther each time, until it is hit.</summary>
    private void HitAnimal(string food)
    {
        // Each drag starts at 504 and takes 0.3 s, so the three tries cover 414, 454 and 494
        // pixels and throw harder each time.
        foreach (int top in (int[])[90, 50, 10])
        {
            mPlayer.Click("Mode1");
            mPlayer.WaitUntil($"{nameof(GameManager)}.{nameof(GameManager.Singleton)}.{nameof(GameManager.Singleton.FeedState)}.{nameof(GameManager.Singleton.FeedState.Locked)}", "False", 10);
            mPlayer.Wait(0.5f);
            // A slot that cannot be clicked does not end the try: after a second's wait the drag
            // is made all the same.
            if (mPlayer.CanClick(food))
            {
                mPlayer.Click(food);
            }
            else
            {
                mPlayer.Wait(1);
            }

            mPlayer.Drag(mPlayer.MiddlePixel(504), mPlayer.MiddlePixel(top), 0.3f);
            for (int look = 0; look < 5; look++)
            {
                mPlayer.Wait(0.3f);
                // The yellow mark is the sign of a hit, unlike the white one of mere alarm. It is
                // looked for five times, 1.5 s in all, before the next try.
                if (mPlayer.Get<bool>($"{Animal}.{nameof(AnimalControl.IsExclamationActive)}({nameof(AnimalControl.ExclamationColour.Yellow)})"))
                {
                    return;
                }
            }

            mPlayer.Click("Mode0");
            mPlayer.FaceAnimal();
        }

        Assert.Fail("The food never hit the animal.");
    }

    /// <summary>Walks up fast, which the animal notices within a few steps.</summary>
    private void StrideUntilStartled()
    {
        // Holds the stick down until the white mark shows instead of pushing it for a fixed time,
        // so the keeper walks no farther than it must. The release has to follow, or the keeper
        // would walk on.
        mPlayer.Do("press Joystick");
        mPlayer.Do($"move {mPlayer.StickPixel(new Vector2(0, -70))} 0.05");
        mPlayer.WaitUntil($"{Animal}.{nameof(AnimalControl.IsExclamationActive)}({nameof(AnimalControl.ExclamationColour.White)})", "True", 4);
        mPlayer.Do("release");
    }

    /// <summary>The lesson's panel lies off the zebra's body and head, as the camera sees them.</summary>
    private void AssertOffTheZebra(string panel, string step)
    {
        if (Shots is { } folder)
        {
            mPlayer.Do($"shot {Path.Combine(folder, $"{step}-{PhotoRound.Numbers(mPlayer.ScreenSize)[0]}-b.png")}");
        }

        // Splitting on both the comma and the x leaves four numbers: left, top or bottom edge,
        // width and height. A text like (10, 20, 300x80) gives 10, 20, 300 and 80.
        float[] card = [.. mPlayer.Get($"${panel}.RectTransform.ScreenRect").Trim('(', ')').Split(',', 'x')
            .Select(part => float.Parse(part, CultureInfo.InvariantCulture))];
        foreach (string box in (string[])[nameof(AnimalControl.BodyBoundingBox), nameof(AnimalControl.HeadBoundingBox)])
        {
            // Bounds, Min and Max are named through the body's box but serve the head's as well,
            // since nameof gives only the member's name.
            float[] min = PhotoRound.Numbers(mPlayer.Get($"{Animal}.{box}.{nameof(AnimalControl.BodyBoundingBox.Bounds)}.{nameof(AnimalControl.BodyBoundingBox.Bounds.Min)}"));
            float[] max = PhotoRound.Numbers(mPlayer.Get($"{Animal}.{box}.{nameof(AnimalControl.BodyBoundingBox.Bounds)}.{nameof(AnimalControl.BodyBoundingBox.Bounds.Max)}"));
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            // The three bits of the counter choose min or max for X, Y and Z; corner 5, binary
            // 101, is max X, min Y, max Z. All eight are projected because in perspective any of
            // them may form the outline on the screen.
            for (int corner = 0; corner < 8; corner++)
            {
                string point = FormattableString.Invariant(
                    $"{((corner & 1) == 0 ? min : max)[0]};{((corner & 2) == 0 ? min : max)[1]};{((corner & 4) == 0 ? min : max)[2]}");
                float[] seen = PhotoRound.Numbers(mPlayer.Get(GamePath.Of(nameof(Camera.Main.WorldToScreen)).Call(point)));
                (low, high) = (Vector2.Min(low, new Vector2(seen[0], seen[1])), Vector2.Max(high, new Vector2(seen[0], seen[1])));
            }

            // Two rectangles are apart when a gap, or a shared edge, separates them on at least
            // one axis. A card at 10 that is 300 wide clears a zebra whose low X is 310.
            bool apart = card[0] + card[2] <= low.X || high.X <= card[0] || card[1] + card[3] <= low.Y || high.Y <= card[1];
            Assert.True(apart, $"The lesson's \"{mPlayer.TextOf(panel)}\" at ({string.Join(", ", card)}) covers the zebra's {box} at {low} to {high}.");
        }
    }

    private void ArriveWithZebra()
    {
        mPlayer = new Player(new PlayerOptions { HasWindow = true });
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeFirstAnimal();
    }

    /// <summary>Coaching breaks into the lesson while the animal is alarmed, with a call to the player.</summary>
    private static bool IsCoaching(string instruction) =>
        (instruction.Contains("arget", StringComparison.Ordinal) || instruction.Contains("animal", StringComparison.Ordinal))
        && instruction.Contains('!', StringComparison.Ordinal);

    /// <summary>
    /// Polls every half second for up to 20 s. The text is then read and tested once more, so an
    /// instruction has to last until that second reading, and a failure reports what the panel said
    /// instead.
    /// </summary>
    private void WaitForInstruction(Func<string, bool> says)
    {
        for (int look = 0; look < 40 && !says(mPlayer.TextOf("TutorialInstruction")); look++)
        {
            mPlayer.Wait(0.5f);
        }

        string instruction = mPlayer.TextOf("TutorialInstruction");
        Assert.True(says(instruction), instruction);
    }
}
