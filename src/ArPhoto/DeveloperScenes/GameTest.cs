namespace ZERezedAD;

/// <summary>For developers: starts a round straight in the feed state, with whatever animal the scene holds.</summary>
public sealed class GameTest : Component
{
    protected override void OnStart()
    {
        GameManager game = GameManager.Singleton;
        game.TargetAnimal = SceneObject.FindComponents<AnimalControl>().FirstOrDefault(game.IsAnimal);
        game.Initialize();
        game.SetDemoScenario();
        game.NewGame();
        game.StartFeedState();
        UI.Singleton.SetEyeContactEnabled(false, alert: false, skipFading: true);
        UI.Singleton.ResetGameModeButtonLayout(UI.State.Feed);
    }
}
