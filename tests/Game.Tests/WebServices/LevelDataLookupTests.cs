using ZUVoriv.Product;

namespace WildQuarters.Game.Tests.WebServices;

public class LevelDataLookupTests() : WebTest(configured: false)
{
    /// <summary>
    /// A scene takes the first entry named for it, whatever the case of the name; a scene without one takes the shared entry.
    /// </summary>
    [Theory]
    [InlineData("ZooMap", 30f)]
    [InlineData("zoomap", 30f)]
    [InlineData("Beach", 5f)]
    public void ASceneFindsItsOwnDistancesIgnoringTheCaseOfItsName(string scene, float distance)
    {
        Assert.Null(GameDataConfig.GetLevelData(scene));

        UseGameData("""
            <OptimizationData>
              <GlobalLevelData><SceneName>Shared</SceneName><DisplayRemoveDistance>5</DisplayRemoveDistance></GlobalLevelData>
              <LevelData><SceneName>ZOOMAP</SceneName><DisplayRemoveDistance>30</DisplayRemoveDistance></LevelData>
              <LevelData><SceneName>ZooMap</SceneName><DisplayRemoveDistance>60</DisplayRemoveDistance></LevelData>
            </OptimizationData>
            """);

        Assert.Equal(distance, GameDataConfig.GetLevelData(scene)!.DisplayRemoveDistance);
    }
}
