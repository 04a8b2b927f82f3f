using WildQuarters.Game.Tests.Backend;
using WildQuarters.Platform;
using WildQuarters.Platform.Devices;
using WQZoo;
using ZUVoriv.Product;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>
/// What the device's own achievement service hears of the game's achievements: the share of the first level, by the id
/// that this kind of device knows the achievement by, and nothing on a desktop.
/// </summary>
public sealed class PlatformMirrorTests : BackendTest
{
    private const int Friends = 15;

    private const string Hub = """
        Hub:
          components:
            AchievementManager:
              m_AchievementMapper:
                - { _AchievementID: 15, _Type: HAVE_FRIENDS }
        """;

    /// <summary>The display records, with each achievement's ids on the devices' services, come from the game's own files.</summary>
    public PlatformMirrorTests()
    {
        string web = new Uri(Path.Combine(GameContent, "web")).AbsoluteUri;
        ProductConfig.Adopt(new ProductConfig { RootURL = [web + "/bundles"], DataURL = [web + "/data"] });
    }

    [Theory]
    [InlineData(DeviceSystem.Android, 0, "trophy15")]
    [InlineData(DeviceSystem.Ios, 0, "trophy15")]
    [InlineData(DeviceSystem.Desktop, 0, "")]
    public void AFinishedFirstLevelIsEarnedOnTheDevicesOwnService(DeviceSystem system, int belowFirstLevel, string earned)
    {
        DeviceSystem was = Device.Current.System;
        Device.Current.System = system;
        try
        {
            var hub = EngineObject.Instantiate(LoadContent(Hub).Get<SceneObject>("Hub")!).GetComponent<AchievementManager>()!;
            RunUntil(() => hub.pIsReady && hub.GetAchievementById(Friends) != null);
            Settle();
            Assert.True(NativeAchievementManager.pIsUserSignedIn);

            hub.UpdateHaveFriendsAchievement(hub.GetLevels(Friends)[0].maxProgress + belowFirstLevel);
            Settle();

            Assert.Equal(earned, string.Join(',', DeviceTrophyCase.Earned));
        }
        finally
        {
            Device.Current.System = was;
        }
    }
}
