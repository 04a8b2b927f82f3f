/*
 * Exercises the launch sequence up to the first request for the configuration: comparing versions,
 * warning a weak device and letting a developer pick the environment. The scene tests set the fake
 * device or the start-up state first, then load "Startup" and step frames, because the checks run
 * as the scene starts. An open warning holds the sequence back, and closing it through UIStartup
 * lets the download go on.
 */
using WildQuarters.Game.Tests.WebServices;
using WildQuarters.Platform.Devices;
using ZUVoriv.Product;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Startup;

public class ProductStartupTests() : WebTest(configured: false)
{
    /// <summary>
    /// Parts compare as numbers: 1.10.0 is ahead of 1.2.3, though as text it would sort before it.
    /// A higher third or fourth part only recommends the upgrade, a higher first or second demands
    /// it, and an older or unreadable version is unknown.
    /// </summary>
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

    /// <summary>
    /// A device is warned when neither its internal nor its external storage has the room, or else when its memory is below what
    /// the game needs; it is never warned twice.
    /// </summary>
    [Theory]
    [InlineData(1023, 2000, 4000, null)]
    [InlineData(2000, 10, 4000, null)]
    [InlineData(1023, 1023, 4000, "storage space")]
    [InlineData(1023, 1023, 200, "storage space")]
    [InlineData(4000, 4000, 1229, "minimum of 1.2 GB of RAM .* has 1.2 GB of RAM")]
    [InlineData(4000, 4000, 1230, null)]
    public void ADeviceIsWarnedOfTooLittleStorageOrElseTooLittleMemory(int internalMegabytes, int externalMegabytes, int memory, string? warning)
    {
        Device.Current.Utility = new FixedStorage(internalMegabytes, externalMegabytes);
        // The memory limit falls between 1229 and 1230 megabytes. 1229 / 1024 is 1.2002, so that
        // warning names 1.2 GB both as the minimum and as what the device has.
        Device.Current.SystemMemoryMegabytes = memory;
        Device.Current.GraphicsMemoryMegabytes = 0;
        Levels.Load("Startup");
        Step(10);

        UIGenericDB? shown = SceneObject.FindComponent<UIGenericDB>();
        if (warning == null)
        {
            Assert.Null(shown);
            return;
        }

        Assert.Matches(warning, shown!._TxtDialog.pText);
        // Closing must not bring up a second warning; the row with 1023, 1023 and 200 falls short
        // on both counts and would show one.
        SceneObject.FindComponent<UIStartup>()!.OnDBClose();
        Step(5);
        Assert.Null(SceneObject.FindComponent<UIGenericDB>());
    }

    /// <summary>Before the texts are loaded the warning speaks Spanish or Portuguese to a device set to either, else English.</summary>
    [Theory]
    [InlineData("es-MX", "es")]
    [InlineData("pt-BR", "pt")]
    [InlineData("fr-FR", "en-US")]
    [InlineData("en-US", "en-US")]
    public void TheWarningsLanguageFollowsTheDevice(string locale, string language) =>
        Assert.Equal(language, UIStartup.GetLocalLanguage(locale));

    /// <summary>A device whose free room is fixed, in megabytes.</summary>
    private sealed class FixedStorage(long internalMegabytes, long externalMegabytes) : NativeUtility
    {
        /// <summary>
        /// The megabytes are held as long, since 4000 of them in bytes exceed the range of an int.
        /// </summary>
        public override long GetAvailableInternalMemory() => internalMegabytes * Device.Megabyte;

        public override long GetAvailableExternalMemory() => externalMegabytes * Device.Megabyte;
    }

    [Fact]
    public void ADeveloperCanHoldStartUpAndChooseTheEnvironment()
    {
        // Set before the scene loads, so that start-up waits at the environment choice instead of
        // going on to the download.
        ProductStartup.pState = ProductStartup.State.ENVIRONMENT_CHECK;
        Levels.Load("Startup");
        Step(5);
        UiEnvironment chooser = SceneObject.FindComponents<UiEnvironment>(true).Single();
        chooser.SceneObject.SetActive(true);
        Step(5);
        // The list opens on the environment in force, Q at index 1; index 2, picked next, is
        // staging.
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
        // Nothing may be requested while the warning is open; the request for the live file
        // follows its closing.
        Assert.Empty(Web.RequestsFor("WildQuarters.xml"));

        SceneObject.FindComponent<UIStartup>()!.OnDBClose();
        RunUntil(() => Web.RequestsFor("/live/Android/1.0.0/WildQuarters.xml").Length == 1);
    }
}
