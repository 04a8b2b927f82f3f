namespace WildQuarters.Engine;

/// <summary>A module's state in one world, with a hook for each phase of the frame, listed here in order.</summary>
public abstract class WorldSystem
{
    /// <summary>Within a phase, lower goes first.</summary>
    protected internal virtual int Order => 0;

    /// <summary>Input and pointer events.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>After the components' own physics steps.</summary>
    protected internal virtual void PhysicsStep() { }

    /// <summary>After updates and routines and before late updates: movement and animation.</summary>
    protected internal virtual void AfterUpdate() { }

    /// <summary>After late updates: layout and anything else that drawing needs.</summary>
    protected internal virtual void BeforeDraw() { }

    protected internal virtual void EndFrame() { }

    protected internal virtual void Shutdown() { }
}
