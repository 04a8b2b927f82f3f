using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>A keeper on a lawn: a mover, a controller with one record for walking and one for swimming, no keys.</summary>
internal static class KeeperFixture
{
    public static AvatarController Make(Vector3 at, AvatarControlMode mode = AvatarControlMode.NONE)
    {
        var ground = new SceneObject("Lawn");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
        var keeper = new SceneObject("PfAvatar") { Layer = Layers.FromName("Avatar") };
        keeper.SetActive(false);
        keeper.Transform.Position = at;
        CharacterMover mover = keeper.AddComponent<CharacterMover>();
        (mover.Radius, mover.Height, mover.Center) = (0.3f, 1.5f, new Vector3(0, 0.75f, 0));
        AvatarController controller = keeper.AddComponent<AvatarController>();
        controller._ControlMode = mode;
        controller._StateData = [Walking(), Swimming(), Climbing()];
        controller._WallClimbParams = new AvatarWallClimbParams { _AttachAngle = 50, _AttachOffset = 0.4f, _RaycastDistance = 0.8f };
        keeper.SetActive(true);
        AvAvatar.pObject = keeper;
        AvAvatar.pState = AvatarState.IDLE;
        AvAvatar.pSubState = AvatarSubState.NORMAL;
        return controller;
    }

    /// <summary>Names the layer of what the camera sees through, on the first layer that has no name yet; its number.</summary>
    public static int SeeThroughLayer()
    {
        int layer = Layers.FromName(AvatarCamera.SEE_THROUGH_LAYER);
        if (layer < 0)
        {
            layer = Enumerable.Range(Layers.UI + 1, 32 - Layers.UI - 1).First(each => Layers.NameOf(each).Length == 0);
            Layers.Define(AvatarCamera.SEE_THROUGH_LAYER, layer);
        }

        return layer;
    }

    /// <summary>
    /// Walkable ground over the fixture's lawn, and the keeper's walking agent, switched off as the template has it, for
    /// walks to a clicked point and round what stands in the way.
    /// </summary>
    public static AvatarNavMeshAgent WalkingAgent(AvatarController keeper)
    {
        NavSurface walkable = new SceneObject("Walkable").AddComponent<NavSurface>();
        walkable.Size = new Vector2(60, 60);
        walkable.Rebuild();
        keeper.SceneObject.AddComponent<NavAgent>().Enabled = false;
        AvatarNavMeshAgent agent = keeper.SceneObject.AddComponent<AvatarNavMeshAgent>();
        agent.Enabled = false;
        return agent;
    }

    /// <summary>A keeper's camera on an eye of its own; a speed, when given, is set before the camera starts.</summary>
    public static AvatarCamera Camera(float? speed = null)
    {
        var eye = new SceneObject("Eye");
        eye.SetActive(false);
        eye.AddComponent<Camera>();
        AvatarCamera camera = eye.AddComponent<AvatarCamera>();
        if (speed is { } value)
        {
            camera._Speed = value;
        }

        eye.SetActive(true);
        return camera;
    }

    /// <summary>
    /// Steps the world a frame at a time at 60 frames a second, with a look after each frame; the largest turn of the
    /// camera's view between two frames, in degrees.
    /// </summary>
    public static float LargestTurn(AvatarCamera camera, float seconds, Action<int>? each = null)
    {
        float largest = 0;
        Vector3 before = camera.Transform.Forward;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            World.Current.Step(1 / 60f);
            largest = MathF.Max(largest, Vector3.Angle(before, camera.Transform.Forward));
            before = camera.Transform.Forward;
            each?.Invoke(frame);
        }

        return largest;
    }

    /// <summary>A stand-in keeper, published as the player's, that writes down what the facade tells it.</summary>
    public static Heard Listener()
    {
        Heard heard = SceneObject.Create<Transform>("PfAvatar").AddComponent<Heard>();
        AvAvatar.pObject = heard.SceneObject;
        return heard;
    }

    private static AvatarStateData Walking() => new()
    {
        _State = AvatarSubState.NORMAL,
        _MaxForwardSpeed = 6,
        _JumpValues = new AvatarJump { _JumpAnim = "Jump", _FallAnim = "Fall", _LandAnim = "Land", _MinJumpHeight = 1.25f },
    };

    private static AvatarStateData Swimming() => new() { _State = AvatarSubState.SWIMMING, _Gravity = 0, _Height = 0.8f };

    private static AvatarStateData Climbing() => new() { _State = AvatarSubState.WALLCLIMB, _Gravity = 0 };

    /// <summary>Writes down, in order, each message the facade sends the keeper.</summary>
    public sealed class Heard : Component
    {
        public List<string> Messages { get; } = [];

        public void OnSetState() => Messages.Add("OnSetState");

        public void OnSetSubState(AvatarSubState old) => Messages.Add("OnSetSubState " + old);

        public void OnSetPosition(Vector3 p) => Messages.Add("OnSetPosition");

        public void OnActive(bool active) => Messages.Add("OnActive " + active);

        public void DisableFlightControls(bool off) => Messages.Add("DisableFlightControls " + off);

        public void ResetVelocity() => Messages.Add("ResetVelocity");
    }
}
