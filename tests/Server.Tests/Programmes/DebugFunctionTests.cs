namespace WildQuarters.Server.Tests;

/// <summary>The calendar's cheats answer only a developer's server; the journeys use them on one.</summary>
public class DebugFunctionTests : ServerTest
{
    [Theory]
    [InlineData("debugLongTerm")]
    [InlineData("debugRecoverMissedLongTermReward")]
    public void AnOrdinaryServerKnowsNoCheat(string function) =>
        Assert.Equal(BackendErrorCode.NoSuchOperation, Me.Fails(new FunctionRequest(function, new { day = 1 })));
}
