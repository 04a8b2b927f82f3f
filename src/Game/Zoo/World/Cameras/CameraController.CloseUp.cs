using ZUVoriv.Tween;

namespace WQZoo;

// The view that circles one animal.
public sealed partial class CameraController
{
    private const float ResetDuration = 0.5f;
    private const float WidestStartSwing = 40;

    /// <summary>The orbit's radius, and its elevation and heading in degrees.</summary>
    public float _DesiredLookAtDistance = 10;
    public float _DesiredHeight = 20;
    public float _DesiredX;

    /// <summary>Degrees for each pixel dragged.</summary>
    public float m_RotationSpeed = 1;
    public float m_LookAtSmoothTime = 0.05f;

    private float mDistance;
    private float mLookAtHeight;
    private float mDistanceVelocity;
    private Vector3 mPositionVelocity;

    /// <summary>
    /// The view of the map to come back to, kept on the rig: the rig may be moved while the close-up lasts or its way back
    /// glides, and the view comes back over wherever it then stands.
    /// </summary>
    private Vector3 mPreviousPosition;
    private Vector3 mPreviousRotation;
    private Vector3 mAudioListenerPosition;
    private Vector3 mAudioListenerRotation;
    private Vector2? mPreviousTouchInputPosition;

    public Transform? pLootAtTarget { get; private set; }
    public bool pIsCameraZoomedIn { get; set; }
    public bool pMouseOverAnimalInZoomedInView { get; set; }

    private static TweenParam Glide => new(ResetDuration, EaseType.EaseInSine);

    public bool IsLookAtTarget(Transform target) => pLootAtTarget == target;

    public void EnterZoomView(Transform target, AnimalConfig animalConfig, SceneObject habitatObject)
    {
        // Going from one animal to the next, or coming back half-way out, still leads back to the view of the map.
        if (!pIsCameraZoomedIn && !Tween.IsRunning(m_Camera.SceneObject))
        {
            (mPreviousPosition, mPreviousRotation) = (m_Camera.LocalPosition, m_Camera.LocalEulerAngles);
            (mAudioListenerPosition, mAudioListenerRotation) = (m_AudioListener.LocalPosition, m_AudioListener.LocalEulerAngles);
        }

        StopPan();
        StopGliding();
        m_AudioListener.SetParent(Transform);
        Tween.MoveTo(m_AudioListener.SceneObject, m_AudioListener.Position, habitatObject.Transform.Position, Glide);
        (pLootAtTarget, pIsCameraZoomedIn) = (target, true);
        mDistance = Vector3.Distance(m_Camera.Position, target.Position);
        (_DesiredLookAtDistance, _DesiredHeight) = (animalConfig._DesiredLookAtDistance, animalConfig._DesiredHeight);
        mLookAtHeight = animalConfig._DesiredLookAtHeight;

        // Trees stand at the back of a habitat, so the close-up starts from somewhere in front.
        float swing = Maths.DeltaAngle(animalConfig._DesiredStartAngle, ReturnDesiredX(habitatObject, target.Position));
        _DesiredX = animalConfig._DesiredStartAngle + Math.Clamp(swing, -WidestStartSwing, WidestStartSwing);
    }

    public void ExitZoomView()
    {
        if (!LeaveCloseUp())
        {
            return;
        }

        var (camera, listener) = (m_Camera.SceneObject, m_AudioListener.SceneObject);
        Tween.MoveLocalTo(camera, m_Camera.LocalPosition, mPreviousPosition, Glide);
        Tween.RotateLocalTo(camera, m_Camera.LocalEulerAngles, mPreviousRotation, Glide);
        Tween.MoveLocalTo(listener, m_AudioListener.LocalPosition, mAudioListenerPosition, Glide);
        Tween.RotateLocalTo(listener, m_AudioListener.LocalEulerAngles, mAudioListenerRotation, Glide);
    }

    /// <summary>Leaves the close-up without the glide.</summary>
    public void ResetCameraPosition()
    {
        if (LeaveCloseUp())
        {
            (m_Camera.LocalPosition, m_Camera.LocalEulerAngles) = (mPreviousPosition, mPreviousRotation);
            (m_AudioListener.LocalPosition, m_AudioListener.LocalEulerAngles) = (mAudioListenerPosition, mAudioListenerRotation);
        }
    }

    /// <summary>The heading from the animal to the middle of its cell, from where nothing of the fence is in the way.</summary>
    private static float ReturnDesiredX(SceneObject habitatObject, Vector3 animalPosition)
    {
        var pieces = habitatObject.GetComponent<Building>()?._HexPieces ?? [];
        var middle = pieces.Select(piece => piece.Transform.Position)
            .DefaultIfEmpty(habitatObject.Transform.Position)
            .MinBy(position => Vector3.DistanceSquared(position, animalPosition));
        return MathF.Atan2(middle.X - animalPosition.X, middle.Z - animalPosition.Z) * Maths.RadiansToDegrees;
    }

    private bool LeaveCloseUp()
    {
        if (!pIsCameraZoomedIn)
        {
            return false;
        }

        (pLootAtTarget, pIsCameraZoomedIn) = (null, false);
        StopGliding();
        m_AudioListener.SetParent(m_Camera);
        return true;
    }

    private void StopGliding()
    {
        Tween.Stop(m_Camera.SceneObject);
        Tween.Stop(m_AudioListener.SceneObject);
    }

    private void HandleRotationInput(Vector2 position)
    {
        _DesiredX += (position.X - (mPreviousTouchInputPosition ?? position).X) * m_RotationSpeed;
        mPreviousTouchInputPosition = position;
    }

    private void UpdateCloseUp(Transform target)
    {
        mDistance = Maths.SmoothDamp(mDistance, _DesiredLookAtDistance, ref mDistanceVelocity, m_LookAtSmoothTime, Time.Delta);
        var focus = target.Position + (Vector3.Up * mLookAtHeight);
        var desired = focus + (Quaternion.Euler(-_DesiredHeight, _DesiredX, 0) * (Vector3.Forward * mDistance));
        m_Camera.Position =
            Vector3.SmoothDamp(m_Camera.Position, desired, ref mPositionVelocity, m_LookAtSmoothTime, Time.Delta);
        m_Camera.LookAt(focus);
    }
}
