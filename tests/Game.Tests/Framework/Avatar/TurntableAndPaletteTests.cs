/*
 * Drives two wardrobe screens with simulated pointer input. Each test opens a screen from one of
 * the two layout texts, presses, drags or clicks on it, lets frames pass, and then reads the
 * keeper's yaw, the camera's position or the colours reported. The constructor builds a bare
 * keeper with a Head and publishes it through AvAvatar.pObject before any screen is opened. Yaw
 * reads the same keeper's transform, so the turning tests compare its value before and after an
 * action.
 */
using WildQuarters.Game.Tests.Screens;
using ZUVoriv.Avatar;
using ZUVoriv.Objects;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>The wardrobe's turntable, which turns the keeper and can bring the camera close, and its palette of colours.</summary>
public sealed class TurntableAndPaletteTests : UITest
{
    /// <summary>
    /// Area covers x 0 to 500 and y 100 to 600 and is the drag surface. Other lies wholly outside
    /// it, which gives the drag test a place where nothing may turn. The speed of 40 is repeated in
    /// the tests' expected angles.
    /// </summary>
    private const string Turntable = """
        Subject:
          use: TestScreen
          components:
            UIAvatarDisplay: { replaces: UI, _DragWidget: $Area, _RotateLeftButton: $Left, _RotateRightButton: $Right, _RotationSpeed: 40 }
            ObjectCameraZoom:
              _PreviewCamera: $Eye
              _ZoomParam: { _DurationOrSpeed: 0.2 }
              _ObjectPathMap: [{ _Name: Head, _Path: Head, _Offset: [0, 0, -1] }]
          children:
            Area: { use: TestWidget, at: [0, 100], size: [500, 500], components: { UIWidgetDraggable: {} } }
            Other: { use: TestWidget, at: [600, 400], size: [300, 200] }
            Left: { use: TestWidget, at: [600, 100] }
            Right: { use: TestWidget, at: [800, 100] }
            Eye: { position: [0, 1, -6] }

        """;

    /// <summary>
    /// Both colour lists have three entries, so the same three rows can show either list.
    /// </summary>
    private const string Palette = """
        Subject:
          use: TestScreen
          components:
            UIColorPicker:
              replaces: UI
              _ColorPaletteMenu: $Menu
              _Colors: ["#ff0000", "#00ff00", "#0000ff"]
              _SkinColors: ["#fde3cf", "#d9a066", "#5e3a22"]
          children:
            Menu:
              rect: { anchor: bottom-left, position: [100, 100], size: [300, 100] }
              components:
                UIMenu: { _Template: $Template, _ProxyTransform: $Content }
              children:
                Content:
                  rect: { anchor: stretch }
                  components: { GridLayout: { CellSize: 100, Constraint: Rows, ConstraintCount: 1, Alignment: TopLeft } }
                Template: { use: TestWidget, active: false }

        """;

    private readonly Transform mKeeper;

    public TurntableAndPaletteTests()
    {
        var keeper = new SceneObject("PfAvatar");
        new SceneObject("Head").Transform.SetParent(keeper.Transform, false);
        // The height of 1.6 comes back in the camera position that the zoom test expects.
        keeper.Transform.Find("Head")!.LocalPosition = new Vector3(0, 1.6f, 0);
        AvAvatar.pObject = keeper;
        mKeeper = keeper.Transform;
    }

    /// <summary>
    /// Euler angles run from 0 to 360, so a small left turn would read as a huge right one. Angles
    /// above 180 are shifted down: 350 becomes -10, and differences keep their sign.
    /// </summary>
    private float Yaw => mKeeper.LocalRotation.EulerAngles.Y is var y && y > 180 ? y - 360 : y;

    [Fact]
    public void DraggingAcrossTheTurntableTurnsTheKeeperAgainstTheDragAndElsewhereNot()
    {
        Open<UIAvatarDisplay>(Turntable);
        Press(new Vector2(250, 350));
        MoveTo(new Vector2(290, 350), 4);
        // The reading is taken after the drag has begun, so only the single ten-pixel move that
        // follows is measured.
        float before = Yaw;
        Hand.MovePointer(new Vector2(300, 350));
        Step();
        // Ten pixels to the right in a frame at 40 degrees a second: the keeper turns left by 40 x frame x 10.
        Assert.Equal(-40 * FrameTime * 10, Yaw - before, 2);
        Release();

        before = Yaw;
        // Both ends of this drag lie on Other, so the yaw must stay as it was.
        Drag(new Vector2(700, 500), new Vector2(850, 500));
        Assert.Equal(before, Yaw, 3);
    }

    [Theory]
    [InlineData("Left", 1)]
    [InlineData("Right", -1)]
    public void HoldingATurnButtonTurnsTheKeeperItsWayAtTheTurntablesSpeed(string button, int way)
    {
        Open<UIAvatarDisplay>(Turntable);
        Press(CenterOf(Widget(button)));
        float before = Yaw;
        Step(30);
        float turned = Yaw - before;
        Release();

        Assert.Equal(way, MathF.Sign(turned));
        // Thirty frames are stepped; 25 to 31 frames' worth of turning is accepted, which leaves
        // room for the frames around the press.
        Assert.InRange(MathF.Abs(turned), 40 * FrameTime * 25, 40 * FrameTime * 31);
    }

    [Fact]
    public void TheCameraComesCloseToAPartOnlyOnceTheKeeperStandsOnTheTurntableAndGoesBack()
    {
        var display = Open<UIAvatarDisplay>(Turntable);
        Transform eye = Find<Transform>("Eye");
        Vector3 start = eye.Position;
        display.DoZoomInOut(true, "Head");
        Run(0.5f);
        // The keeper has not been put on the turntable yet, so the request is ignored: half a
        // second, more than the zoom's 0.2, leaves the camera where it was.
        Assert.Equal(start, eye.Position);

        display.PositionAvatar();
        display.DoZoomInOut(true, "Head");
        Run(0.5f);
        // The target is the Head's position plus the mapped offset: (0, 1.6, 0) + (0, 0, -1) = (0,
        // 1.6, -1).
        Assert.True(Vector3.Distance(eye.Position, new Vector3(0, 1.6f, -1)) < 0.01f, $"The camera is at {eye.Position}.");
        display.DoZoomInOut(false, "Head");
        Run(0.5f);
        Assert.True(Vector3.Distance(eye.Position, start) < 0.01f, $"The camera is at {eye.Position}.");
    }

    [Fact]
    public void InSkinModeThePaletteOffersAndReportsSkinColoursInItsOwnRows()
    {
        var picker = Open<UIColorPicker>(Palette);
        List<string> picked = [];
        picker.OnColorSelected += colour => picked.Add(UIColorPicker.Describe(colour));
        // The rows are fetched once and reused in both modes, so the test also shows that
        // switching recolours the existing rows instead of making new ones.
        UIWidget[] rows = [.. Find<UIMenu>("Menu").pChildWidgets];
        Assert.Equal(["ff0000", "00ff00", "0000ff"], rows.Select(row => UIColorPicker.Describe(row.pColor)));

        picker.SetSkinColorPickersVisibility(true);
        Step();
        // The third row stands for 5e3a22 in skin mode and for 0000ff after the switch back, so
        // one row must report two different colours.
        Click(rows[2]);
        picker.SetSkinColorPickersVisibility(false);
        Step();
        Click(rows[2]);

        Assert.Equal(["5e3a22", "0000ff"], picked);
        Assert.Equal(["ff0000", "00ff00", "0000ff"], rows.Select(row => UIColorPicker.Describe(row.pColor)));
    }
}
