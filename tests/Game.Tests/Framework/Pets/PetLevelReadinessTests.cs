using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Pets;

/// <summary>
/// The level keeps its load screen up until the pet manager has done its part, and the manager hears when the level is
/// in place, so that the pet is put in its place only then. (The lodge's journeys walk the whole way, with the records.)
/// </summary>
public sealed class PetLevelReadinessTests : GameTest
{
    [Fact]
    public void TheLevelWaitsOnlyForAPetManagerWhichHearsWhenTheLevelIsInPlaceUntilItEndsOrTheNextStarts()
    {
        var task = Add<CommonLevelSanctuary>("Level");
        var notice = Add<SanctuaryLevelReady>("PetReady");
        Step();
        Assert.True(task.IsReady());

        // A manager that has not yet had the keeper's records holds the load screen.
        var manager = Add<SanctuaryManager>("PfSanctuaryManager");
        manager._SanctuaryDataURL = "";
        Step(3);
        Assert.False(task.IsReady());

        Assert.False(SanctuaryManager.pLevelReady);
        notice.SceneObject.SendMessage("OnLevelReady");
        Assert.True(SanctuaryManager.pLevelReady);

        // A manager that starts in the next level finds that level not yet in place.
        var next = Add<SanctuaryManager>("PfSanctuaryManager");
        next._SanctuaryDataURL = "";
        Step();
        Assert.False(SanctuaryManager.pLevelReady);

        // When the registered manager ends, no level is in place for the pets, and nothing holds the load screen.
        notice.SceneObject.SendMessage("OnLevelReady");
        EngineObject.Destroy(manager.SceneObject);
        Step();
        Assert.Null(SanctuaryManager.pInstance);
        Assert.False(SanctuaryManager.pLevelReady);
        Assert.True(task.IsReady());
    }
}
