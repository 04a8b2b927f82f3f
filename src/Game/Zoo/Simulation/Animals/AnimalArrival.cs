/*
 * Runs the wait between a new animal's arrival and its release from the crate. Await shuts the
 * animal in and, in the player's own zoo, either starts the count-down or moves straight on to the
 * next state; a visited zoo only gets the crate. The count-down is a routine run by the owner that
 * lowers Time once a second, keeps a marker reserved in the habitat and finally calls
 * SetNextState. Time is its only link to Complete, which zeroes it and lets the routine finish by
 * itself.
 */
using System.Collections;
using WQZoo.Reward;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>A new animal's wait in its crate: the count-down, its bubble, the crate and the marker it arrives at.</summary>
internal sealed class AnimalArrival(Animal owner)
{
    private const int NoMarker = -1;

    private Routine? mRoutine;

    /// <summary>Seconds until the crate can be opened.</summary>
    public float Time { get; private set; }

    public SceneObject? Crate { get; private set; }

    public UIBubbleWidget? TimerBubble { get; private set; }

    public void Start(float seconds)
    {
        // Two count-downs at once would both lower Time and both call SetNextState, so the old
        // routine and its bubble go first.
        EndCountDown();
        mRoutine = owner.StartRoutine(CountDown(seconds));
    }

    public void ShowCrate(bool show)
    {
        if (show && Crate == null)
        {
            Crate = SpawnInHabitat(Animal.Config._AnimalArrivalObject, owner.Transform);
        }
        else if (!show && Crate != null)
        {
            // The effect takes its place from the crate, so it has to be spawned before the crate
            // is destroyed.
            SpawnInHabitat(owner.m_PrtArrivedObject, Crate.Transform);
            EngineObject.Destroy(Crate);
            Crate = null;
        }
    }

    /// <summary>Takes the crate away with an animal that leaves the zoo.</summary>
    public void DestroyCrate()
    {
        if (Crate != null)
        {
            EngineObject.Destroy(Crate);
        }
    }

    /// <summary>Ends the wait at the count-down's next tick.</summary>
    public void Complete()
    {
        // Moves the state's date back by its whole duration, so a 600 second wait reads as begun
        // ten minutes earlier, in step with the zeroed Time.
        owner.pUserItemState?.StateChangeDate =
            owner.pUserItemState.StateChangeDate.AddSeconds(-owner.pUserItemState.UpgradeDuration);
        Time = 0;
    }

    public void Await()
    {
        ShutInCrate();
        if (VisitManager.pIsVisiting)
        {
            return;
        }

        // Only a positive time left starts a count-down; a wait that ran out in the meantime goes
        // directly to the next state.
        if (owner.GetTimeLeft() is > 0 and float seconds)
        {
            Start(seconds);
        }
        else
        {
            owner.SetNextState(false, null);
        }
    }

    public void ShutInCrate()
    {
        ShowCrate(true);
        owner.EnableMovement(false);
        owner.DisplayAnimal(false);
    }

    public void EndCountDown()
    {
        if (mRoutine != null)
        {
            owner.StopRoutine(mRoutine);
            mRoutine = null;
        }

        RemoveTimerBubble();
    }

    public void RemoveTimerBubble()
    {
        // A property can't be passed by ref, so a local copy is handed over and the property
        // cleared by hand.
        UIBubbleWidget? bubble = TimerBubble;
        Animal.RemoveBubble(ref bubble);
        TimerBubble = null;
    }

    /// <summary>The marker itself stays blocked until the zoo is next loaded.</summary>
    public void ReleaseMarker()
    {
        int marker = owner.GetItemAttribute(Animal.ArrivalMarkerIndexTitleDataKey, NoMarker);
        if (marker != NoMarker && owner.GetHabitat() is { } habitat)
        {
            owner.RemoveItemAttribute(Animal.ArrivalMarkerIndexTitleDataKey, true, null, null, false);
            habitat.BlockArrivalMarker(marker, true);
        }
    }

    public void OnVideoRewarded(FunctionAnswer answer)
    {
        // The reward only counts once the server's answer confirms the speed-up.
        if (WireJson.Read<bool>(answer.Member("speedupSuccess")))
        {
            owner.CompleteArrivalTimer();
        }
    }

    private SceneObject? SpawnInHabitat(SceneObject? template, Transform place)
    {
        if (template == null)
        {
            return null;
        }

        // The new object takes the given place and then becomes a sibling of the animal, not its
        // child.
        SceneObject spawned = EngineObject.Instantiate(template, place.Position, place.Rotation);
        spawned.Transform.SetParent(owner.Transform.Parent);
        return spawned;
    }

    private IEnumerator CountDown(float seconds)
    {
        ShowTimer();
        // Fractions round up to a full tick: 2.5 seconds goes 2.5, 1.5, 0.5, 0 and waits three
        // times. If Complete zeroes Time during a wait, the next step gives max(-1, 0) = 0 and the
        // loop ends.
        for (Time = seconds; Time > 0; Time = MathF.Max(Time - 1, 0))
        {
            // Asked at every tick, because a loading habitat has no markers yet.
            ReserveMarker();
            yield return Wait.RealSeconds(1);
        }

        RemoveTimerBubble();
        owner.SetNextState(false, null);
    }

    private void ShowTimer()
    {
        TimerBubble = owner.CreateBubble(BubbleType.SegmentSpeedUp, owner.OnArrivalSpeedupSelection);
        if (TimerBubble is UISegmentBubbleWidget timer && owner.pUserItemState is { } state)
        {
            timer.Set(state.UpgradeDuration, state.StateChangeDate, RemoveTimerBubble);
        }
    }

    private void ReserveMarker()
    {
        if (owner.GetHabitat() is not { } habitat)
        {
            return;
        }

        int marker = owner.GetItemAttribute(Animal.ArrivalMarkerIndexTitleDataKey, NoMarker);
        // A marker already saved with the animal is kept; the closest free one is looked up only
        // when none is saved, and then saved so that later ticks find it again.
        if (marker == NoMarker && (marker = habitat.GetClosestAvailableArrivalMarkerIndex(owner.Transform.Position)) != NoMarker)
        {
            owner.SetItemAttribute(Animal.ArrivalMarkerIndexTitleDataKey, AttributeText.Write(marker), true, null, null, false);
        }

        habitat.BlockArrivalMarker(marker, true);
    }
}
