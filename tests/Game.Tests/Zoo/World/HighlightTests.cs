/*
 * Checks three visual helpers: the tint and label that Highlight gives a tile, the marker that
 * HexHighlight lays over a cell, and the shift that CustomAnchorEffect applies to a text. Each
 * test builds its own small scene and drives the component directly, then undoes the effect, where
 * there is one, to see that it leaves nothing behind.
 */
using HexTileMap;
using WQZoo;

namespace WildQuarters.Game.Tests.Zoo;

public sealed class HighlightTests : GameTest
{
    [Fact]
    public void ATintedTileCountsItsInfluenceInItsLabelAndTintsOnlyItsFirstRenderer()
    {
        var tile = Add<MeshRenderer>("Tile");
        var second = Add<MeshRenderer>("Rim", tile.Transform);
        var label = Add<TextRenderer>("Label", tile.Transform);
        var tint = tile.SceneObject.AddComponent<Highlight>();
        (tint.m_HighlightMaterial, tint.m_Renderers, tint.m_TxtMessage) = (new Material(), [tile, second], label);
        var config = new HighlightConfig { _ShowInfluenceText = true, _FontSize = 33, _HighlightColor = Color.Green };
        tint.pHighlightConfig = config;
        // Read before any influence is set, to compare against once the first renderer has been
        // tinted.
        string secondShader = second.Material.ShaderName;

        tint.pInfluence = 150;
        Assert.Equal(("+150", true), (label.Text, label.SceneObject.ActiveSelf));
        Assert.Equal(("OBHighlight", secondShader), (tile.Material.ShaderName, second.Material.ShaderName));
        // The tint keeps the hue of the configured colour, while the saturation follows the
        // influence: 150 / 1500 = 0.1.
        Assert.Equal(Color.FromHsv(Color.Green.ToHsv().Hue, 0.1f, 1), tile.Material.GetColor("_HighlightColor"));

        // The same settings again leave what was changed since as it is.
        (label.FontSize, tint.m_HighlightColor) = (12, Color.Blue);
        // Were the same config object applied again, the size would return to 33 and the colour to
        // green.
        tint.pHighlightConfig = config;
        Assert.Equal((12, Color.Blue), (label.FontSize, tint.m_HighlightColor));

        tint.pInfluence = 0;
        // The label's text is still brought up to date at zero, but its object is switched off.
        Assert.Equal(("+0", false, false), (label.Text, label.SceneObject.ActiveSelf, tint.pHighlighted));
        Assert.NotEqual("OBHighlight", tile.Material.ShaderName);
    }

    /// <summary>
    /// The influence of 500 would be enough for a visible tint; the missing material alone must
    /// prevent it.
    /// </summary>
    [Fact]
    public void ATileWithoutAHighlightMaterialIsNeverTinted()
    {
        var tile = Add<MeshRenderer>("Tile");
        var tint = tile.SceneObject.AddComponent<Highlight>();

        tint.pInfluence = 500;

        Assert.False(tint.pHighlighted);
        Assert.NotEqual("OBHighlight", tile.Material.ShaderName);
    }

    [Fact]
    public void AHexMarkerLiesJustAboveItsCellAndIsRedWhereTheGridHasNone()
    {
        var root = new SceneObject("Grid");
        root.SetActive(false);
        var grid = root.AddComponent<HexGrid>();
        grid._Config = new HexConfig { _LongDiagonalLength = 24, _PointedSideUp = true };
        Add<MeshRenderer>("Tile", root.Transform).Transform.Position = grid.GetCellPosition(new HexCoords(0, 0));
        root.SetActive(true);
        var marker = Add<MeshRenderer>("Marker");
        marker.Enabled = false;
        var laid = marker.SceneObject.AddComponent<HexHighlight>();
        laid.m_MeshRenderer = marker;
        var colours = new HexHighlightConfig { _ValidTileColor = Color.Green, _InvalidTileColor = Color.Red };

        // The grid has a tile only at (0, 0). The address (2, -1) still has a computed position,
        // so the marker moves there and differs only in colour.
        foreach (var (cell, colour) in new[] { (new HexCoords(0, 0), Color.Green), (new HexCoords(2, -1), Color.Red) })
        {
            laid.Highlight(colours, cell, grid);
            Assert.Equal((true, colour), (marker.Enabled, marker.Material.Color));
            Assert.Equal(grid.GetCellPosition(cell) + new Vector3(0, 0.1f, 0), laid.Transform.Position);
        }

        laid.Unhighlight();
        Assert.False(marker.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShiftedTextComesBackExactlyAsItWasLaidOut(bool fitted)
    {
        var screen = RectTransform.Create("Screen");
        screen.SceneObject.AddComponent<CanvasScaler>();
        var text = RectTransform.Create("Text", screen.Transform);
        (text.AnchorMin, text.AnchorMax, text.Pivot) = (new Vector2(0, 1), new Vector2(0.2f, 1), new Vector2(0, 0.5f));
        (text.AnchoredPosition, text.SizeDelta) = (new Vector2(30, -40), new Vector2(100, 50));
        var fitter = fitted ? text.SceneObject.AddComponent<SizeFitter>() : null;
        fitter?.Enabled = false;
        // Taken before the effect exists, so it holds the layout that ResetEffect has to bring
        // back.
        var laidOut = (text.AnchorMin, text.AnchorMax, text.Pivot, text.AnchoredPosition);
        var effect = text.SceneObject.AddComponent<CustomAnchorEffect>();
        Step();

        effect.OnRectUpdated();
        // The effect needs some frames after OnRectUpdated before the shifted layout can be read.
        Step(3);
        Assert.Equal((new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f)), (text.AnchorMin, text.AnchorMax, text.Pivot));
        // With anchors and pivot centred, the old x of 30 is moved left by half the text's width,
        // and y becomes 0.
        Assert.Equal(new Vector2(30 - (text.Rect.Width / 2), 0), text.AnchoredPosition);
        // A fitter that was off is on while the text is shifted, and off again after the reset.
        // Without a fitter both sides are false, so one line serves both cases.
        Assert.Equal(fitted, fitter?.Enabled ?? false);

        // Switched on again before it is off: it still goes back to the first layout.
        effect.OnRectUpdated();
        Step(3);
        effect.ResetEffect();
        Assert.Equal(laidOut, (text.AnchorMin, text.AnchorMax, text.Pivot, text.AnchoredPosition));
        Assert.False(fitter?.Enabled ?? false);
    }
}
