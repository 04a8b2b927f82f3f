/*
 * Each late update ages and moves the living particles, then lets out new ones by rate and by
 * burst while a run lasts. Play and Stop set the flags and counters that this update reads; once
 * emitting has ended and the last particle is gone, the update tells the listeners and may destroy
 * the object. The particles share one list that is edited in place through spans, so nothing may
 * add to it while such a span is in use. Positions are in the object's space or the world's as
 * InWorldSpace says, and the code that reads them converts where needed.
 */
using System.Runtime.InteropServices;
using WildQuarters.Engine.Gui;

namespace WildQuarters.Engine.Rendering;

/// <summary>
/// Lets out small pictures that fly, fade and die. Sizes are metres in the world and canvas units on a screen.
/// </summary>
public sealed class ParticleSystem : FlatRenderer, IGuiDrawable
{
    /// <summary>What each particle shows; a plain disc when unset.</summary>
    public Sprite? Sprite;

    /// <summary>Seconds it emits for.</summary>
    public float Duration = 1;
    public bool Loop;
    public bool PlayOnEnable = true;

    /// <summary>Destroys its object when it has run out.</summary>
    public bool DestroyWhenDone;
    public float SimulationSpeed = 1;

    /// <summary>Particles a second, besides the bursts.</summary>
    public float Rate;
    public List<ParticleBurst> Bursts = [];
    /// <summary>
    /// Emit stops at this number, and the particles it could not let out are dropped, not saved for
    /// later.
    /// </summary>
    public int MostParticles = 500;
    public EmitterShape Shape;

    /// <summary>How far from the middle particles may start.</summary>
    public float Radius;

    /// <summary>Degrees a fountain's particles may lean from upright.</summary>
    public float Spread = 25;
    public Amount StartLifetime = 1;
    public Amount StartSpeed = 1;
    public Amount StartSize = 0.3f;

    /// <summary>Degrees a second, either way round.</summary>
    public Amount Spin;
    public Color StartColor = Color.White;

    /// <summary>When given, each particle takes one of these, times the start colour.</summary>
    public List<Color> Palette = [];

    /// <summary>Downward pull, in units a second squared; negative rises.</summary>
    public float Gravity;

    /// <summary>How quickly the air slows particles; 0 not at all.</summary>
    public float Drag;

    /// <summary>A particle's size at death, as a share of its size at birth.</summary>
    public float EndSize = 1;

    /// <summary>The last share of its life over which a particle fades away.</summary>
    public float FadeOut = 0.3f;

    /// <summary>Whether particles stay behind when the object moves.</summary>
    public bool InWorldSpace;

    private readonly List<Particle> mParticles = [];
    /// <summary>
    /// The fraction of a particle still due. At a rate of 10 and steps of 0.25 seconds, the first
    /// step owes 2.5, lets out 2 and keeps 0.5; the next owes 3 and lets out 3.
    /// </summary>
    private float mOwed;

    public bool IsEmitting { get; private set; }

    /// <summary>True from <see cref="Play"/> until the last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the present run.</summary>
    public float Elapsed { get; private set; }

    /// <summary>
    /// A view of the list's own storage, good only until particles are added or removed.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(mParticles);

    public override Texture Picture => Sprite == null ? SpriteTextures.Current.Dot : SpriteTextures.Current.Of(Sprite);

    public override bool IsDrawnInWorld => mParticles.Count > 0 && GetComponentInParent<Canvas>() == null;

    /// <summary>
    /// World-space particles already make a world box, so the object's matrix must not be applied
    /// to it again.
    /// </summary>
    public override Bounds Bounds => InWorldSpace ? LocalBounds : base.Bounds;

    public override Bounds LocalBounds
    {
        get
        {
            Vector3 min = InWorldSpace ? Transform.Position : Vector3.Zero;
            Vector3 max = min;
            foreach (ref readonly Particle particle in Particles)
            {
                // A whole size each way, not half, leaves room for a square of that side at any
                // angle: its corners lie about 0.71 of a side from the middle.
                var reach = new Vector3(SizeOf(particle));
                min = Vector3.Min(min, particle.Position - reach);
                max = Vector3.Max(max, particle.Position + reach);
            }

            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>Starts a run, unless one is under way.</summary>
    public void Play(bool withChildren = true)
    {
        // A system that is still emitting keeps its clock and its debt. One that was stopped
        // starts again from zero, even while its old particles are dying.
        foreach (ParticleSystem system in Family(withChildren).Where(system => !system.IsEmitting))
        {
            (system.IsPlaying, system.IsEmitting, system.Elapsed, system.mOwed) = (true, true, 0, 0);
        }
    }

    /// <summary>Stops emitting; the particles already out live on.</summary>
    public void Stop(bool withChildren = true)
    {
        foreach (ParticleSystem system in Family(withChildren))
        {
            // IsPlaying stays true, so updates go on moving what is left and finish the run when
            // the list is empty.
            system.IsEmitting = false;
        }
    }

    /// <summary>
    /// Leaves the flags alone: a system that is emitting carries on, and one that was stopped
    /// finishes at its next update.
    /// </summary>
    public void Clear(bool withChildren = true)
    {
        foreach (ParticleSystem system in Family(withChildren))
        {
            system.mParticles.Clear();
        }
    }

    public void Emit(int count)
    {
        for (int i = 0; i < count && mParticles.Count < MostParticles; i++)
        {
            mParticles.Add(NewParticle());
            // Makes the update move these particles even when no run was started; IsEmitting is
            // untouched, so they finish as a stopped run does.
            IsPlaying = true;
        }
    }

    /// <summary>
    /// Runs evenly from birth to death: a start size of 0.3 and an EndSize of 0.5 give 0.225 at
    /// half its life.
    /// </summary>
    public float SizeOf(in Particle particle) => particle.StartSize * float.Lerp(1, EndSize, particle.Age / particle.Lifetime);

    public Color ColorOf(in Particle particle)
    {
        // The share of life left. With a FadeOut of 0.3, a particle with 0.15 left has half its
        // alpha; a FadeOut of 0 skips the division, as the share left is not below zero.
        float left = 1 - particle.Age / particle.Lifetime;
        Color color = particle.StartColor;
        return new Color(color.R, color.G, color.B, left < FadeOut ? color.A * left / FadeOut : color.A);
    }

    public Vector3 WorldPositionOf(in Particle particle) =>
        InWorldSpace ? particle.Position : Vector3.Transform(particle.Position, Transform.LocalToWorld);

    void IGuiDrawable.Draw(Painter painter)
    {
        Picture picture = Gui.Picture.Of(Picture);
        foreach (ref readonly Particle particle in Particles)
        {
            Vector3 position = InWorldSpace ? Transform.InverseTransformPoint(particle.Position) : particle.Position;
            painter.DrawTurned(position.AsVector2(), SizeOf(particle), particle.Angle, picture, ColorOf(particle));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            // Children are left out so that their own PlayOnEnable decides for them.
            Play(withChildren: false);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Disabling drops everything at once without going through Finish, so no listener is told
        // and DestroyWhenDone does not act.
        mParticles.Clear();
        IsPlaying = IsEmitting = false;
    }

    protected override void OnLateUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        float seconds = Time.Delta * SimulationSpeed;
        // Moving comes before emitting, so a new particle is first shown at its starting place
        // with an age of zero.
        MoveParticles(seconds);
        if (IsEmitting)
        {
            EmitFor(seconds);
        }
        else if (mParticles.Count == 0)
        {
            Finish();
        }
    }

    private IEnumerable<ParticleSystem> Family(bool withChildren) =>
        withChildren ? GetComponentsInChildren<ParticleSystem>().Prepend(this) : [this];

    private void MoveParticles(float seconds)
    {
        Span<Particle> particles = CollectionsMarshal.AsSpan(mParticles);
        // An exponential slows by the same factor over one long step as over two halves of it, so
        // drag does not depend on the frame rate.
        float slowing = MathF.Exp(-Drag * seconds);
        int living = 0;
        foreach (ref Particle particle in particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - Vector3.UnitY * Gravity * seconds) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age < particle.Lifetime)
            {
                // Survivors slide down over the dead and keep their order: of A, dead, C, the
                // first two places become A, C and the list is then cut to two.
                particles[living++] = particle;
            }
        }

        CollectionsMarshal.SetCount(mParticles, living);
    }

    private void EmitFor(float seconds)
    {
        // A step that passes the end counts only up to it: at 0.9 of a 1 second run, a step of
        // 0.25 emits for 0.1. A loop then starts from zero without the surplus.
        float until = MathF.Min(Elapsed + seconds, Duration);
        mOwed += Rate * (until - Elapsed);
        Emit((int)mOwed);
        mOwed %= 1;
        EmitBursts(Elapsed, until);
        Elapsed = until;
        if (Elapsed >= Duration)
        {
            (IsEmitting, Elapsed) = (Loop, 0);
        }
    }

    private void EmitBursts(float from, float until)
    {
        foreach (ParticleBurst burst in Bursts)
        {
            for (int cycle = 0; cycle < burst.Cycles; cycle++)
            {
                float due = burst.Time + cycle * burst.Interval;
                // The start is included and the end is not, so a burst on the border of two steps
                // goes off once. One due at Duration or later does not go off.
                if (due >= from && due < until)
                {
                    Emit((int)burst.Count);
                }
            }
        }
    }

    private Particle NewParticle()
    {
        (Vector3 position, Vector3 direction) = PickStart();
        // World-space particles go through the object's matrix once, at birth, and its scale
        // affects their speed too.
        Matrix4x4 space = InWorldSpace ? Transform.LocalToWorld : Matrix4x4.Identity;
        float spin = Spin.Pick();
        // The floor under Lifetime keeps the divisions by it finite. Only spinning particles start
        // at a random angle, and about half of them turn the other way.
        return new Particle
        {
            Position = Vector3.Transform(position, space),
            Velocity = Vector3.TransformNormal(direction, space) * StartSpeed.Pick(),
            Lifetime = MathF.Max(StartLifetime.Pick(), 0.001f),
            StartSize = StartSize.Pick(),
            StartColor = Palette.Count == 0 ? StartColor : StartColor * Palette[Rand.Range(0, Palette.Count)],
            Angle = spin == 0 ? 0 : Rand.Range(0f, 360f),
            Spin = Rand.Range(0, 2) == 0 ? spin : -spin,
        };
    }

    private (Vector3 Position, Vector3 Direction) PickStart()
    {
        (float sin, float cos) = MathF.SinCos(Rand.Range(0, MathF.Tau));
        var level = new Vector3(cos, 0, sin);
        // Taking the arc cosine of an even number spreads directions evenly over the sphere; an
        // even angle would crowd them at the poles.
        Vector3 direction = Shape switch
        {
            EmitterShape.Sphere => Leaning(MathF.Acos(Rand.Range(-1f, 1f))),
            EmitterShape.Fountain => Leaning(float.DegreesToRadians(Rand.Range(0, Spread))),
            EmitterShape.Ring => level,
            _ => new Vector3(cos, sin, 0),
        };
        // The square root spreads starts evenly over a disc: half of them lie beyond 0.71 of the
        // radius, where half the area is.
        float distance = Radius * MathF.Sqrt(Rand.Range(0f, 1f));
        return ((Shape == EmitterShape.Fountain ? level : direction) * distance, direction);

        // Measured from straight up: 0 gives +Y, a quarter turn gives the level direction and a
        // half turn gives -Y.
        Vector3 Leaning(float angle) => level * MathF.Sin(angle) + Vector3.UnitY * MathF.Cos(angle);
    }

    private void Finish()
    {
        // Cleared before the listeners are called, so a listener that calls Play starts a run that
        // stands.
        IsPlaying = false;
        foreach (IParticleStopListener listener in GetComponents<IParticleStopListener>())
        {
            listener.OnParticleSystemStopped();
        }

        if (DestroyWhenDone)
        {
            Destroy(SceneObject);
        }
    }
}
