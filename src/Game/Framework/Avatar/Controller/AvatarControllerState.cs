namespace ZUVoriv.Avatar;

/// <summary>What every keeper's controller shares, kept in the world so that each world starts afresh.</summary>
internal sealed class AvatarControllerState : WorldSystem
{
    public bool AimControlMode { get; set; } = true;
    public bool ForceBraking { get; set; }
    public Func<IAvatarMount?> CurrentMount { get; set; } = () => null;
}
