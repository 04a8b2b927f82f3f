/*
 * Walks a GameStateManager through a change, a call and an exit, and checks which callbacks the
 * states get and in what order. Two recording states stand in for real ones. A request is followed
 * by an Update, since that is what carries it out.
 */
namespace WildQuarters.ArPhoto.Tests;

public sealed class StateMachineTests
{
    // Requests wait for the next update; the late update and the panel pass only reach the state that is current.
    [Fact]
    public void ARequestTakesEffectAtTheNextUpdateAndTheOtherPassesOnlyForward()
    {
        var machine = new GameStateManager();
        var first = new RecordingState("first");
        var second = new RecordingState("second");
        List<string> heard = [];
        // Both states write to one list, so the order of callbacks across them is checked too.
        first.Heard = second.Heard = heard;

        machine.ChangeGameState(first);
        machine.UpdateGui();
        machine.LateUpdate(0);
        Assert.Empty(heard);

        machine.Update(0);
        machine.CallGameState(second);
        machine.UpdateGui();
        Assert.Equal(GameStateManager.PendingState.PendingCallGameState, machine.GetPendingState());
        machine.Update(0);
        machine.UpdateGui();
        machine.ExitGameState();
        machine.Update(0);

        // Calling second gives first no end: first only hears OnReturn once second has ended, and
        // is updated again in that same pass.
        Assert.Equal(
            ["first begin", "first update", "first gui", "second begin", "second update", "second gui", "second end",
                "first returns from second", "first update"],
            heard);
        // Pins the numeric values, so reordering the enum's members fails here.
        Assert.Equal(
            (3, 5), ((int)GameStateManager.PendingState.PendingSetGameState, (int)GameStateManager.PendingState.PendingExit));
    }

    private sealed class RecordingState(string name) : IGameState
    {
        public List<string> Heard { get; set; } = [];

        public string Name => name;

        public void OnUpdate(float dt) => Heard.Add($"{name} update");

        public void OnLateUpdate(float dt) => Heard.Add($"{name} late");

        public void OnUpdateGui() => Heard.Add($"{name} gui");

        public void OnBegin() => Heard.Add($"{name} begin");

        public void OnEnd() => Heard.Add($"{name} end");

        public void OnReturn(IGameState subState) => Heard.Add($"{name} returns from {((RecordingState)subState).Name}");
    }
}
