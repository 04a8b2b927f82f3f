using ZUVoriv.Audio;

namespace ZUVoriv.Avatar;

/// <summary>
/// The input readers, as the keeper shows them; the input component owns what a press and a drag leave behind.
/// </summary>
public partial class AvatarController
{
    internal readonly AvatarInput mInput;

    /// <summary>
    /// In flight, the seconds that a key let go takes to bring the stick it stands in for back to the middle. The push
    /// itself eases in over <see cref="_RiddenTurnEase"/>.
    /// </summary>
    public float _FlightStickReturn = 0.1f;

    /// <summary>
    /// How firmly the keys in flight steer the bank to the share the stick asks for: higher holds it closer, and levels
    /// the wings sooner once the key is up.
    /// </summary>
    public float _FlightStickLevelling = 6;

    /// <summary>Moves the keeper along the path it follows, as the follower does each frame.</summary>
    internal void FollowSpline() => base.OnUpdate();

    public float GetHorizontalFromInput() => mInput.GetHorizontalFromInput();

    public float GetVerticalFromInput() => mInput.GetVerticalFromInput();

    public void KeyboardUpdate() => mInput.KeyboardUpdate();

    public void MouseUpdate() => mInput.MouseUpdate();

    /// <summary>Walks to the point, by the walking agent when the keeper has one, else straight there.</summary>
    public void MoveTo(Vector3 target) => mInput.MoveTo(target);

    /// <summary>A straight path from start to end, which the keeper then follows at its walking speed.</summary>
    public bool FindPath(Vector3 start, Vector3 end) => mInput.FindPath(start, end);

    /// <summary>A click on a thing out of its reach walks the keeper to it, and uses it on arrival.</summary>
    public void OnClick(SceneObject clicked) => mInput.OnClick(clicked);

    public void OnRotate(float direction) => mInput.OnRotate(direction);

    /// <summary>Asks for a jump in the next step; a jump already asked for keeps its sound.</summary>
    public void Jump(ISound? sound) => mInput.Jump(sound);

    public void DisableInput(bool cancelPending) => mInput.DisableInput(cancelPending);

    public void DisableInput() => mInput.DisableInput();

    public void EnableInput() => mInput.EnableInput();
}
