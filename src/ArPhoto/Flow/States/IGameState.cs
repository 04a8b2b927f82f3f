namespace ZERezedAD;

/// <summary>A state that a <see cref="GameStateManager"/> runs.</summary>
public interface IGameState
{
    void OnUpdate(float dt);

    void OnLateUpdate(float dt);

    /// <summary>In the developers' on-screen panel pass, while the state is current.</summary>
    void OnUpdateGui();

    void OnBegin();

    /// <summary>Not called when the state is only suspended by a call.</summary>
    void OnEnd();

    /// <summary>A state that was called on top of this one has exited.</summary>
    void OnReturn(IGameState subState);
}
