/*
 * Runs one test twice, each run asserting the starting values of four static members before
 * changing them, so a reset missed by the GameTest constructor fails whichever run comes second.
 */
using ZUVoriv.Events;

namespace WildQuarters.Game.Tests;

public class GameTestTests : GameTest
{
    // Whichever run comes second would find what the first left behind.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void StaticStateDoesNotLeakBetweenTests(int run)
    {
        Assert.Equal(0, VTDebug._Level);
        Assert.True(Util._ConnectedToInternet);
        Assert.Empty(CommandsList.pCommands);
        Assert.Null(EventManager._AppFocus);

        VTDebug._Level = run;
        Util._ConnectedToInternet = false;
        CommandsList.pCommands.Add(new DebugCommand());
        EventManager._AppFocus += _ => { };
    }
}
