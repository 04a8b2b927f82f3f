/*
 * Holds the keeper's data for one world as plain properties, with no logic of its own. A new
 * instance starts with input enabled, both body states at NONE, and its objects and transforms
 * null, so whatever reads them must allow for a keeper that does not exist yet.
 */
namespace ZUVoriv.Avatar;

/// <summary>What the keeper's facade holds, kept in the world so that each world starts with no keeper.</summary>
internal sealed class AvAvatarState : WorldSystem
{
    public SceneObject? Object { get; set; }
    public Transform? Transform { get; set; }
    public SceneObject? CacheObject { get; set; }
    public AvatarState State { get; set; }
    public AvatarState PrevState { get; set; }
    public AvatarSubState SubState { get; set; }
    public AvatarLevelState LevelState { get; set; }
    public SceneObject? AvatarCam { get; set; }
    public Transform? AvatarCamTransform { get; set; }
    public SceneObject? Toolbar { get; set; }
    public bool InputEnabled { get; set; } = true;
    public Vector3 StartPosition { get; set; }
    /// <summary>
    /// Set by hand because a default quaternion is all zeros, which is no rotation at all; identity
    /// leaves the keeper unturned.
    /// </summary>
    public Quaternion StartRotation { get; set; } = Quaternion.Identity;
    public string? StartLocation { get; set; }
    public Vector3 NetworkVelocity { get; set; }
    public SceneObject? DelayObject { get; set; }
    public Vector3 CamPosition { get; set; }
    public Vector3 CamForward { get; set; }
    public int CamFrame { get; set; }
    public Vector3 Position { get; set; }
    public Vector3 Forward { get; set; }
    public int PositionFrame { get; set; }
    public string UserEventMsg { get; set; } = "";
    public int UserEventSeqID { get; set; }
    public bool Subscribed { get; set; }
}
