/*
 * Holds a set of events without arguments and, for each, an On… method that raises it. Code that
 * notices a moment calls the method through Singleton, as FoodControl does with OnFoodLanded when
 * a food touches the floor, and listeners such as AudioPlayer subscribe to the event. Handlers run
 * at once, in the order they subscribed, before the On… method returns. No state is kept, so a
 * listener that subscribes late hears nothing of earlier moments.
 */
namespace ZERezedAD;

/// <summary>Announces the moments of a game to whoever in the mode cares, which is mostly the sounds.</summary>
public sealed class GameEventManager : Component
{
    public event Action? GameLoaded;
    public event Action? GameUnloaded;
    public event Action? GameStarted;
    public event Action? GameSucceeded;
    public event Action? GameFailure;
    public event Action? StartButton;
    public event Action? UITap;
    public event Action? ScrollSelectionChanged;
    public event Action? GameModeChanged;
    public event Action? MessageBoxOpened;
    public event Action? FoodPanelOpened;
    public event Action? FoodPanelClosed;
    public event Action? FoodSelected;
    public event Action? BeginFoodToss;
    public event Action? FoodTossed;
    public event Action? FoodLanded;
    public event Action? AnimalEating;
    public event Action? PhotoCountdown;
    public event Action? PhotoTaken;
    public event Action? AnimalAlerted;
    public event Action? AnimalEyeContact;
    public event Action? AnimalFlight;
    public event Action? AnimalFight;
    public event Action? GameCountdown;

    /// <summary>
    /// The null-forgiving mark only quiets the compiler: before an instance has claimed the place,
    /// callers get null.
    /// </summary>
    public static GameEventManager Singleton => OneInstance<GameEventManager>.Current!;

    /// <summary>
    /// C# lets only the declaring class raise an event, so other classes need these methods. With
    /// no subscribers the ?. makes the call do nothing.
    /// </summary>
    public void OnGameLoaded() => GameLoaded?.Invoke();

    public void OnGameUnloaded() => GameUnloaded?.Invoke();

    public void OnGameStarted() => GameStarted?.Invoke();

    public void OnGameSucceeded() => GameSucceeded?.Invoke();

    public void OnGameFailure() => GameFailure?.Invoke();

    public void OnStartButton() => StartButton?.Invoke();

    public void OnUITap() => UITap?.Invoke();

    public void OnScrollSelectionChanged() => ScrollSelectionChanged?.Invoke();

    public void OnGameModeChanged() => GameModeChanged?.Invoke();

    public void OnMessageBoxOpened() => MessageBoxOpened?.Invoke();

    public void OnFoodPanelOpened() => FoodPanelOpened?.Invoke();

    public void OnFoodPanelClosed() => FoodPanelClosed?.Invoke();

    public void OnFoodSelected() => FoodSelected?.Invoke();

    public void OnBeginFoodToss() => BeginFoodToss?.Invoke();

    public void OnFoodTossed() => FoodTossed?.Invoke();

    public void OnFoodLanded() => FoodLanded?.Invoke();

    public void OnAnimalEating() => AnimalEating?.Invoke();

    public void OnPhotoCountdown() => PhotoCountdown?.Invoke();

    public void OnPhotoTaken() => PhotoTaken?.Invoke();

    public void OnAnimalAlerted() => AnimalAlerted?.Invoke();

    public void OnAnimalEyeContact() => AnimalEyeContact?.Invoke();

    public void OnAnimalFlight() => AnimalFlight?.Invoke();

    public void OnAnimalFight() => AnimalFight?.Invoke();

    public void OnGameCountdown() => GameCountdown?.Invoke();

    /// <summary>
    /// Claiming in OnCreate rather than OnStart lets other components look the instance up in their
    /// own OnStart.
    /// </summary>
    protected override void OnCreate() => Utility.ClaimSingleton(this, "ZERezedAD.GameEventManager");
}
