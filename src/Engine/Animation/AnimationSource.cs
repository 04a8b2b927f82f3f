namespace WildQuarters.Engine.Animation;

/// <summary>A component that plays clips. Its time always runs, but bones that no camera sees are left unposed.</summary>
public abstract class AnimationSource : Component
{
    /// <summary>Poses even out of view: for bones that code reads, or that carry the model into view.</summary>
    public bool PoseUnseen;

    private Renderer[]? mRenderers;

    private protected Rig Rig => field ??= new Rig(Transform);

    /// <summary>Advances by so many seconds (0 only takes due transitions) and poses at once, seen or not.</summary>
    public void Evaluate(float seconds)
    {
        if (Advance(seconds))
        {
            Pose();
        }
    }

    internal void Tick(float seconds)
    {
        if (Advance(seconds) && IsWorthPosing())
        {
            Pose();
        }
    }

    protected override void OnEnable()
    {
        mRenderers = null;
        World.Current.Get<AnimationSystem>().Add(this);
    }

    protected override void OnDisable() => World.Current.Get<AnimationSystem>().Remove(this);

    /// <summary>Returns whether there is anything to pose.</summary>
    private protected abstract bool Advance(float seconds);

    private protected abstract void Pose();

    // Only a skinned model keeps its bounds whatever its pose, so only that can be judged unseen without posing it.
    private bool IsWorthPosing()
    {
        mRenderers ??= GetComponentsInChildren<SkinnedRenderer>(includeInactive: true);
        if (PoseUnseen || Rig.DrivesProperties || mRenderers.Length == 0)
        {
            return true;
        }

        foreach (Renderer renderer in mRenderers)
        {
            if (renderer.IsVisible)
            {
                return true;
            }
        }

        return false;
    }
}
