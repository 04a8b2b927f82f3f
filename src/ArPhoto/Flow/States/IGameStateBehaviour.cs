namespace ZERezedAD;

/// <summary>A state of the round, kept as a component beside the game manager.</summary>
public abstract class IGameStateBehaviour : Component, IGameState
{
    protected static GameManager Game => GameManager.Singleton;

    protected static UI Hud => UI.Singleton;

    public abstract void OnUpdate(float dt);

    public virtual void OnLateUpdate(float dt)
    {
    }

    public virtual void OnUpdateGui()
    {
    }

    public abstract void OnBegin();

    public virtual void OnEnd()
    {
    }

    public virtual void OnReturn(IGameState subState)
    {
    }
}
