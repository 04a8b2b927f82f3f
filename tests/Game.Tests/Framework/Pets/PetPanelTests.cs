/*
 * Drives a UiPetMeter built from an inline scene and reads back its widgets' text, progress and
 * running animations. The constructor loads the rank table, then adds the managers and raises an
 * owl with a happiness and an energy meter; each test then calls Open to build the toolbar, the
 * panel and a menu that counts. Changing a meter on the pet does not redraw the panel, so the
 * tests set the value on mPet first and then call SetMeter on mPanel. The panel finds its pet
 * through SanctuaryManager's static current pet, which one test clears.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Pet;
using ZUVoriv.UI;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Pets;

/// <summary>
/// The pet's panel on the keeper's toolbar, as the game's own screen: energy as "value / most", the face for its mood,
/// how far it is through its level, its name, and the pet's menu that the energy and the mood open.
/// </summary>
public sealed class PetPanelTests : OwlTest
{
    private static readonly Guid Owl = Guid.Parse("6b0c3a51-0a77-4d43-9a8e-1f5a2c7b0d11");
    private readonly SanctuaryPet mPet;
    /// <summary>
    /// Shared by the raised owl and by Most, so both work from the same type and stage. With
    /// pNoSave set, changes made by the tests do not mark the record for saving.
    /// </summary>
    private readonly RaisedPetData mData = new() { EntityID = Owl, Name = "Hootie", PetTypeID = 11, pStage = RaisedPetStage.ADULT, Gender = Gender.Female, pNoSave = true };
    private readonly SanctuaryManager mManager;
    private UiPetMeter mPanel = null!;

    public PetPanelTests()
    {
        // Pet ranks start at 0, 50 and 120 points.
        ServeRanks(string.Concat(new[] { 0, 50, 120 }.Select((points, index) =>
            $"<UserRank><Value>{points}</Value><PointTypeID>8</PointTypeID><GlobalRankID>{index + 80}</GlobalRankID></UserRank>")));
        // The ranks have to be served before Init asks for them, and ready before a test adds
        // points, because points added without rank tables are dropped.
        UserRankData.Init();
        RunUntil(() => UserRankData.pIsReady);

        Add<UIManager>();
        mManager = Add<SanctuaryManager>("PfSanctuaryManager");
        mManager._SanctuaryDataURL = "";
        mPet = RaiseOwl(mData, settings => settings._Meters = [new() { _Type = SanctuaryPetMeterType.HAPPINESS }, new() { _Type = SanctuaryPetMeterType.ENERGY }]);
    }

    /// <summary>
    /// A panel with the widgets that it finds by name, on a toolbar that has (or lacks) its anchor, and a pet menu that
    /// counts its openings.
    /// </summary>
    private UiPetMeter Open(bool anchored = true)
    {
        // Leaving out the anchor child is the one difference between the two toolbars; the toolbar
        // object itself exists in both, so the search fails at the anchor and not earlier.
        string anchor = anchored ? ", children: { PetMeterAnchor: { rect: { anchor: stretch } } }" : "";
        // The child names are what the panel looks its widgets up by, and the names lists are the
        // animation names that the tests compare, so renaming either here breaks the lookups or
        // the expected values.
        SceneObject scene = EngineObject.Instantiate(LoadContent($$"""
            Part:
              abstract: true
              rect: { anchor: stretch }
              components: { NonDrawableGraphic: {}, UIButton: { _Text: $self/Caption, _Background: $self/Face } }
              children:
                Face: { rect: { anchor: stretch }, components: { Image: {} } }
                Caption: { rect: { anchor: stretch }, components: { Label: {} } }
            Faces:
              abstract: true
              params: { names: [] }
              use: Part
              components: { UIAnim2D: { _Anims: [{ each: =names, _Name: =item, _Length: 1, _LoopCount: -1 }] } }
            Bar: { abstract: true, use: Part, components: { UIProgressBar: { replaces: UIButton, _FillImage: $self/Face } } }
            Subject:
              rect: { anchor: stretch }
              components: { Canvas: {} }
              children:
                {{SanctuaryManager.TOOLBAR_NAME}}: { rect: { anchor: stretch }{{anchor}} }
                Panel:
                  rect: { anchor: stretch }
                  components: { UiPetMeter: {} }
                  children:
                    DragonMood: { use: Faces, names: [FiredUp, Happy, Angry] }
                    MeterBarEnergyBkg: { use: Faces, names: [Normal, FlashRed] }
                    DragonXpMeter: { use: Bar }
                    MeterBarEnergy: { use: Bar }
                    TxtMeterBarEnergy: { use: Part }
                    TxtDragonLevel: { use: Part }
                    TxtPetName: { use: Part }
                    DragonPic: { use: Part }
                    AniPointer: { use: Part }
            """).Get<SceneObject>("Subject")!);
        // The object's name is how a click reaches the menu, so the counter must sit on an object
        // called PfPetCSM. The steps that follow let the panel start and attach itself before a
        // test uses it.
        Add<Menu>("PfPetCSM");
        Step(2);
        mPanel = scene.GetComponentInChildren<UiPetMeter>(true)!;
        return mPanel;
    }

    private sealed class Menu : Component
    {
        public int Opened { get; private set; }

        public void OnActivate() => Opened++;
    }

    /// <summary>
    /// Asks the game's data for the meter's maximum at the owl's type and stage, so that tests can
    /// set a meter by share whatever the maximum is.
    /// </summary>
    private float Most(SanctuaryPetMeterType type) => SanctuaryData.GetMaxMeter(type, mData);

    /// <summary>
    /// Gives an empty string when the widget, its animation or a current clip is missing, so a
    /// comparison fails with a readable value instead of an exception.
    /// </summary>
    private static string Playing(UIWidget? widget) => widget?.pAnim2D?.pCurrentAnimInfo?._Name ?? "";

    /// <summary>
    /// The maximum comes out as 2 × (1 + ageShare). With 0 it is 2, so a share of 0.75 gives 1.5,
    /// shown as "2 / 2", and 0.2 gives 0.4, shown as "0 / 2". With -0.6 it is 0.8, so half is 0.4
    /// and both are shown times 100 as "40 / 80"; a maximum of exactly 1 is still shown that way.
    /// Flashing goes by the share and not by the rounded text: 0.2 is still Normal, 0.19 is not.
    /// </summary>
    [Theory]
    // the energy's share of the owl's most (and that most, set by the age's share); the bar; the text; the background
    [InlineData(0.5f, 0f, 0.5f, "1 / 2", "Normal")]
    [InlineData(0.2f, 0f, 0.2f, "0 / 2", "Normal")]
    [InlineData(0.19f, 0f, 0.19f, "0 / 2", "FlashRed")]
    [InlineData(0.75f, 0f, 0.75f, "2 / 2", "Normal")]
    // a most of 1 or less is shown in hundredths
    [InlineData(0.5f, -0.6f, 0.5f, "40 / 80", "Normal")]
    [InlineData(0.5f, -0.5f, 0.5f, "50 / 100", "Normal")]
    public void TheEnergyBarShowsValueOverMostAndFlashesRedWhenTired(float share, float ageShare, float bar, string text, string background)
    {
        // Has to be in place before Most is called below, since the modifier changes the maximum
        // that the share is multiplied by.
        SanctuaryData.pInstance!._Settings[0]._EnergyModifier = new() { _MeterMultiplierAtAge = [new() { _PetStage = RaisedPetStage.ADULT, _Value = ageShare }] };
        Open();
        mPet.SetMeter(SanctuaryPetMeterType.ENERGY, share * Most(SanctuaryPetMeterType.ENERGY), true);
        mPanel.SetMeter(SanctuaryPetMeterType.ENERGY, 0);

        Assert.Equal(bar, mPanel.mMeterBarEnergyProgress!.pProgress, 3);
        Assert.Equal((text, background), (mPanel.mMeterBarEnergyTxt!.pText, Playing(mPanel.mMeterBarEnergyBkg)));
        Assert.Equal(background == "FlashRed", mPanel.IsMeterFlashing());
    }

    /// <summary>
    /// Both limits belong to the better face: 0.9 is already FiredUp and 0.5 already Happy.
    /// </summary>
    [Theory]
    // happiness as a share of its most; the face
    [InlineData(1f, "FiredUp")]
    [InlineData(0.9f, "FiredUp")]
    [InlineData(0.89f, "Happy")]
    [InlineData(0.5f, "Happy")]
    [InlineData(0.49f, "Angry")]
    public void TheMoodFaceIsFiredUpHappyOrAngryByTheThresholds(float share, string face)
    {
        Open();
        mPet.SetMeter(SanctuaryPetMeterType.HAPPINESS, share * Most(SanctuaryPetMeterType.HAPPINESS), true);
        mPanel.SetMeter(SanctuaryPetMeterType.HAPPINESS, 0);
        Assert.Equal(face, Playing(mPanel.mPetMoodBkg));
    }

    [Fact]
    public void EachMeterRefreshesOnlyItsOwnPartOfThePanel()
    {
        Open();
        // Puts the panel in a known state, "1 / 2" and Angry, that differs from the values set
        // next, so a refresh of the wrong part would show.
        mPet.SetMeter(SanctuaryPetMeterType.ENERGY, 0.5f * Most(SanctuaryPetMeterType.ENERGY), true);
        mPet.SetMeter(SanctuaryPetMeterType.HAPPINESS, 0.1f * Most(SanctuaryPetMeterType.HAPPINESS), true);
        mPanel.SetMeter(SanctuaryPetMeterType.ENERGY, 0);
        mPanel.SetMeter(SanctuaryPetMeterType.HAPPINESS, 0);
        (string energy, string face) = (mPanel.mMeterBarEnergyTxt!.pText, Playing(mPanel.mPetMoodBkg));

        mPet.SetMeter(SanctuaryPetMeterType.ENERGY, 0.1f * Most(SanctuaryPetMeterType.ENERGY), true);
        mPet.SetMeter(SanctuaryPetMeterType.HAPPINESS, Most(SanctuaryPetMeterType.HAPPINESS), true);
        // The pet's two meters have changed by now, but a refresh for HEALTH touches neither
        // widget, so the old text and face must remain.
        mPanel.SetMeter(SanctuaryPetMeterType.HEALTH, 0);
        Assert.Equal((energy, face), (mPanel.mMeterBarEnergyTxt!.pText, Playing(mPanel.mPetMoodBkg)));

        mPanel.SetMeter(SanctuaryPetMeterType.HAPPINESS, 0);
        Assert.Equal((energy, "FiredUp"), (mPanel.mMeterBarEnergyTxt!.pText, Playing(mPanel.mPetMoodBkg)));
        mPanel.SetMeter(SanctuaryPetMeterType.ENERGY, 0);
        Assert.Equal(("0 / 2", "FlashRed"), (mPanel.mMeterBarEnergyTxt!.pText, Playing(mPanel.mMeterBarEnergyBkg)));
    }

    /// <summary>
    /// Progress is (points - this rank's start) / (next rank's start - this rank's start). 25
    /// points give 25 / 50 = 0.5 in rank 1, and 85 give (85 - 50) / (120 - 50) = 0.5 in rank 2.
    /// Rank 3 has no next rank to measure against, so 120 and 400 both fill the bar.
    /// </summary>
    [Theory]
    // the owl's points; the level shown; how full the level's bar is
    [InlineData(0, "1", 0f)]
    [InlineData(25, "1", 0.5f)]
    [InlineData(85, "2", 0.5f)]
    [InlineData(120, "3", 1f)]
    [InlineData(400, "3", 1f)]
    public void TheLevelBarFillsFromThisRanksPointsToTheNextsAndIsFullAtTheTop(int points, string level, float progress)
    {
        PetRankData.AddPoints(Owl, points);
        Open();
        mPanel.SetLevelandRankProgress();

        // The false half of the pair checks that drawing the level also clears mUpdateRankUi, the
        // flag that RefreshAll raises.
        Assert.Equal((level, false), (mPanel.mPetLevelTxt!.pText, mPanel.mUpdateRankUi));
        Assert.Equal(progress, mPanel.mPetXpMeterProgress!.pProgress, 3);
    }

    [Fact]
    public void TheNameIsTheOneGivenOrElseThePetsOwnOrElseTwoDashes()
    {
        Open();
        mPanel.SetPetName("Bo");
        Assert.Equal("Bo", mPanel.mPetNameTxt!.pText);
        mPanel.SetPetName("");
        Assert.Equal("Hootie", mPanel.mPetNameTxt.pText);
        (SanctuaryManager.pCurPetInstance, SanctuaryManager.pCurPetData) = (null, null);
        // Both statics are cleared, the pet and its record, so that no source for a name is left.
        mPanel.SetPetName("");
        Assert.Equal("--", mPanel.mPetNameTxt.pText);

        // Without a pet the meters are left as they are.
        string energy = mPanel.mMeterBarEnergyTxt!.pText;
        mPanel.SetAllMeters();
        Assert.Equal(energy, mPanel.mMeterBarEnergyTxt.pText);
    }

    [Fact]
    public void TheEnergyAndTheMoodOpenThePetsMenuUnlessSwitchingIsOff()
    {
        Open();
        Menu menu = SceneObject.Find("PfPetCSM")!.GetComponent<Menu>()!;
        mPanel.OnClick(mPanel.mMeterBarEnergyProgress!);
        mPanel.OnClick(mPanel.mPetMoodBkg!);
        // The name is clicked as a control: three clicks, but two openings.
        mPanel.OnClick(mPanel.mPetNameTxt!);
        Assert.Equal(2, menu.Opened);

        mManager.pDisablePetSwitch = true;
        mPanel.OnClick(mPanel.mMeterBarEnergyProgress!);
        Assert.Equal(2, menu.Opened);
    }

    [Fact]
    public void ThePanelSitsOnTheToolbarsAnchorKeepingItsDepthAndWithoutOneStaysWhereItIs()
    {
        Open();
        Assert.Equal("PetMeterAnchor", mPanel.Transform.Parent?.SceneObject.Name);
        // X and Y of the offset are applied while its Z of 3 is ignored; the panel keeps its own
        // local Z of 7, which is its depth.
        mPanel._PositionOffset = new Vector3(-130, 50, 3);
        mPanel.Transform.LocalPosition = new Vector3(5, 5, 7);
        mPanel.AttachToToolbar();
        Assert.Equal(new Vector3(-130, 50, 7), mPanel.Transform.LocalPosition);

        mPanel.Transform.Position = new Vector3(40, 30, 7);
        // Detaching leaves the panel without a parent and moves its world X and Y to 0, whatever
        // they were before.
        mPanel.DetachFromToolbar();
        Assert.Null(mPanel.Transform.Parent);
        Assert.Equal((0f, 0f), (mPanel.Transform.Position.X, mPanel.Transform.Position.Y));
    }

    [Fact]
    public void AToolbarWithoutTheAnchorIsReportedAndThePanelStaysPut()
    {
        Open(anchored: false);
        Assert.Contains("Could not find PetMeterAnchor under PfToolbar", Messages(LogSeverity.Error));
        Assert.NotEqual("PetMeterAnchor", mPanel.Transform.Parent?.SceneObject.Name);
    }

    [Fact]
    public void AFailedPictureIsReportedAndCountsAsTakenUntilTheNextRefresh()
    {
        Open();
        // A null picture stands for the failure. The taken flag is set all the same, and
        // RefreshAll is what clears it and asks for the rank to be redrawn.
        mPanel.OnPetPictureDone(null);
        Assert.Contains("Failed to get Pet Picture", Messages(LogSeverity.Error));
        Assert.True(mPanel.mIsPetPicTaken);
        mPanel.RefreshAll();
        mPanel.RefreshAll();
        Assert.False(mPanel.mIsPetPicTaken);
        Assert.True(mPanel.mUpdateRankUi);
    }
}
