namespace ZUVoriv.Avatar;

/// <summary>Something the keeper holds and plays with: the objects it takes in hand, a sound and a canned animation.</summary>
public sealed class PropStates
{
    public string _Name = "";
    public EquipObject[] _Objects = [];
    public AudioClip? _SoundClip;

    /// <summary>The canned animation played while the prop is in use.</summary>
    public string _AnimState = "";
    public bool _QuitOnAnimEnd;
    public bool _QuitOnPlayerMove;
    public bool _FreezePlayer;
}
