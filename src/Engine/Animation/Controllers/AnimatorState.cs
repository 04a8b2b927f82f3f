namespace WildQuarters.Engine.Animation;

/// <summary>A state of a layer, and the clip or blend of clips that it plays.</summary>
public sealed class AnimatorState
{
    public string Name = "";
    public string Tag = "";

    /// <summary>The clip's name, when it differs from the state's. A state with no clip moves nothing.</summary>
    public string? Clip;
    public float Speed = 1;

    /// <summary>A float parameter that multiplies the speed.</summary>
    public string? SpeedBy;

    /// <summary>A float parameter that shifts the cycle, so that a crowd is out of step.</summary>
    public string? OffsetBy;

    /// <summary>A float parameter giving the place in the clip (0 to 1). While negative, the state times itself.</summary>
    public string? TimeBy;

    /// <summary>A float parameter that chooses between the clips of <see cref="Blend"/>.</summary>
    public string? BlendBy;

    /// <summary>Clip names, each with the value of <see cref="BlendBy"/> at which it plays alone.</summary>
    public Dictionary<string, float> Blend = [];

    /// <summary>A transition to the state's group leads to the first state whose conditions hold.</summary>
    public string When = "";
    public List<StateBehaviour> Behaviours = [];
}
