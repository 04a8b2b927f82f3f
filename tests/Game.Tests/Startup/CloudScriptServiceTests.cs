/*
 * Pins what CloudScriptService.ValidateResponse returns: the script's own error if it has one,
 * else the message of the first log line whose level is exactly "Error", else an empty string.
 */
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Startup;

public class CloudScriptServiceTests
{
    [Theory]
    [InlineData(null, "", "")]
    [InlineData(null, "Info:ready", "")]
    [InlineData(null, "Info:ready|Error:no coins|Error:no food", "no coins")]
    [InlineData(null, "error:no coins|ERROR:no food", "")]
    [InlineData("the script failed", "Error:no coins", "the script failed")]
    public void TheScriptErrorComesFirstThenTheFirstLineLoggedAsAnError(string? scriptError, string logs, string expected)
    {
        var answer = new FunctionAnswer
        {
            ScriptError = scriptError,
            Logs = [.. logs.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(Line)],
        };

        Assert.Equal(expected, CloudScriptService.ValidateResponse(answer));
    }

    /// <summary>
    /// Keeps just the first two colon-separated pieces, so a case's log text needs a colon and its
    /// message cannot hold another.
    /// </summary>
    private static FunctionLogLine Line(string text) => new(text.Split(':')[0], text.Split(':')[1]);
}
