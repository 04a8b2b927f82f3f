/*
 * Checks the stage that FTUEController takes from the player's stored data, and the HUD controls
 * it shows or enables for a stage. Make builds the controller with three plain widgets, one for
 * each kind of control, and returns them in a fixed order. The stage and its event are static, so
 * they outlast any one controller. Stored data must therefore be cached before Make is called, and
 * handlers removed afterwards.
 */
using WQZoo.Quest;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>The first-time walk-through's stage: where it is read from, and what the HUD lets a new player use at each.</summary>
public sealed class FirstTimeStageTests : GameTest
{
    /// <summary>
    /// Store stands for the later features, Profile for the locked controls and Coins for the
    /// counters. The other children only fill references, and a single Line widget serves for the
    /// quest's texts and buttons.
    /// </summary>
    private const string Controller = """
        Walk:
          rect: {}
          components:
            FTUEController:
              m_StageKey: FTUEStage
              m_LaterFeatures: [$Store]
              m_LockedControls: [$Profile]
              m_Counters: [$Coins]
              m_UIQuest: $Quest
              m_CommonLevel: $Level
              m_StoreInventory: $Inventory
              m_StorageMenu: $Storage
              m_CameraController: $Camera
          children:
            Quest:
              rect: {}
              components: { UIQuest: { _Visible: false, m_DialogueView: $Line, m_TxtDialogueTitle: $Line, m_TxtDialogueMessage: $Line, m_BtnPreviousDialogue: $Line, m_BtnNextDialogue: $Line, m_BtnContinue: $Line } }
              children: { Line: { rect: {}, components: { UIWidget: {} } } }
            Level: { components: { CommonLevel: {} } }
            Inventory: { rect: {}, components: { UIInventory: { _Visible: false, m_TxtStatus: $Line, m_StorageMenu: $Storage } } }
            Storage: { rect: {}, components: { UIZooStorageMenu: { _Visible: false } } }
            Camera: { active: false, components: { CameraController: { m_Camera: $Camera, m_AudioListener: $Camera } } }
            Store: { rect: {}, components: { UIWidget: {} } }
            Profile: { rect: {}, components: { UIWidget: {} } }
            Coins: { rect: {}, components: { UIWidget: {} } }
        """;

    /// <summary>Only a stage's own name counts; anything else, a number among them, means the walk-through is over.</summary>
    [Theory]
    [InlineData(null, FTUEStage.ConstructHabitat)]
    [InlineData("RestockFood", FTUEStage.RestockFood)]
    [InlineData("PlaceAnimal", FTUEStage.PlaceAnimal)]
    [InlineData("Sleeping", FTUEStage.ConstructHabitat)]
    [InlineData("0", FTUEStage.ConstructHabitat)]
    [InlineData("-1", FTUEStage.ConstructHabitat)]
    public void TheStageIsTheOneNamedInThePlayersData(string? stored, FTUEStage stage)
    {
        // A null case caches nothing, which is how a player with no stored stage is tested.
        if (stored != null)
        {
            PlayerInfo.CacheUserData("FTUEStage", stored);
        }

        Make();

        // ConstructHabitat doubles as the value for a finished walk-through, so it is the one
        // stage here that must not report being under way. Text such as "0" must give it too,
        // though an ordinary enum parse would accept a number.
        Assert.Equal((stage, stage != FTUEStage.ConstructHabitat), (FTUEController.pStage, FTUEController.pIsUnderFTUE));
    }

    /// <summary>Later features stay hidden and locked controls idle until the end; the counters come with the food.</summary>
    [Theory]
    [InlineData(FTUEStage.PlaceAnimal, "store hidden, profile idle, coins hidden")]
    [InlineData(FTUEStage.WelcomeAnimal, "store hidden, profile idle, coins hidden")]
    [InlineData(FTUEStage.RestockFood, "store hidden, profile idle, coins shown")]
    [InlineData(FTUEStage.LevelUP, "store hidden, profile idle, coins shown")]
    [InlineData(FTUEStage.ConstructHabitat, "store shown, profile usable, coins shown")]
    public void TheHudOffersEachStageWhatItNeeds(FTUEStage stage, string hud)
    {
        UIWidget[] widgets = Make();
        FTUEController.pStage = stage;
        // Assigning pStage comes after Make, which would otherwise set the stage from stored data.
        // The HUD is then brought into line by this call.
        FTUEController.SetControlsActive();

        string Shown(UIWidget widget) => widget.pVisible ? "shown" : "hidden";
        Assert.Equal(
            $"store {Shown(widgets[0])}, profile {(widgets[1].pState == WidgetState.INTERACTIVE ? "usable" : "idle")}, coins {Shown(widgets[2])}",
            hud);
    }

    [Fact]
    public void SettingTheStageUnderWayTellsNobody()
    {
        PlayerInfo.CacheUserData("FTUEStage", "WelcomeAnimal");
        Make();
        var told = new List<FTUEStage>();
        // Subscribing after Make keeps anything announced during start-up out of the list.
        FTUEController.OnFTUEStage += told.Add;

        FTUEController.SetStage(FTUEStage.WelcomeAnimal);
        // The event is static, so a handler left on it would go on hearing stages set by later
        // tests.
        FTUEController.OnFTUEStage -= told.Add;

        Assert.Empty(told);
        Assert.Equal(FTUEStage.WelcomeAnimal, FTUEController.pStage);
    }

    private UIWidget[] Make()
    {
        SceneObject walk = EngineObject.Instantiate(LoadContent(Controller).Get<SceneObject>("Walk")!);
        Step(2);
        // Callers index the result as 0 for Store, 1 for Profile and 2 for Coins. Single throws if
        // a name is missing or occurs twice.
        return [.. new[] { "Store", "Profile", "Coins" }.Select(name => walk.GetComponentsInChildren<UIWidget>().Single(widget => widget.Name == name))];
    }
}
