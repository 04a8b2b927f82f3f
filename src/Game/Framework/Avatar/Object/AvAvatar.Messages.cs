/*
 * Wraps requests to the keeper as messages, so callers need no reference to the components that
 * answer. Props go to the keeper's root, canned animations to its model child, and clip requests
 * through Animate to a target and everything below it. PlayAnim sends "Animate" and
 * PlayAnimInstant sends "ApplyAnim", both carrying an AvatarAnimation. Overloads without a target
 * use the local keeper.
 */
namespace ZUVoriv.Avatar;

/// <summary>Fire-and-forget requests to the keeper's components: props, canned animations and clips.</summary>
public static partial class AvAvatar
{
    /// <summary>The keeper's model below its root, which carries its animator.</summary>
    public const string MODEL_NAME = "Avatar";

    public static void UseProp(string name) => Send("UseProp", name);

    /// <summary>
    /// Shares its message name with the overload taking a string, so a receiver has to tell the two
    /// apart by the argument's type.
    /// </summary>
    public static void UseProp(PropStates prop) => Send("UseProp", prop);

    public static void StopUseProp() => Send("StopUseProp");

    /// <summary>Canned animations belong to the keeper's model, the child named in the keeper's settings.</summary>
    public static void PlayCannedAnim(string animName)
    {
        if (Own.Transform == null)
        {
            return;
        }

        // Looked up by name on each call; if the model is missing the request is dropped quietly.
        Transform? model = Own.Transform.Find(MODEL_NAME);
        if (model != null)
        {
            model.SceneObject.SendMessage("PlayCannedAnim", animName);
        }
    }

    public static void PlayAnim(string name) => PlayAnim(Own.Object, name);

    /// <summary>
    /// AnimEvents answers "Animate" by starting its timed messages, so this route can trigger them.
    /// </summary>
    public static void PlayAnim(SceneObject? target, string name) => Animate(target, "Animate", new AvatarAnimation(name));

    public static void PlayAnim(string name, ClipWrap wrapMode) => PlayAnim(Own.Object, name, wrapMode);

    /// <summary>
    /// The wrap mode is assigned after the constructor has run, so it replaces whatever the
    /// constructor set.
    /// </summary>
    public static void PlayAnim(SceneObject? target, string name, ClipWrap wrapMode) =>
        Animate(target, "Animate", new AvatarAnimation(name) { mWrapMode = wrapMode });

    public static void PlayAnim(string name, float offset, float fadeLength, ClipWrap wrapMode, float speed) =>
        PlayAnim(Own.Object, name, offset, fadeLength, wrapMode, speed);

    public static void PlayAnim(SceneObject? target, string name, float offset, float fadeLength, ClipWrap wrapMode, float speed) =>
        Animate(target, "Animate", new AvatarAnimation(name, offset, fadeLength, wrapMode, speed));

    public static void PlayAnimInstant(string name) => PlayAnimInstant(Own.Object, name);

    /// <summary>
    /// AnimEvents has no "ApplyAnim" method, so clips asked for this way do not start its timed
    /// messages.
    /// </summary>
    public static void PlayAnimInstant(SceneObject? target, string name) => Animate(target, "ApplyAnim", new AvatarAnimation(name));

    public static void PlayAnimInstant(string name, ClipWrap wrapMode) => PlayAnimInstant(Own.Object, name, wrapMode);

    public static void PlayAnimInstant(SceneObject? target, string name, ClipWrap wrapMode) =>
        Animate(target, "ApplyAnim", new AvatarAnimation(name) { mWrapMode = wrapMode });

    public static void PlayAnimInstant(string name, float offset, float fadeLength, ClipWrap wrapMode, float speed) =>
        PlayAnimInstant(Own.Object, name, offset, fadeLength, wrapMode, speed);

    public static void PlayAnimInstant(SceneObject? target, string name, float offset, float fadeLength, ClipWrap wrapMode, float speed) =>
        Animate(target, "ApplyAnim", new AvatarAnimation(name, offset, fadeLength, wrapMode, speed));

    /// <summary>
    /// A null target, such as the local keeper before it is made, ends here; the log line below
    /// needs the target's name.
    /// </summary>
    private static void Animate(SceneObject? target, string method, AvatarAnimation request)
    {
        if (target == null)
        {
            return;
        }

        Broadcast(target, method, request);
        VTDebug.Log("Playing Animation " + request.mName + " of gameobject " + target.Name, LOG_MASK);
    }
}
