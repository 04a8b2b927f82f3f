namespace ZERezedAD;

/// <summary>Whether the mode's scene replaces the loaded levels or is loaded beside the host's.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}
