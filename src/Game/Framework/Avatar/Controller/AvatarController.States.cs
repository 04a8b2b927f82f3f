namespace ZUVoriv.Avatar;

/// <summary>State changes, as the facade tells them to the keeper; the states component reacts to them.</summary>
public partial class AvatarController
{
    internal readonly AvatarStates mStates;

    public void OnSetState() => mStates.OnSetState();

    public void OnSetSubState(AvatarSubState old) => mStates.OnSetSubState(old);
}
