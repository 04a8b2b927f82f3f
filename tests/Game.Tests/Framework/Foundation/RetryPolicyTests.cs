/*
 * Checks how a failed server call is matched against configured error groups to decide on a retry,
 * a message or silence. The constructor installs the configuration and registers the test itself
 * as the static error handler, so messages that would be shown collect in mShown. OnServerError is
 * called repeatedly with the same counter until it refuses another retry.
 */
using ZUVoriv.Product;

namespace WildQuarters.Game.Tests.Framework.Foundation;

public class RetryPolicyTests : GameTest, iErrorHandlerDB
{
    private readonly List<string> mShown = [];

    public RetryPolicyTests()
    {
        ErrorHandlerUtil.pErrorHandlerDB = this;
        // "(broken" is not a valid regular expression and must not stop the next pattern from
        // excluding its address, which matches in any case. The empty error text must match
        // nothing; taken as a substring it would match every failure.
        GameDataConfig.pInstance = new GameDataConfig
        {
            ServerErrorMessages = new ServerErrorMessages
            {
                ExcludeUrl = ["(broken", @"analytics\.asmx"],
                Errors =
                [
                    new() { ErrorTexts = ["", "resolve"], ErrorMessageText = new("hidden") },
                    new() { ErrorTexts = ["REFUSED"], ErrorMessageText = new("closed") },
                    new() { ErrorTexts = ["refused", "empty reply"], ErrorMessageText = new("silent"), MaxRetries = 2 },
                ],
            },
        };
    }

    [Theory]
    [InlineData("Empty reply from server", "http://zoo/data", 2, "silent")]
    [InlineData("Connection refused", "http://zoo/data", 0, "closed")]
    [InlineData("Empty reply from server", "http://zoo/Analytics.asmx/Log", 0, "")]
    [InlineData("Could not resolve host", "http://zoo/data", 0, "")]
    public void TheFirstMatchingGroupDecides(string failure, string url, int retries, string message)
    {
        int counter = 0, asked = 0;

        // For an empty reply MaxRetries is 2, so two calls return true and the third shows
        // "silent". "Connection refused" meets the "closed" group first, which allows no retry.
        while (ErrorHandlerUtil.OnServerError(failure, url, ref counter))
            asked++;

        Assert.Equal((retries, retries, message), (asked, counter, string.Concat(mShown)));
        // A host that cannot be resolved is taken as a lost connection: no message appears, but
        // the connection state turns false.
        Assert.Equal(!failure.Contains("resolve"), Util.IsConnectedToWWW());
    }

    void iErrorHandlerDB.ShowServerError(LocaleString errorText, Action? errorActionHandler, bool destroyOnClick) =>
        mShown.Add(errorText.GetLocalizedString());
}
