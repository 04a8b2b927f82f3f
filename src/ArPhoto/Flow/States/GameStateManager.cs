namespace ZERezedAD;

/// <summary>Runs one state at a time. A request waits for the next update, and a later one replaces it.</summary>
public sealed class GameStateManager
{
    private readonly Stack<IGameState?> mCallStack = [];
    private IGameState? mCurrentGameState;
    private IGameState? mPendingGameState;
    private PendingState mPendingState;
    private bool mIsRunning;

    public enum PendingState
    {
        Idle,
        PendingChangeGameState,
        PendingCallGameState,

        /// <summary>Holds its place in the numbering; nothing requests it.</summary>
        PendingSetGameState,
        PendingExitGameState,

        /// <summary>Holds its place in the numbering; nothing requests it.</summary>
        PendingExit,
    }

    public bool HasCurrentGameState() => mCurrentGameState is not null;

    public IGameState? GetCurrentGameState() => mCurrentGameState;

    public IGameState? GetPendingGameState() => mPendingGameState;

    public PendingState GetPendingState() => mPendingState;

    public void ChangeGameState(IGameState state) =>
        (mPendingGameState, mPendingState) = (state, PendingState.PendingChangeGameState);

    /// <summary>Suspends the current state until the called one exits.</summary>
    public void CallGameState(IGameState state) =>
        (mPendingGameState, mPendingState) = (state, PendingState.PendingCallGameState);

    public void ExitGameState() => (mPendingGameState, mPendingState) = (null, PendingState.PendingExitGameState);

    public void Update(float dt)
    {
        if (mIsRunning)
        {
            return;
        }

        mIsRunning = true;
        try
        {
            ApplyRequest();
            mCurrentGameState?.OnUpdate(dt);
        }
        finally
        {
            mIsRunning = false;
        }
    }

    public void LateUpdate(float dt) => mCurrentGameState?.OnLateUpdate(dt);

    /// <summary>Like the late update, it only forwards: requests wait for the next update.</summary>
    public void UpdateGui() => mCurrentGameState?.OnUpdateGui();

    private void ApplyRequest()
    {
        switch (mPendingState, mPendingGameState)
        {
            case (PendingState.PendingChangeGameState, { } next):
                mCurrentGameState?.OnEnd();
                next.OnBegin();
                mCurrentGameState = next;
                break;
            case (PendingState.PendingCallGameState, { } called):
                called.OnBegin();
                mCallStack.Push(mCurrentGameState);
                mCurrentGameState = called;
                break;
            case (PendingState.PendingExitGameState, _):
                Exit();
                break;
        }

        (mPendingGameState, mPendingState) = (null, PendingState.Idle);
    }

    private void Exit()
    {
        mCallStack.TryPop(out IGameState? caller);
        if (mCurrentGameState is { } ending)
        {
            ending.OnEnd();
            caller?.OnReturn(ending);
        }

        mCurrentGameState = caller;
    }
}
