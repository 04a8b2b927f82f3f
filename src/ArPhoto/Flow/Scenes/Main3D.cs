namespace ZERezedAD;

/// <summary>Starts the 3D scene: places the animal and its scenery, and begins the round.</summary>
public sealed class Main3D : Component
{
    /// <summary>The scenery when the host gives none.</summary>
    public Transform? Default3DEnvironment;

    /// <summary>The animal when there is neither a host nor an animal in the scene, as when the mode starts by itself.</summary>
    public Transform? DefaultAnimal;
    public bool Countdown;

    /// <summary>Runs the tutorial when the scene is played without a host.</summary>
    public bool EnableTutorial;

    private static GameManager Game => GameManager.Singleton;

    protected override void OnStart()
    {
        AnimalControl animal = Game.TargetAnimal = GameApiImpl.IsHosted ? SpawnAnimal(GameApiImpl.PendingAnimalPrefab!) : AdoptAnimal();
        Transform? scenery =
            GameApiImpl.Pending3DEnvironmentPrefab != null ? GameApiImpl.Pending3DEnvironmentPrefab : Default3DEnvironment;
        if (scenery != null)
        {
            Instantiate(scenery);
        }

        Game.Initialize();
        Game.SetDemoScenario();
        UI.Singleton.SetARMode(false, skipAnimation: true);
        UI.Singleton.SetEyeContactEnabled(false, alert: false, skipFading: true);
        Game.NewGame();
        Begin(animal);
    }

    private static AnimalControl SpawnAnimal(Transform template)
    {
        Array.ForEach(SceneObject.FindComponents<AnimalControl>(), agent => DestroyNow(agent.SceneObject));
        AnimalControl animal = GameApiImpl.Spawn(template);
        if (animal.Settings == null)
        {
            Utility.LogMissing<AnimalSettings>(animal.SceneObject);
        }
        else
        {
            Game.PlaceInFront(animal, height: 0);
        }

        return animal;
    }

    private AnimalControl AdoptAnimal()
    {
        if (EnableTutorial)
        {
            GameApiImpl.PendingTutorial = GameApiImpl.PendingNonARTutorial = true;
        }

        return SceneObject.FindComponent<AnimalSettings>() is { } placed ? placed.GetComponent<AnimalControl>()!
            : SpawnAnimal(DefaultAnimal ?? throw new InvalidOperationException("The scene has no animal, and no default."));
    }

    private void Begin(AnimalControl animal)
    {
        if (Countdown && animal.Settings != null)
        {
            (Vector3 start, Vector3 player) = (animal.Transform.Position, Game.HumanControl.Transform.Position);
            Game.StartCountdownState(
                start, player + Utility.DirectionXZ(player, start).Normalized * animal.Settings.SpawnDistanceFromPlayer);
        }
        else
        {
            Game.StartFeedState();
            UI.Singleton.ResetGameModeButtonLayout(UI.State.Feed);
        }
    }
}
