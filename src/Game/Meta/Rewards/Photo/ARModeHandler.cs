/*
 * Runs a trip to the photo mode and back across level changes. LoadARMode notes the animal in the
 * world's ARModeHandlerState, so that the notes outlast the zoo level, and loads the photo level.
 * OnStart then begins the loads that StartWhenReady waits for before it calls GameAPI.StartARGame
 * with this class's callbacks. OnARModeEnd either pauses the round for the end screen or destroys
 * the game, and OnARModeDestroyed clears the notes and loads the zoo again.
 */
using System.Collections;
using ZERezedAD;
using ZUVoriv.Analytics;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Takes one of the zoo's animals into the photo mode, and brings the player back.</summary>
public class ARModeHandler : Component
{
    private static ARModeHandlerState Own => World.Current.Get<ARModeHandlerState>();

    /// <summary>Shows the placeholders, whatever animal was sent.</summary>
    public bool _UseTempAnimalAsset;

    /// <summary>Stands in for an animal that cannot be loaded.</summary>
    public SceneObject _TempAnimal = null!;

    /// <summary>Stands in for a scenery that cannot be loaded.</summary>
    public SceneObject _TempBiome = null!;

    private string m_ARPhoto3DSceneName = "";
    private string m_ARPhotoIOSSceneName = "";
    private string m_ARPhotoAndroidSceneName = "";
    private UIARPhotoEnd m_EndScreen = null!;
    private SceneObject[] m_FoodInventory = [];
    private List<ARBiomePath> m_BiomePath = [];

    /// <summary>The lesson's and warnings' words as a child should read them, handed to the mode before each trip.</summary>
    private List<ARPhotoWords> m_Words = [];

    /// <summary>Until this topic has been played, the mode runs its own tutorial.</summary>
    private string m_TutorialName = "";

    private SceneObject? mAnimalReference;
    private SceneObject? mBiomeReference;
    private int mNumberOfScenesToPreload;

    /// <summary>The animal's own picture, for the knob of the mode's calm bar; none until it has been tried for.</summary>
    private Sprite? mAnimalPicture;

    /// <summary>
    /// Kept apart from the sprite, since a null sprite may mean either still loading or failed.
    /// </summary>
    private bool mAnimalPictureTried;

    /// <summary>What the last round earned, for the animal to show back in the zoo.</summary>
    public static List<RewardedItem> pRewardedItems { get => Own.RewardedItems; set => Own.RewardedItems = value; }

    public static int pAnimalLevel { get => Own.AnimalLevel; set => Own.AnimalLevel = value; }
    public static string pAnimalID { get => Own.AnimalID; set => Own.AnimalID = value; }
    public static string pAnimalInstanceID { get => Own.AnimalInstanceID; set => Own.AnimalInstanceID = value; }

    /// <summary>On a handheld, waits until the player has turned it upright; a declined prompt runs the second step.</summary>
    public static void RequirePortrait(Action onUpright, Action? onDeclined = null)
    {
        if (PlatformUtil.IsHandheldDevice())
        {
            UIDeviceOrientationPrompt.Show(DeviceOrientation.Portrait, onUpright, onDeclined);
        }
        else
        {
            onUpright();
        }
    }

    /// <summary>
    /// Without an animal the trip goes by what the state still holds; after a finished trip the
    /// asset path and biome are cleared, so both placeholders appear.
    /// </summary>
    public static void LoadARMode(Animal? animal)
    {
        if (animal != null)
        {
            Remember(animal);
        }

        Own.LastOrientation = Screen.Orientation;
        Screen.Orientation = ScreenOrientation.Portrait;
        if (SceneObject.FindComponent<CameraController>() is { } camera)
        {
            camera.CacheCameraPosition();
        }

        ResourceManager.LoadLevel(GameConfig.GetKeyData("ARModeScene") ?? "");
    }

    /// <summary>
    /// Both ends of a row's range count, and the first matching row wins. With rows 1 to 5 Easy and
    /// 6 to 10 Medium, rank 6 is Medium, while rank 11 matches none and falls back to Easy.
    /// </summary>
    public static ARModeDifficulty GetDifficulty(int animalRank) => ZooConfig.pInstance._ARModeDifficultyData
        .Find(row => animalRank >= row._MinRank && animalRank <= row._MaxRank)?._ARModeDifficulty ?? ARModeDifficulty.Easy;

    protected override void OnStart()
    {
        Preload(m_ARPhoto3DSceneName);
        Preload(PlatformUtil.IsiOS() ? m_ARPhotoIOSSceneName : m_ARPhotoAndroidSceneName);
        // An empty asset path becomes null before the suffix is added; the suffix alone would no
        // longer be null, and LoadTemplate would treat it as a path.
        string? animalPath = Own.mAnimalAssetPath.Length > 0 ? Own.mAnimalAssetPath + GameConfig.GetKeyData("ARAssetSuffix") : null;
        string? biomePath = m_BiomePath.Find(path => path._BiomeType == Own.mAnimalBiomeType)?._BundlePath;
        LoadTemplate(animalPath, _TempAnimal, template => mAnimalReference = template);
        LoadTemplate(biomePath, _TempBiome, template => mBiomeReference = template);
        LoadAnimalPicture();
        StartRoutine(StartWhenReady());
    }

    /// <summary>
    /// Matters when the component goes before the mode's level has loaded. Once OnModeSceneLoaded
    /// has unsubscribed itself, removing it again does nothing.
    /// </summary>
    protected override void OnDestroy() => Levels.LevelLoaded -= OnModeSceneLoaded;

    /// <summary>
    /// Copies plain values, so the trip does not need the animal object after the level change. The
    /// rank is raised to at least 1: a missing catalog item and a RankId of 0 both give 1.
    /// </summary>
    private static void Remember(Animal animal)
    {
        Own.mAnimalAssetPath = animal.pCatalogItem?.AssetName ?? "";
        Own.mAnimalBiomeType = animal.GetHabitat() is { } habitat ? habitat.pCurrentBiomeData?.DisplayName : null;
        Own.mAnimalRank = Math.Max(animal.pCatalogItem?.RankId ?? 1, 1);
        pAnimalID = animal.pItemID ?? "";
        pAnimalLevel = animal.pCurrentLevel;
        pAnimalInstanceID = animal.pItemInstance?.ItemInstanceId ?? "";
        Own.AnimalPictureAddress = animal.pCatalogItem?.ItemImageUrl ?? "";
    }

    /// <summary>
    /// An error counts as an end too; otherwise one failed load would keep StartWhenReady waiting
    /// for good.
    /// </summary>
    private static bool IsOver(ResourceLoadEvent loadEvent) =>
        loadEvent is ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR;

    private static GameAPI.Difficulty CreateDifficulty(Transform animal)
    {
        const float distanceToSuitAnimal = -1;
        return GetDifficulty(Own.mAnimalRank) switch
        {
            ARModeDifficulty.Hard => GameAPI.Difficulty.Hard(animal, distanceToSuitAnimal),
            ARModeDifficulty.Medium => GameAPI.Difficulty.Medium(animal, distanceToSuitAnimal),
            _ => GameAPI.Difficulty.Easy(animal, distanceToSuitAnimal),
        };
    }

    /// <summary>
    /// Serves a single level load: it unsubscribes itself, then removes the load screen.
    /// </summary>
    private static void OnModeSceneLoaded(Level level, bool additive)
    {
        Levels.LevelLoaded -= OnModeSceneLoaded;
        ResourceManager.DestroyLoadScreen();
    }

    private static void OnARModeDestroyed()
    {
        // The animal's ids, level and rank are left in place, so they can still be read back in
        // the zoo.
        Own.mAnimalAssetPath = "";
        Own.mAnimalBiomeType = null;
        Own.AnimalPictureAddress = "";
        ResourceManager.LoadLevel(GameConfig.GetKeyData("ZooScene") ?? "");
        Screen.Orientation = Own.LastOrientation;
    }

    public static void OnARGameEvent(GameAPI.GameEvent gameEvent, bool isARMode)
    {
        string? result = gameEvent switch
        {
            GameAPI.GameEvent.GameSucceeded => AnalyticConstants.Success,
            GameAPI.GameEvent.GameFailedFight => AnalyticConstants.FailedFight,
            GameAPI.GameEvent.GameFailedFlight => AnalyticConstants.FailedFlight,
            GameAPI.GameEvent.GameFailedTimeout => AnalyticConstants.FailedTimeout,
            GameAPI.GameEvent.OnExitGame => AnalyticConstants.Quit,
            _ => null,
        };
        if (result != null)
        {
            AnalyticAgent.LogEvent(AnalyticEvent.AR, new Dictionary<string, object>
            {
                [AnalyticConstants.AnimalID] = pAnimalID,
                [AnalyticConstants.ARMode] = isARMode,
                [AnalyticConstants.Result] = result,
            });
        }
    }

    private static void CountPhoto()
    {
        if (AchievementManager._Instance != null)
        {
            AchievementManager._Instance.IncrementAchievement(AchievementType.COMPLETE_AR_PHOTO_MODE, null, 1);
        }
    }

    private void Preload(string sceneName)
    {
        // Counted before the request, so a callback that comes at once has something to take away.
        // Two preloads raise it to 2, progress events subtract 0, and a final event subtracts 1,
        // down to the 0 that StartWhenReady needs.
        mNumberOfScenesToPreload++;
        ResourceManager.PreloadLevel(
            sceneName, (_, loadEvent, _, _, _) => mNumberOfScenesToPreload -= IsOver(loadEvent) ? 1 : 0);
    }

    /// <summary>
    /// Hands over the loaded template or the placeholder. The placeholder must be set, because
    /// StartWhenReady does not go on while either reference is null.
    /// </summary>
    private void LoadTemplate(string? path, SceneObject placeholder, Action<SceneObject> take)
    {
        if (_UseTempAnimalAsset || path == null)
        {
            take(placeholder);
        }
        else if (path.Split('/').Length != 3)
        {
            // A path needs exactly three parts: a/b/c is loaded, while a/b and a/b/c/d end here
            // with the placeholder.
            VTDebug.LogError("Invalid resourceName!");
            take(placeholder);
        }
        else
        {
            ResourceManager.LoadAssetFromBundle(path, OnLoadEvent, typeof(SceneObject));
        }

        void OnLoadEvent(string url, ResourceLoadEvent loadEvent, float progress, object? template, object? userData)
        {
            if (IsOver(loadEvent))
            {
                take(template as SceneObject ?? placeholder);
            }
        }
    }

    private void LoadAnimalPicture()
    {
        if (Own.AnimalPictureAddress.Length == 0)
        {
            // With no address there is no load to set the flag, and the start would wait for ever.
            mAnimalPictureTried = true;
            return;
        }

        ResourceManager.LoadAssetFromBundle(Own.AnimalPictureAddress, (_, loadEvent, _, picture, _) =>
        {
            if (IsOver(loadEvent))
            {
                (mAnimalPicture, mAnimalPictureTried) = (picture as Sprite, true);
            }
        }, typeof(Sprite));
    }

    private IEnumerator StartWhenReady()
    {
        yield return Wait.Until(() => mAnimalReference != null && mBiomeReference != null && mNumberOfScenesToPreload == 0
            && mAnimalPictureTried);
        if (Camera.Main != null)
        {
            Camera.Main.SceneObject.SetActive(false);
        }

        // Subscribed before the start, so that the level StartARGame loads is not missed.
        Levels.LevelLoaded += OnModeSceneLoaded;
        HandOverWords();
        Transform animal = mAnimalReference!.Transform;
        // Additive loading keeps this component's level beside the mode's, so the callbacks and
        // the end screen remain usable. The tutorial flag is read here, before OnARModeLoaded
        // saves it as played.
        GameAPI.StartARGame(
            animal, [.. m_FoodInventory.Select(food => food.Transform)], null, null, null, mBiomeReference!.Transform,
            CreateDifficulty(animal), enableTutorial: !UITutorialWindow.IsTutorialPlayed(m_TutorialName),
            OnARModeLoaded, OnARModeEnd, OnARModeDestroyed, OnARGameEvent, LoadSceneMode.Additive);
    }

    private void HandOverWords()
    {
        foreach (ARPhotoWords words in m_Words)
        {
            // GetField finds public fields by exact, case-sensitive name; a name without one is
            // logged and skipped, and the remaining words are still handed over.
            if (typeof(TextCollection).GetField(words._Name) is null)
            {
                VTDebug.LogError($"The photo mode has no text called {words._Name}.");
            }
            else
            {
                GameAPI.SetGameText(words._Name, words._Text);
            }
        }
    }

    /// <summary>
    /// Saves the tutorial as played once the mode has loaded, not once it is finished, so leaving
    /// midway does not bring it back on the next trip.
    /// </summary>
    private void OnARModeLoaded()
    {
        UITutorialWindow.SaveTutorial(m_TutorialName, null, null);
        ShowAnimalOnCalmBar();
    }

    /// <summary>The calm bar's knob is the animal being photographed, rather than the mode's stand-in for any animal.</summary>
    private void ShowAnimalOnCalmBar()
    {
        if (mAnimalPicture != null && ZERezedAD.UI.Singleton != null)
        {
            ZERezedAD.UI.Singleton.FightFlightBar.Sprite = mAnimalPicture;
        }
    }

    private void OnARModeEnd(bool succeed)
    {
        if (succeed)
        {
            // The fact card, its film and the prize cover the round from here on: its clock stands still beneath them
            // until another go starts it again.
            GameAPI.PauseARGame();
            // CountPhoto is passed on rather than called, which leaves the moment of counting to
            // the end screen.
            m_EndScreen.AwardFFC(CountPhoto);
        }
        else
        {
            GameAPI.DestroyARGame();
        }
    }
}
