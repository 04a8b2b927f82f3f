using WildQuarters.Game.Tests.WebServices;
using WildQuarters.Platform.Devices;
using ZUVoriv.Product;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Startup;

public class ProductStartupTests() : WebTest(configured: false)
{
    [Theory]
    [InlineData("1.2.3", VersionStatus.NoUpgradeRequired)]
    [InlineData("1.2.4", VersionStatus.UpgradeRecommended)]
    [InlineData("1.2.3.1", VersionStatus.UpgradeRecommended)]
    [InlineData("1.10.0", VersionStatus.MustUpgrade)]
    [InlineData("2.0", VersionStatus.MustUpgrade)]
    [InlineData("0.9", VersionStatus.UnknownVersion)]
    [InlineData("soon", VersionStatus.UnknownVersion)]
    public void TheServersVersionDecidesAboutAnUpgrade(string server, VersionStatus expected) =>
        Assert.Equal(expected, ProductStartup.Compare("1.2.3", server));

    [Fact]
    public void ASmallDeviceIsWarnedBeforeAnythingIsFetchedFromTheLiveEnvironment()
    {
        Device.Current.SystemMemoryMegabytes = 200;
        Levels.Load("Startup");
        Step(10);

        UIGenericDB warning = SceneObject.FindComponent<UIGenericDB>()!;
        Assert.Matches("minimum of 1.2 GB .* has less than 1Gb", warning._TxtDialog.pText);
        Assert.Empty(Web.RequestsFor("WildQuarters.xml"));

        SceneObject.FindComponent<UIStartup>()!.OnDBClose();
        RunUntil(() => Web.RequestsFor("/live/Android/1.0.0/WildQuarters.xml").Length == 1);
    }
}
