/*
 * Checks how a screen's layout adapts: captured variants, the choice of a layout by device or
 * shape, the safe area and turns of the device. Layouts travel as JSON text, in which a record
 * names an object by its path and holds the settings of its components. Tests set the device name
 * and window size first and then call the update under test, or run frames until the change is
 * noticed.
 */
using WildQuarters.Platform.Devices;
using ZUVoriv.UI;
using ZUVoriv.UI.MultiResolution;

namespace WildQuarters.Game.Tests.Screens;

public sealed class ScreenLayoutTests : UITest
{
    private const string Shelf = """
        Subject:
          extends: TestScreen
          components: { UIMultiResolution: {}, CanvasScaler: {} }
          children: { Sign: { use: TestWidget, components: { GridLayout: {} } } }
        """;

    [Fact]
    public void ACapturedVariantHoldsOnlyTheDifferencesAndReproducesThem()
    {
        var root = Open<UIMultiResolution>(Shelf);
        // With null as the baseline the layout holds the full state. Going through JSON also
        // proves that the written form is enough to compare with and to restore from.
        var standard = UILayout.FromJson(new UILayout("Default", root.Transform, null).ToJson());
        Assert.Empty(new UILayout("Same", root.Transform, standard).GameObjects);
        Widget("Sign")._Text!.FontSize = 40;
        Find<GridLayout>("Sign").Padding = new Edges(1, 2, 3, 4);

        var variant = new UILayout("Large", root.Transform, standard);
        // The font size belongs to the child Caption and the padding to Sign itself, so two
        // entries are expected.
        Assert.Equal(["Sign", "Sign/Caption"], variant.GameObjects.Select(entry => entry.Hierarchy));
        root.UpdateUiForConfig(new TextAsset { Text = standard.ToJson() });
        Assert.Equal(20, Widget("Sign")._Text!.FontSize);
        root.UpdateUiForConfig(new TextAsset { Text = variant.ToJson() });
        Assert.Equal((40, new Edges(1, 2, 3, 4)), (Widget("Sign")._Text!.FontSize, Find<GridLayout>("Sign").Padding));
    }

    /// <summary>
    /// The shape is width / 720. 1280 gives 1.78, 1440 gives exactly 2, which fits both ranges and
    /// takes the first, 1500 gives 2.08, and 700 gives 0.97, which fits none. "tablet" does not
    /// match "Tablet", so its shape decides.
    /// </summary>
    [Theory]
    [InlineData("Tablet", 1280, 1)]
    [InlineData("tablet", 1280, 2)]
    [InlineData("Phone", 1440, 2)]
    [InlineData("Phone", 1500, 3)]
    [InlineData("Phone", 700, 0)]
    public void TheDeviceWinsOverTheFirstMatchingShape(string device, int width, int expectedOrder)
    {
        var root = Open<UIMultiResolution>(Shelf);
        root._DeviceConfigs.Add(new() { _DeviceName = "Tablet", _Config = Sorted(1) });
        root._AspectRatioConfig.Add(new() { _MinAspectRatio = 1, _MaxAspectRatio = 2, _Config = Sorted(2) });
        root._AspectRatioConfig.Add(new() { _MinAspectRatio = 2, _MaxAspectRatio = 3, _Config = Sorted(3) });
        Device.Current.Name = device;
        Screen.SetWindowSize(width, 720);

        root.UpdateUi();

        Canvas canvas = root.GetComponent<Canvas>()!;
        Assert.Equal((expectedOrder, CanvasMode.Overlay), (canvas.SortingOrder, canvas.Mode));
        // A single warning about the missing object shows that one layout was applied and that the
        // rest of it still took effect. The two spaces after "Gone" belong to the expected
        // message.
        Assert.Equal(
            expectedOrder == 0 ? [] : ["Couldn't find the game object Gone  in the gameobject " + root.Name],
            Messages(LogSeverity.Warning));
    }

    /// <summary>
    /// The band depends on the screen's width: Narrow, which ends at 300, rises with the area at
    /// 1280 but stays at the bottom at 2000. AsideCentre rises in both rows, although it sits 500
    /// left of the middle.
    /// </summary>
    [Theory]
    [InlineData(1280, 30, new[] { 0f, 30, 30, 30, 0, 30 })]
    [InlineData(2000, 40, new[] { 0f, 0, 40, 40, 0, 40 })]
    public void CornerWidgetsOutsideTheCentralBandKeepTheirHeightWhenTheSafeAreaRises(int width, int inset, float[] heights)
    {
        Screen.SetWindowSize(width, 720);
        var area = Open<UISafeArea>("""
            Subject:
              extends: TestScreen
              components: { UISafeArea: {} }
              children:
                SafeArea:
                  rect: { anchor: stretch }
                  children:
                    Corner: { use: TestWidget }
                    Narrow: { use: TestWidget, size: [300, 100] }
                    Wide: { use: TestWidget, size: [500, 100] }
                    Centre: { use: TestWidget, rect: { anchor: bottom } }
                    Right: { use: TestWidget, rect: { anchor: bottom-right } }
                    AsideCentre: { use: TestWidget, rect: { anchor: bottom, position: [-500, 0] } }
            """);
        RectTransform safe = Find<RectTransform>("SafeArea");
        // Before an inset is applied, the area spans its whole parent.
        Assert.Equal((Vector2.Zero, Vector2.One), (safe.AnchorMin, safe.AnchorMax));

        area.ApplySafeArea(new Rect(0, inset, width, 720 - inset));

        string[] names = ["Corner", "Narrow", "Wide", "Centre", "Right", "AsideCentre"];
        Assert.Equal(heights, names.Select(name => MathF.Round(Widget(name).pRectTransform.ScreenRect.Y)));
    }

    [Fact]
    public void ATurnOfTheHandheldIsReportedOnce()
    {
        var area = Open<UISafeArea>("""
            Subject: { extends: TestScreen, components: { UISafeArea: {} } }
            """);
        int turns = 0, resizes = 0;
        area.OnOrientationChanged += () => turns++;
        area.OnResolutionChanged += () => resizes++;

        // Both changes happen before a frame runs, so the new size must be taken as part of the
        // turn and not reported as a separate resize.
        Screen.Orientation = ScreenOrientation.Portrait;
        Screen.SetWindowSize(720, 1280);
        Run(0.2f);

        Assert.Equal((1, 0), (turns, resizes));
    }

    /// <summary>
    /// A record of an unknown kind must pass without an exception and leave the sorting order at 0.
    /// </summary>
    [Theory]
    [InlineData("Unknown", 0)]
    [InlineData("Canvas", 7)]
    public void ARecordGoesToTheOperationOfItsKind(string kind, int expectedOrder)
    {
        var root = Open<UIMultiResolution>(Shelf);
        root.UpdateComponent(root.Transform, $$"""{"Type":"{{kind}}","RenderMode":0,"SortOrder":7}""");
        Assert.Equal(expectedOrder, root.GetComponent<Canvas>()!.SortingOrder);
    }

    /// <summary>
    /// Builds a layout whose first entry names a missing object and whose second, with an empty
    /// path, means the root. An unknown kind stands before the Canvas record, so the order is set
    /// only if neither of them stops the update. Component records are JSON inside JSON strings,
    /// hence the escaped quotes.
    /// </summary>
    private static TextAsset Sorted(int order) => new()
    {
        Text = $$"""
            { "GameObjects": [
              { "Hierarchy": "Gone", "ComponentsJson": [] },
              { "Hierarchy": "", "ComponentsJson": [
                "{\"Type\":\"Unknown\"}", "{\"Type\":\"Canvas\",\"RenderMode\":2,\"SortOrder\":{{order}} }"] }] }
            """,
    };
}
