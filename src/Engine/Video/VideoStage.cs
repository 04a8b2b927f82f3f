/*
 * Builds a small film set under one root and shows it at a given moment. The constructor scales
 * the actor, works out the point to aim at, hands posing to a ClipPlayer, adds scenery and camera,
 * and only then moves the root to its remote place. Show works out the camera and the clip's time
 * from its arguments instead of adding up time, so moments may come in any order. Strike ends the
 * stage's use.
 */
using WildQuarters.Engine.Animation;
using WildQuarters.Engine.Rendering;

namespace WildQuarters.Engine.Video;

/// <summary>A script's actor, scenery and camera, set up far from anything else in the level.</summary>
internal sealed class VideoStage
{
    private const float FieldOfView = 32;

    /// <summary>The actor's longest side, whatever its own size, so that one scenery suits all.</summary>
    private const float ActorSize = 2.2f;

    private static readonly Vector3 mPlace = new(0, -2000, 0);

    private readonly SceneObject mRoot = new("Video Stage");
    private readonly ClipPlayer mPoser;
    private readonly Camera mCamera;
    private readonly Vector3 mFocus;

    public VideoStage(SceneObject actorTemplate, SceneObject? scenery, RenderTexture? target)
    {
        SceneObject actor = Place(actorTemplate);
        // Measured before the root moves, so the centre is an offset to which mPlace is added
        // once. A size of 1 by 4 by 2 gives a scale of 2.2 / 4 = 0.55.
        Bounds bounds = actor.GetComponentInChildren<Renderer>()!.Bounds;
        float scale = ActorSize / MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        actor.Transform.LocalScale = new Vector3(scale);

        // Aiming a little low leaves the foot of the picture to the captions.
        mFocus = mPlace + bounds.Center * scale * new Vector3(1, 0.75f, 1);
        mPoser = TakeOverPosing(actor);
        if (scenery != null)
        {
            Place(scenery);
        }

        mCamera = AddCamera(target);
        mRoot.Transform.Position = mPlace;
    }

    public void Show(VideoShot shot, float seconds)
    {
        Pose(shot.Clip, seconds);
        float progress = Math.Clamp(seconds / shot.Seconds, 0, 1);
        // Two seconds into a shot of 5 the progress is 0.4, so a yaw going from 0 to 50 stands at
        // 20. The added 180 turns the camera back towards the actor.
        Quaternion turn = Quaternion.Euler(
            float.Lerp(shot.From.Pitch, shot.To.Pitch, progress), 180 + float.Lerp(shot.From.Yaw, shot.To.Yaw, progress), 0);
        float distance = ActorSize * float.Lerp(shot.From.Distance, shot.To.Distance, progress);
        mCamera.Transform.Rotation = turn;
        // Forward depends on the rotation just set; stepping back along it keeps the focus in the
        // middle of the picture.
        mCamera.Transform.Position = mFocus - mCamera.Transform.Forward * distance;
    }

    public void Strike() => EngineObject.Destroy(mRoot);

    private static ClipPlayer TakeOverPosing(SceneObject actor)
    {
        ClipPlayer poser = actor.AddComponent<ClipPlayer>();
        if (actor.TryGetComponent(out Animator? animator))
        {
            // Switched off so that it does not pose the actor against the ClipPlayer.
            animator.Enabled = false;
            animator.Clips.ForEach(clip => poser.AddClip(clip, clip.Title));
        }

        return poser;
    }

    private SceneObject Place(SceneObject template)
    {
        SceneObject copy = EngineObject.Instantiate(template);
        copy.Transform.SetParent(mRoot.Transform);
        return copy;
    }

    private Camera AddCamera(RenderTexture? target)
    {
        var holder = new SceneObject("Video Camera");
        holder.Transform.SetParent(mRoot.Transform);
        Camera camera = holder.AddComponent<Camera>();
        (camera.FieldOfView, camera.NearClip, camera.FarClip) = (FieldOfView, 1, 200);
        camera.Target = target;
        camera.Depth = Camera.All.Max(other => other.Depth) + 1;
        return camera;
    }

    private void Pose(string clip, float seconds)
    {
        // An unknown title leaves the actor's pose alone, while the camera still moves.
        if (mPoser[clip] is not { } state)
        {
            return;
        }

        if (!state.IsPlaying)
        {
            mPoser.Play(clip);
        }

        (state.Wrap, state.Speed, state.Time) = (ClipWrap.Loop, 0, seconds);
        // At speed 0 the clip stands at the time set above, and evaluating by 0 applies that pose
        // at once.
        mPoser.Evaluate(0);
    }
}
