using WildQuarters.Game.Tests.Screens;
using WildQuarters.Platform.Devices;
using WQZoo.Social;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>The scanner's road from the camera's permission to a code read, and its two ways of giving up.</summary>
public sealed class FriendCodeScannerTests : UITest
{
    private const string Scanner = """
        Subject:
          extends: TestScreen
          components:
            UIScanQRCode:
              replaces: UI
              m_TargetRawImage: $Feed
              m_TargetFitter: $Feed
              m_DbQrLocalizationStrings:
                - { _QrMessage: NoPermissionText, _Text: No camera }
                - { _QrMessage: PermissionText, _Text: Ask a grown-up. }
                - { _QrMessage: CameraError, _Text: No camera }
                - { _QrMessage: AccessError, _Text: Type the code instead. }
          children:
            Feed: { rect: {}, components: { RawImage: {}, AspectFitter: {} } }
        """;

    private readonly List<string> mRead = [];

    /// <summary>Whether the game may use the camera, the system's answer when asked, and the cameras there are.</summary>
    [Theory]
    [InlineData(true, false, 1, "read FRIEND42", "")]
    [InlineData(false, true, 1, "read FRIEND42", "")]
    [InlineData(false, false, 1, "open", "Ask a grown-up.")]
    [InlineData(true, false, 0, "closed", "Type the code instead.")]
    public void TheCameraIsAskedForThenSearchedForThenRead(bool allowed, bool grants, int cameras, string outcome, string message)
    {
        DeviceCamera camera = DeviceCamera.Current;
        (camera.HasPermission, camera.Names) = (allowed, [.. Enumerable.Repeat("Back", cameras)]);
        Assert.Equal("", QrLocalisation.GetString(ScanQRMessage.PermissionText));
        UIScanQRCode scanner = OpenScanner();
        Step(2);

        if (!allowed)
        {
            Assert.True(camera.WasPermissionRequested);
            camera.HasPermission = grants;
            ComeBackToTheGame();
        }

        Run(2);
        HoldUpCode("FRIEND42");
        Run(1);

        string seen = mRead.Count > 0 ? "read " + string.Join(",", mRead) : scanner.pVisible ? "open" : "closed";
        Assert.Equal(outcome, seen);
        Assert.Equal(message, SceneObject.FindComponent<UIGenericDB>()?._TxtDialog.pText ?? "");
        Assert.Equal("", scanner.pResultText);
        Assert.False(camera.IsPlaying);
    }

    [Fact]
    public void ClosingTheScannerWhileItLooksReadsNothing()
    {
        UIScanQRCode scanner = OpenScanner();
        Run(1);
        Assert.True(DeviceCamera.Current.IsPlaying);

        scanner.pVisible = false;
        HoldUpCode("FRIEND42");
        Run(1);

        Assert.Empty(mRead);
        Assert.False(DeviceCamera.Current.IsPlaying);
    }

    [Fact]
    public void ASecondScannerGivesWayToTheFirst()
    {
        UIScanQRCode first = Open<UIScanQRCode>(Scanner);
        UIScanQRCode second = Open<UIScanQRCode>(Scanner);

        Assert.Same(first, UIScanQRCode.pInstance);
        Assert.True(second == null);
    }

    /// <summary>
    /// A player's code is read back whole, and as a smaller part of a grey picture off its middle, as a camera holds it.
    /// The other ids make codes whose own modules misled the reader's first search for the code's corners.
    /// </summary>
    [Theory]
    [InlineData("FRIEND42")]
    [InlineData("0954771F835462CC")]
    [InlineData("02D2A75447A0ED6F")]
    [InlineData("21A67C493BD6A48F")]
    [InlineData("1F8BFB5C7361D608")]
    [InlineData("44BDFCA1736FC6E5")]
    public void EveryCodeDrawnIsReadBack(string id)
    {
        var code = new Texture(256, 256);
        QrCodes.Draw(id, code);
        var held = new Texture(512, 512);
        held.Fill(new Color(0.5f, 0.5f, 0.5f));
        for (int row = 0; row < code.Height; row++)
        {
            code.Pixels.Slice(row * code.Width, code.Width).CopyTo(held.Edit()[(((row + 90) * held.Width) + 130)..]);
        }

        Assert.Equal((id, id), (QrCodes.Read(code), QrCodes.Read(held)));
    }

    /// <summary>The scanner waits hidden until the player asks for it.</summary>
    private UIScanQRCode OpenScanner()
    {
        UIScanQRCode scanner = Open<UIScanQRCode>(Scanner);
        scanner.pVisible = false;
        Step();
        scanner.OnQRDetected = text => mRead.Add(text);
        scanner.pVisible = true;
        return scanner;
    }

    private static void HoldUpCode(string text)
    {
        var picture = new Texture(256, 256);
        QrCodes.Draw(text, picture);
        DeviceCamera.Current.Show(picture);
    }

    private void ComeBackToTheGame()
    {
        Application.IsFocused = false;
        Step();
        Application.IsFocused = true;
        Step();
    }
}
