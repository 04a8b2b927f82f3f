namespace ZERezedAD;

/// <summary>For developers: a menu that loads an AR scene by itself, with a chosen animal. It stays for the whole run.</summary>
public sealed class AnimalSelectionMenu : Component
{
    private static AnimalSelectionMenu? mMenu;

    public string animalSelectionSceneName = "AnimalSelection";
    public string aosSceneName = GameManager.DefaultAosScene;
    public string iosSceneName = GameManager.DefaultIosScene;
    public SceneObject uiRoot = null!;

    /// <summary>The animal, and anything further to show with it, for each of the menu's buttons.</summary>
    public Dictionary<SelectedAnimal, Choice> Choices = [];

    private SelectedAnimal mCurrentSelectedAnimal;
    private bool mForceHideMenu;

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
        mForceHideMenu &= isHome;
        uiRoot.SetActive(isHome && !mForceHideMenu);
    }

    /// <summary>Hands the chosen animal to the loaded scene's AR state.</summary>
    public void UpdateSceneState()
    {
        if (SceneObject.FindComponent<ARState>() is { } scan)
        {
            (scan.AnimalPrefab, scan.PhotoUI) =
                (Choices[mCurrentSelectedAnimal].Prefab, Choices[mCurrentSelectedAnimal].UIPrefab);
        }
    }

    protected override void OnCreate()
    {
        if (mMenu != null)
        {
            Destroy(SceneObject);
            return;
        }

        mMenu = this;
        KeepAcrossLevels(this);
        CallRepeating(nameof(UpdateUI), 1, 1);
    }

    private void LaunchARGame(SelectedAnimal animal)
    {
        (mCurrentSelectedAnimal, mForceHideMenu) = (animal, true);
        UpdateUI();
        if (ArDevice.Current.Kind != ArDeviceKind.None)
        {
            Levels.Load(ArDevice.Current.Kind == ArDeviceKind.Android ? aosSceneName : iosSceneName);
        }
    }

    /// <summary>What one button of the menu plays.</summary>
    public sealed class Choice
    {
        public Transform Prefab = null!;
        public SceneObject? UIPrefab;
    }
}
