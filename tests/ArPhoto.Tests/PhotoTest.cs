/*
 * Starts a round through GameAPI, notes each host callback in Told, and plays it by moving and
 * pressing the pointer of Handheld.Current. A test starts with Start or StartFeeding, then usually
 * calls Feed and Photograph, which are built from Click, Drag and PushStick. Waiting goes through
 * Until and Within, which step frames until a condition holds. The properties for game, HUD,
 * animal and camera read the current singletons, so they follow a new round but need one to have
 * started.
 */
using System.Runtime.CompilerServices;

namespace WildQuarters.ArPhoto.Tests;

/// <summary>Plays the real photo mode, as its host and as a player with a pointer.</summary>
public abstract class PhotoTest : EngineTest
{
    protected const string Zebra = "WQZZebraGrevys";

    /// <summary>
    /// Held once for the assembly of GameAPI and reset by the constructor, because xUnit builds a
    /// new instance for each test case while static members outlive it.
    /// </summary>
    private static readonly StaticState Statics = new(typeof(GameAPI).Assembly);

    protected PhotoTest() : base(options => options with { ContentFolder = GameContent })
    {
        Statics.Reset();
        Screen.Orientation = ScreenOrientation.Portrait;
    }

    protected static GameManager Game => GameManager.Singleton;

    protected static UI Hud => UI.Singleton;

    protected static AnimalControl Animal => Game.TargetAnimal!;

    protected static Transform Eye => Game.MainCamera.Transform;

    /// <summary>Everything that the host has been told, in order.</summary>
    protected List<string> Told { get; } = [];

    protected static Transform Template(string name) => Bundle.BuiltIn.Get<SceneObject>(name)!.Transform;

    /// <summary>
    /// An object with no canvas group above it counts as shown, since All is true for an empty
    /// sequence; a missing object does not.
    /// </summary>
    protected static bool Shows(string name) =>
        SceneObject.Find(name) is { } found && found.GetComponentsInParent<CanvasGroup>().All(group => group.Alpha > 0.99f);

    protected void Start(string species = Zebra, string gender = "Male", bool easy = true, bool tutorial = false)
    {
        // The defaults give PfWQZZebraGrevysMaleAR.
        Transform animal = Template($"Pf{species}{gender}AR");
        GameAPI.StartARGame(
            animal,
            foodInventory: null,
            aosARSceneName: null,
            iosARSceneName: null,
            nonARSceneName: null,
            environmentPrefab: null,
            easy ? GameAPI.Difficulty.Easy(animal, -1) : GameAPI.Difficulty.Medium(animal, -1),
            tutorial,
            () => Told.Add("loaded"),
            succeed => Told.Add(succeed ? "won" : "lost"),
            () => Told.Add("destroyed"),
            (gameEvent, _) => Told.Add($"{gameEvent}"),
            LoadSceneMode.Additive);
        // Only a "loaded" told from here on counts, so an earlier round in the same test cannot
        // satisfy this wait.
        AwaitWord("loaded");
    }

    protected void StartFeeding(string species = Zebra, string gender = "Male", bool easy = true, bool tutorial = false)
    {
        Start(species, gender, easy, tutorial);
        AwaitFeeding();
    }

    protected void AwaitFeeding()
    {
        Until(() => Game.IsFeedState());
        Run(0.4f);
    }

    protected void AwaitWord(string word, float seconds = 20)
    {
        // Words already told are skipped: with three in the list, the search starts at index 3.
        // Call this before the awaited word can arrive.
        int before = Told.Count;
        Until(() => Told.IndexOf(word, before) >= 0, seconds);
    }

    protected void Until(
        Func<bool> condition, float seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Assert.True(
            Within(seconds, condition), $"Still not {what} after {seconds} s. The host was told: {string.Join(", ", Told)}");

    /// <summary>
    /// The condition is tested before each step and once more at the end, so one that already holds
    /// costs no frame, and one with side effects must bear repeated calls.
    /// </summary>
    protected bool Within(float seconds, Func<bool> condition)
    {
        for (float waited = 0; waited < seconds && !condition(); waited += FrameTime)
        {
            Step();
        }

        return condition();
    }

    protected void Click(string name)
    {
        // Pressing while something else covers the target would hit that instead.
        Until(() => IsOnTop(name));
        Drag(CentreOf(name), Vector2.Zero, 0.05f);
        Run(0.5f);
    }

    protected void Drag(Vector2 from, Vector2 by, float seconds, float hold = 0)
    {
        Handheld.Current.MovePointer(from);
        Handheld.Current.PressPointer();
        // The press gets a frame of its own before the pointer moves, so that it registers at the
        // starting point.
        Step();
        // A drag of 100 units over four frames stops at 25, 50, 75 and 100; with zero seconds the
        // pointer never leaves its start.
        int frames = Maths.CeilToInt(seconds / FrameTime);
        for (int frame = 1; frame <= frames; frame++)
        {
            Handheld.Current.MovePointer(from + by * frame / frames);
            Step();
        }

        Run(hold);
        Handheld.Current.ReleasePointer();
        Step();
    }

    /// <summary>Holds the stick over, by so many units of the HUD.</summary>
    protected void PushStick(Vector2 push, float seconds) =>
        Drag(CentreOf("Joystick"), push * Hud.Canvas.ScaleFactor, 0.02f, seconds);

    protected void TakeFood(bool favourite = true)
    {
        Click(Hud.FeedModeButton!.Name);
        // Needs at least one food of the wanted kind, as the loop ends only on a match.
        while (Game.FeedState.IsFavourite(Hud.FoodPanelTargetFoodID) != favourite)
        {
            Click("BtnNextFood");
        }

        Click(Hud.Foods.Target!.Name);
    }

    /// <summary>Swipes up by a share of the screen's height, and waits for the food to come down.</summary>
    protected AnimalControl Throw(float strength = 0.4f)
    {
        Until(() => Game.FeedState.FoodInstance != null);
        // Fetched before the swipe, because the hand may hold another food, or none, once this one
        // has left it.
        var food = Game.FeedState.FoodInstance!.GetComponent<AnimalControl>()!;
        // By default the swipe runs from 30% to 70% of the screen's height.
        Drag(Screen.Size * new Vector2(0.5f, 0.3f), new Vector2(0, Screen.Height * strength), 0.3f);
        Run(1.2f);
        return food;
    }

    /// <summary>Turns with the stick until the animal is straight ahead.</summary>
    protected void FaceAnimal()
    {
        float off =
            Vector3.SignedAngle(Eye.Forward.WithY(0), Utility.DirectionXZ(Eye.Position, Animal.Transform.Position), Vector3.Up);
        float turnSpeed = Hud.Joystick.GetComponent<FirstPersonControlControlModeButton>()!.controlRotateMagnitude;
        // The stick is held for angle over speed: 90 degrees at 45 degrees a second takes two
        // seconds.
        PushStick(new Vector2(MathF.Sign(off) * 110, 0), MathF.Abs(off) / turnSpeed);
        Run(0.6f);
    }

    protected void Feed()
    {
        FaceAnimal();
        TakeFood();
        Throw();
        Until(() => Animal.Feeding);
    }

    /// <summary>Aims the camera with the stick at the head, a little towards the body.</summary>
    protected void Aim()
    {
        const float unitsPerDegree = 5;
        Vector3 aim = Vector3.Lerp(Animal.HeadBoundingBox!.Bounds.Center, Animal.BodyBoundingBox!.Bounds.Center, 0.35f);
        // The direction is taken into the space of the camera's root, so the yaw does not depend
        // on how the root is turned.
        Vector3 angles = Quaternion.LookRotation(Eye.Root.InverseTransformDirection(aim - Eye.Position)).EulerAngles;
        // DeltaAngle wraps the angles, so a yaw of 350 becomes -10 and pushes the stick 50 units
        // left instead of far right.
        PushStick(
            new Vector2(Maths.DeltaAngle(0, angles.Y), Maths.DeltaAngle(angles.X, Eye.LocalEulerAngles.X)) * unitsPerDegree, 1);
    }

    protected void Photograph()
    {
        Click(Hud.PhotoModeButton!.Name);
        Aim();
        Until(() => Game.PhotoState.PhotoTaken, seconds: 8);
    }

    protected static Vector2 CentreOf(string name) => ((RectTransform)SceneObject.Find(name)!.Transform).ScreenRect.Center;

    /// <summary>
    /// A hit on a child, such as a button's label, counts as a hit on the target.
    /// </summary>
    private static bool IsOnTop(string name) => SceneObject.Find(name) is { } target
        && EventSystem.Current.TopAt(CentreOf(name)) is { } hit && hit.SceneObject.Transform.IsChildOf(target.Transform);
}
