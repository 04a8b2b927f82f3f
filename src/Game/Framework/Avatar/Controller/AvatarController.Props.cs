namespace ZUVoriv.Avatar;

/// <summary>Props, as the keeper shows them; the props component owns the one in use.</summary>
public partial class AvatarController
{
    internal readonly AvatarProps mProps;

    public PropStates? mCurrentUsedProp { get => mProps.CurrentUsedProp; set => mProps.CurrentUsedProp = value; }

    public void UseProp(string name) => mProps.UseProp(name);

    public void UseProp(PropStates prop) => mProps.UseProp(prop);

    public void StopUseProp() => mProps.StopUseProp();

    public bool UsingProp(string name) => mProps.UsingProp(name);

    public void OnCannedAnimBegin(string name) => mProps.OnCannedAnimBegin(name);

    public void OnCannedAnimEnd(string animName) => mProps.OnCannedAnimEnd(animName);
}
