namespace ZUVoriv.AI;

/// <summary>
/// Shows a circle of a radius round the actor while it runs: a line circle while the actor flies, a ring cast on the
/// ground below it otherwise. An actor that the player steers shows none.
/// </summary>
public class AIBehavior_DrawProximity : AIBehavior
{
    /// <summary>0 or less shows nothing.</summary>
    public float _Radius;
    public Color _Color = Color.White;
    public float _Width = 1;
    public int _Segments = 20;

    /// <summary>The line's material; an additive one when left empty.</summary>
    public Material? _Material;

    /// <summary>The template holding the projector that casts the ring on the ground, sized to the radius.</summary>
    public SceneObject? _ProximityProjector;

    [Runtime] public LineRenderer? mLineRenderer;
    [Runtime] public SurfaceProjector? mProjector;

    public void SetProximity(float radius)
    {
        _Radius = radius;
        if (mProjector != null)
        {
            mProjector.OrthographicSize = radius;
        }
    }

    public void SetColor(Color colour)
    {
        _Color = colour;
        if (mLineRenderer != null)
        {
            mLineRenderer.StartColor = colour;
            mLineRenderer.EndColor = colour;
        }
        else if (mProjector != null && mProjector.Material.HasProperty(Material.ColorProperty))
        {
            mProjector.Material.SetColor(Material.ColorProperty, colour);
        }
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        if (Actor.pHasController)
        {
            OnTerminate(Actor);
            return AIBehaviorState.INACTIVE;
        }

        if (_Radius > 0)
        {
            if (Actor.IsFlying())
            {
                DrawLineRenderer(Actor);
            }
            else
            {
                DrawProjector(Actor);
            }
        }

        return State = AIBehaviorState.ACTIVE;
    }

    public void InitLineRenderer(AIActor Actor)
    {
        mLineRenderer = Actor.SceneObject.AddComponent<LineRenderer>();
        _Material ??= Shader.Find("Particles/Additive") is { } additive ? new Material(additive) : new Material();
        mLineRenderer.Material = _Material;
        (mLineRenderer.StartColor, mLineRenderer.EndColor) = (_Color, _Color);
        (mLineRenderer.StartWidth, mLineRenderer.EndWidth) = (_Width, _Width);
        mLineRenderer.PointCount = _Segments + 1;
    }

    public void InitProjector(AIActor Actor)
    {
        if (_ProximityProjector != null)
        {
            SceneObject made = Instantiate(_ProximityProjector, Actor.Transform);
            made.Transform.Position = Actor.Transform.Position + (Vector3.UnitY * 3);
            mProjector = made.GetComponentInChildren<SurfaceProjector>(includeInactive: true);
            SetColor(_Color);
        }

        if (mProjector != null)
        {
            mProjector.OrthographicSize = _Radius;
        }
    }

    /// <summary>A closed circle of points round the actor in its own plane.</summary>
    public void DrawLineRenderer(AIActor Actor)
    {
        if (mLineRenderer == null)
        {
            InitLineRenderer(Actor);
        }

        if (mProjector != null)
        {
            mProjector.Enabled = false;
        }

        mLineRenderer!.Enabled = true;
        mLineRenderer.PointCount = _Segments + 1;
        for (int i = 0; i <= _Segments; i++)
        {
            float angle = i * 2 * MathF.PI / _Segments;
            mLineRenderer.Points[i] = (Actor.Transform.TransformPoint(new Vector3(_Radius * MathF.Cos(angle), 0, _Radius * MathF.Sin(angle))));
        }
    }

    public void DrawProjector(AIActor Actor)
    {
        if (mProjector == null)
        {
            InitProjector(Actor);
        }

        if (mLineRenderer != null)
        {
            mLineRenderer.Enabled = false;
        }

        if (mProjector != null)
        {
            mProjector.Enabled = true;
        }
    }

    public override void OnTerminate(AIActor Actor)
    {
        if (mLineRenderer != null)
        {
            Destroy(mLineRenderer);
            mLineRenderer = null;
        }

        if (mProjector != null)
        {
            mProjector.Enabled = false;
        }

        State = AIBehaviorState.INACTIVE;
    }
}
