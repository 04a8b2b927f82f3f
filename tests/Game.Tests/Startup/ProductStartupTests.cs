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
    public void ADeveloperCanHoldStartUpAndChooseTheEnvironment()
    {
        ProductStartup.pState = ProductStartup.State.ENVIRONMENT_CHECK;
        Levels.Load("Startup");
        Step(5);
        UiEnvironment chooser = SceneObject.FindComponents<UiEnvironment>(true).Single();
        chooser.SceneObject.SetActive(true);
        Step(5);
        Assert.Equal(("Q", 1), (ProductConfig.pServerType, chooser._DropDown.Value));

        chooser._DropDown.Value = 2;
        chooser.FindWidget("BtnOK")!.pEventTarget!.TriggerOnClick(chooser.FindWidget("BtnOK")!, null);

        RunUntil(() => Web.RequestsFor("WildQuarters.xml").Length > 0);
        Assert.Contains("/staging/", Web.RequestsFor("WildQuarters.xml").Single().Address.AbsolutePath);
    }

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
