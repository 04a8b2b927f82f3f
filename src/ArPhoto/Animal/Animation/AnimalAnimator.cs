namespace ZERezedAD;

/// <summary>An agent's animator. Parameters are set through it so that the changes can be logged.</summary>
public sealed class AnimalAnimator(AnimalControl host)
{
    public AnimalControl Host { get; } = host;

    /// <summary>Missing for the player and for food, which nothing animates.</summary>
    public Animator Animator { get; } = host.RawAnimator!;

    private static bool Logs => GameManager.Singleton != null && GameManager.Singleton.AnimatorDebugLog;

    public void SetBool(string name, bool value) => Set(nameof(SetBool), name, value ? 1 : 0, Logs ? $", {value}" : "");

    public void SetInteger(string name, int value) => Set(nameof(SetInteger), name, value, Logs ? $", {value}" : "");

    public void SetTrigger(string name) => Set(nameof(SetTrigger), name, 1, "");

    public void ResetTrigger(string name) => Set(nameof(ResetTrigger), name, 0, "");

    public void SetMovement(AnimalControl.MovementType movement) => SetInteger(AnimalParameters.Movement, (int)movement);

    /// <summary>The length of the last clip with one of the names; 0 when there is none.</summary>
    public float ClipLength(params string[] names) =>
        Animator != null && Animator.UsedClips.LastOrDefault(clip => names.Contains(clip.Name)) is { } found ? found.Length : 0;

    /// <summary>Whether one of the states is playing or fading in, and how much of the pose they make up.</summary>
    public bool IsInAnyOf(string[] states, out float weight)
    {
        (StateSnapshot current, StateSnapshot next) = (Animator.CurrentState(), Animator.NextState());
        bool isCurrent = current.Length > 0 && states.Contains(current.Name);
        bool isNext = next.Length > 0 && states.Contains(next.Name);
        weight = MathF.Min((isCurrent ? current.Weight : 0) + (isNext ? next.Weight : 0), 1);
        return isCurrent || isNext;
    }

    /// <summary>Whether the state playing now, leaving or not, is one of these.</summary>
    public bool IsCurrentAnyOf(string[] states) => IsAnyOf(Animator?.CurrentState() ?? default, states);

    /// <summary>Whether the state being faded in is one of these.</summary>
    public bool IsNextAnyOf(string[] states) => IsAnyOf(Animator?.NextState() ?? default, states);

    /// <summary>Whether the layer is fading from one state to another.</summary>
    public bool InTransition => Animator != null && Animator.NextState().Length > 0;

    private static bool IsAnyOf(StateSnapshot state, string[] states) => state.Length > 0 && states.Contains(state.Name);

    private void Set(string operation, string name, float value, string shown)
    {
        if (Animator != null)
        {
            Animator.SetFloat(name, value);
        }

        if (Logs)
        {
            Utility.LogInfo($"{Host.Name} Animator {operation}(\"{name}\"{shown})");
        }
    }
}
