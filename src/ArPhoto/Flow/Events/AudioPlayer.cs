/*
 * Ties each clip to the event of the same name on GameEventManager. OnStart creates one
 * AudioSource on this object and subscribes a handler per clip; from then on the manager's On…
 * methods drive the playing, and nothing here runs per frame. A new sound needs a clip field here,
 * an event and its raising method in the manager, and a subscription in OnStart.
 */
namespace ZERezedAD;

/// <summary>Plays a sound for each game event of the same name. Sounds overlap.</summary>
public class AudioPlayer : Component
{
    public AudioClip? GameSucceeded;
    public AudioClip? GameFailure;
    public AudioClip? StartButton;
    public AudioClip? UITap;
    public AudioClip? ScrollSelectionChanged;
    public AudioClip? GameModeChanged;
    public AudioClip? MessageBoxOpened;
    public AudioClip? FoodPanelOpened;
    public AudioClip? FoodPanelClosed;
    public AudioClip? FoodSelected;
    public AudioClip? BeginFoodToss;
    public AudioClip? FoodTossed;
    public AudioClip? FoodLanded;
    public AudioClip? AnimalEating;
    public AudioClip? PhotoCountdown;
    public AudioClip? PhotoTaken;
    public AudioClip? AnimalAlerted;
    public AudioClip? AnimalEyeContact;
    public AudioClip? AnimalFlight;
    public AudioClip? AnimalFight;
    public AudioClip? GameCountdown;

    protected override void OnStart()
    {
        // The handlers capture this local, so they share one source and no field is needed to hold
        // it.
        var source = SceneObject.AddComponent<AudioSource>();
        // GameEventManager claims its place in OnCreate, so it must have been created before this
        // component starts; the property would otherwise yield null and the first subscription
        // would throw.
        GameEventManager events = GameEventManager.Singleton;
        // In these lambdas the name after the dot is the event and the argument is this
        // component's clip. The clip is read when the event fires, so one assigned after OnStart
        // is still the one played.
        events.GameSucceeded += () => source.PlayOneShot(GameSucceeded);
        events.GameFailure += () => source.PlayOneShot(GameFailure);
        events.StartButton += () => source.PlayOneShot(StartButton);
        events.UITap += () => source.PlayOneShot(UITap);
        events.ScrollSelectionChanged += () => source.PlayOneShot(ScrollSelectionChanged);
        events.GameModeChanged += () => source.PlayOneShot(GameModeChanged);
        events.MessageBoxOpened += () => source.PlayOneShot(MessageBoxOpened);
        events.FoodPanelOpened += () => source.PlayOneShot(FoodPanelOpened);
        events.FoodPanelClosed += () => source.PlayOneShot(FoodPanelClosed);
        events.FoodSelected += () => source.PlayOneShot(FoodSelected);
        events.BeginFoodToss += () => source.PlayOneShot(BeginFoodToss);
        events.FoodTossed += () => source.PlayOneShot(FoodTossed);
        events.FoodLanded += () => source.PlayOneShot(FoodLanded);
        events.AnimalEating += () => source.PlayOneShot(AnimalEating);
        events.PhotoCountdown += () => source.PlayOneShot(PhotoCountdown);
        events.PhotoTaken += () => source.PlayOneShot(PhotoTaken);
        events.AnimalAlerted += () => source.PlayOneShot(AnimalAlerted);
        events.AnimalEyeContact += () => source.PlayOneShot(AnimalEyeContact);
        events.AnimalFlight += () => source.PlayOneShot(AnimalFlight);
        events.AnimalFight += () => source.PlayOneShot(AnimalFight);
        events.GameCountdown += () => source.PlayOneShot(GameCountdown);
    }
}
