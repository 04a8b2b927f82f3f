/*
 * Remembers which animal was chosen and carries that choice across a level load. A button's method
 * calls LaunchARGame, which stores the choice, hides the menu and loads the scene for the device;
 * in that scene UpdateSceneState writes the matching prefabs into the ARState. UpdateUI runs every
 * second as well and shows the menu in its own scene alone. The component has to outlive the load,
 * or the choice would go with it.
 */
namespace ZERezedAD;

/// <summary>For developers: a menu that loads an AR scene by itself, with a chosen animal. It stays for the whole run.</summary>
public sealed class AnimalSelectionMenu : Component
{
    /// <summary>
    /// Must equal the name of the menu's own scene, because UpdateUI compares it with the active
    /// level.
    /// </summary>
    public string animalSelectionSceneName = "AnimalSelection";
    public string aosSceneName = GameManager.DefaultAosScene;
    public string iosSceneName = GameManager.DefaultIosScene;
    public SceneObject uiRoot = null!;

    /// <summary>The animal each of the menu's buttons plays, and anything further to show with it.</summary>
    public Transform PandaPrefab = null!;
    public SceneObject? PandaUIPrefab;
    public Transform PenguinPrefab = null!;
    public SceneObject? PenguinUIPrefab;
    public Transform ParrotPrefab = null!;
    public SceneObject? ParrotUIPrefab;
    public Transform IguanaGrandCaymanPrefab = null!;
    public SceneObject? IguanaGrandCaymanUIPrefab;
    public Transform LionAfricanMalePrefab = null!;
    public SceneObject? LionAfricanMaleUIPrefab;
    public Transform RhinoBlackPrefab = null!;
    public SceneObject? RhinoBlackUIPrefab;
    public Transform ElephantAfrPrefab = null!;
    public SceneObject? ElephantAfrUIPrefab;

    /// <summary>
    /// Panda, the first value, until a button is pressed.
    /// </summary>
    private SelectedAnimal mCurrentSelectedAnimal;
    /// <summary>
    /// Keeps the menu hidden while the chosen scene loads and the menu's own scene is still the
    /// active one.
    /// </summary>
    private bool forceHideMenu;

    public enum SelectedAnimal
    {
        Panda,
        Penguin,
        Parrot,
        IguanaGrandCayman,
        LionAfricanMale,
        RhinoBlack,
        ElephantAft,
    }

    public void SelectPanda() => LaunchARGame(SelectedAnimal.Panda);

    public void SelectPenguin() => LaunchARGame(SelectedAnimal.Penguin);

    public void SelectParrot() => LaunchARGame(SelectedAnimal.Parrot);

    public void SelectIguanaGrandCayman() => LaunchARGame(SelectedAnimal.IguanaGrandCayman);

    public void SelectLionAfricanMale() => LaunchARGame(SelectedAnimal.LionAfricanMale);

    public void SelectRhinoBlack() => LaunchARGame(SelectedAnimal.RhinoBlack);

    public void SelectElephantAft() => LaunchARGame(SelectedAnimal.ElephantAft);

    public void UpdateUI()
    {
        bool isHome = Levels.Active.Name == animalSelectionSceneName;
        // At home the flag keeps its value; in another level it drops to false, so the menu shows
        // again on return.
        forceHideMenu &= isHome;
        uiRoot.SetActive(isHome && !forceHideMenu);
    }

    /// <summary>Hands the chosen animal to the loaded scene's AR state.</summary>
    public void UpdateSceneState()
    {
        if (SceneObject.FindComponent<ARState>() is { } scan)
        {
            (scan.AnimalPrefab, scan.PhotoUI) = Selected;
        }
    }

    protected override void OnCreate()
    {
        // A copy that fails to claim the place stops here, so it starts no repeated call of its
        // own.
        if (!OneInstance<AnimalSelectionMenu>.Claim(this, keepAcrossLevels: true))
        {
            return;
        }

        // The first call comes after a second and the next ones a second apart, so a level change
        // can take that long to reach the menu.
        CallRepeating(nameof(UpdateUI), 1, 1);
    }

    private void LaunchARGame(SelectedAnimal animal)
    {
        (mCurrentSelectedAnimal, forceHideMenu) = (animal, true);
        // Hides the menu at once instead of at the next repeated call.
        UpdateUI();
        if (ArDevice.Current.Kind != ArDeviceKind.None)
        {
            // Android gets its own scene, and other kinds except None get the iOS one.
            Levels.Load(ArDevice.Current.Kind == ArDeviceKind.Android ? aosSceneName : iosSceneName);
        }
    }

    /// <summary>
    /// A new SelectedAnimal value needs a line here, or UpdateSceneState throws once it is chosen.
    /// </summary>
    private (Transform Prefab, SceneObject? UI) Selected => mCurrentSelectedAnimal switch
    {
        SelectedAnimal.Panda => (PandaPrefab, PandaUIPrefab),
        SelectedAnimal.Penguin => (PenguinPrefab, PenguinUIPrefab),
        SelectedAnimal.Parrot => (ParrotPrefab, ParrotUIPrefab),
        SelectedAnimal.IguanaGrandCayman => (IguanaGrandCaymanPrefab, IguanaGrandCaymanUIPrefab),
        SelectedAnimal.LionAfricanMale => (LionAfricanMalePrefab, LionAfricanMaleUIPrefab),
        SelectedAnimal.RhinoBlack => (RhinoBlackPrefab, RhinoBlackUIPrefab),
        SelectedAnimal.ElephantAft => (ElephantAfrPrefab, ElephantAfrUIPrefab),
        _ => throw new InvalidOperationException($"No animal for {mCurrentSelectedAnimal}."),
    };
}
