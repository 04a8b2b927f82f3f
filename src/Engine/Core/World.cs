using System.Runtime.CompilerServices;

namespace WildQuarters.Engine;

/// <summary>One run of the engine. A host makes it, steps it frame by frame and disposes of it.</summary>
public sealed class World : IDisposable
{
    /// <summary>The built-in bundle's file in the content folder.</summary>
    public const string BuiltInFile = "builtin.bundle";

    private static World? mCurrent;

    private static int mSlotsGiven;

    private WorldSystem?[] mSystemsBySlot = [];
    private WorldSystem[] mSystems = [];

    /// <summary>Begins a world and makes it the current one.</summary>
    public World(WorldOptions options)
    {
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        mCurrent = this;
        if (options.ContentFolder is { } content)
        {
            Bundle.Load(Path.Combine(content, BuiltInFile));
        }
    }

    public static World Current => mCurrent ?? throw new InvalidOperationException("The engine has not been started.");

    public static bool Exists => mCurrent is not null;

    public WorldOptions Options { get; }

    /// <summary>Whether this world has been disposed of.</summary>
    internal bool HasEnded { get; private set; }

    internal Clock Clock { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal DelayedCalls DelayedCalls { get; } = new();
    internal MainThreadQueue Queue { get; } = new();
    internal LevelSet Levels { get; } = new();
    internal Random Random { get; set; }

    /// <summary>
    /// Makes this world the current one again, for a host that keeps a second world beside it and steps the two in turns.
    /// </summary>
    internal void MakeCurrent() => mCurrent = this;

    /// <summary>
    /// This world's instance of a system, made on first use. Systems are asked for thousands of times a frame, so each
    /// class of system has a place of its own in every world's list, found without a search.
    /// </summary>
    public T Get<T>() where T : WorldSystem, new()
    {
        int slot = SystemSlot<T>.Index;
        WorldSystem?[] bySlot = mSystemsBySlot;
        return (uint)slot < (uint)bySlot.Length && bySlot[slot] is { } system ? Unsafe.As<T>(system) : Make<T>();
    }

    private T Make<T>() where T : WorldSystem, new()
    {
        // A system may ask for others as it is made, so its place is taken only once it is made.
        var system = new T();
        int slot = SystemSlot<T>.Index;
        if (slot >= mSystemsBySlot.Length)
        {
            Array.Resize(ref mSystemsBySlot, Math.Max(slot + 1, 2 * mSystemsBySlot.Length));
        }

        mSystemsBySlot[slot] = system;
        mSystems = [.. mSystems.Append(system).OrderBy(static each => each.Order)];
        return system;
    }

    /// <summary>Runs one frame. A host with a window passes what draws it.</summary>
    public void Step(float realSeconds, Action? draw = null)
    {
        SynchronizationContext? outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Queue);
        try
        {
            BeginFrame(realSeconds);
            StepPhysics();
            Update();
            draw?.Invoke();
            EndFrame();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>Lets real time pass without a frame, so that clocks built on it are right when a pause ends.</summary>
    public void StandStill(float realSeconds) => Clock.AdvancePaused(realSeconds);

    public void Dispose()
    {
        if (mCurrent != this)
        {
            return;
        }

        Levels.NotifyAll(Engine.Step.ApplicationQuit);
        Levels.DestroyAll();
        RunSystems(static system => system.Shutdown());
        mCurrent = null;
        HasEnded = true;
    }

    private void BeginFrame(float realSeconds)
    {
        Clock.Advance(realSeconds);
        Queue.Deliver(Clock.RealNow);
        Levels.FinishChanges();
        Lifecycle.RunStarts();
        RunSystems(static system => system.BeginFrame());
    }

    private void StepPhysics()
    {
        while (Clock.TryTakePhysicsStep())
        {
            Lifecycle.Run(Engine.Step.PhysicsStep);
            RunSystems(static system => system.PhysicsStep());
            Routines.Resume(RoutinePhase.PhysicsStep);
        }
    }

    private void Update()
    {
        Lifecycle.Run(Engine.Step.Update);
        DelayedCalls.RunDue(Clock.Now);
        Routines.Resume(RoutinePhase.Update);
        RunSystems(static system => system.AfterUpdate());
        Lifecycle.Run(Engine.Step.LateUpdate);
        Lifecycle.RunStarts();
        Lifecycle.DestroyDue(Clock.Now);
        RunSystems(static system => system.BeforeDraw());
    }

    private void EndFrame()
    {
        Routines.Resume(RoutinePhase.EndOfFrame);
        Lifecycle.DestroyDue(Clock.Now);
        RunSystems(static system => system.EndFrame());
    }

    private void RunSystems(Action<WorldSystem> phase)
    {
        foreach (WorldSystem system in mSystems)
        {
            try
            {
                phase(system);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    /// <summary>A class of system's place in the list of every world, given the first time any world asks for it.</summary>
    private static class SystemSlot<T>
        where T : WorldSystem
    {
        public static readonly int Index = Interlocked.Increment(ref mSlotsGiven) - 1;
    }
}
