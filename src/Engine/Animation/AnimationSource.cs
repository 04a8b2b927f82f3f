namespace WildQuarters.Engine.Animation;

/// <summary>A component that plays clips. Its time always runs, but bones that no camera sees are left unposed.</summary>
public abstract class AnimationSource : Component
{
    /// <summary>Poses the bones even out of view: for a clip that carries the model into view, or a bone that code reads.</summary>
    public bool PoseUnseen;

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
        if (Advance(seconds))
        {
            Pose();
        }
    }

    protected override void OnEnable()
    {
        World.Current.Get<AnimationSystem>().Add(this);
    }

    protected override void OnDisable() => World.Current.Get<AnimationSystem>().Remove(this);

    /// <summary>Returns whether there is anything to pose.</summary>
    private protected abstract bool Advance(float seconds);

    private protected abstract void Pose();
}
