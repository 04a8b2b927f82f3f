/*
 * Draws the overlay and acts on its buttons and keys. OnDebugGui returns early unless _Display is
 * set, so the keys work just while the overlay shows. DrawLines runs first and reserves the height
 * of its text, then DrawControls places the buttons and hands their presses to TakeControl, which
 * treats them like the matching keys. While _AutoDegradeActive is set, Govern may later change a
 * quality chosen here.
 */
using System.Globalization;
using ZUVoriv.Input;

namespace ZUVoriv.DevTools;

/// <summary>The developer's overlay: the rate, the quality, the memory and the camera's reach, with keys to change them.</summary>
public partial class GrFPS : IDebugPanel
{
    private const float ClipStep = 50;
    private const float FogDensity = 0.015f;
    private static readonly Color FogColor = new(146 / 255f, 105 / 255f, 231 / 255f, 1);

    public void OnDebugGui(DebugGui gui)
    {
        if (!_Display)
            return;
        float width = Screen.Width, height = Screen.Height;
        // Sizes follow the tighter screen side: at 1920 x 1080 the label takes min(38.4, 32.4),
        // cut to 32, and the button min(38.4, 21.6), cut to 21.
        int labelSize = (int)Math.Min(width * 20 / 1000, height * 30 / 1000);
        int buttonSize = (int)Math.Min(width * 20 / 1000, height * 20 / 1000);
        Rect area = new(Screen.SafeArea.X + 10, 0, Math.Max(width * 0.1f, 360), Math.Max(height * 0.1f, 200));
        gui.BeginArea(area);
        DrawLines(gui, area.Width, labelSize);
        DrawControls(gui, Math.Max(width * 0.05f, 44), buttonSize);
        gui.EndArea();
    }

    private void DrawLines(DebugGui gui, float width, int labelSize)
    {
        float top = 0;
        foreach (string line in OverlayLines())
        {
            // A text with a line break needs room for both rows: at label size 32 the memory text
            // gets 38 * 2 = 76.
            float lineHeight = (labelSize + 6) * (line.Count(static c => c == '\n') + 1);
            gui.Label(new Rect(0, top, width, lineHeight), line, Math.Max(labelSize, 15));
            top += lineHeight;
        }

        // The labels stand at explicit rectangles, so their total height is passed on for the
        // button row to start beneath them.
        gui.Space(top);
    }

    private List<string> OverlayLines()
    {
        // Before the first sample the rate is an empty text that still takes up a row, so the
        // lines below do not jump when it appears.
        List<string> lines = [RateText(), QualitySettings.Current.Active.Name, MemoryText()];
        if (pAvatarCam is { } camera)
            lines.Add("FarClip " + camera.FarClip.ToString(CultureInfo.InvariantCulture));
        return lines;
    }

    /// <summary>Written only while the overlay shows, rather than at every sample.</summary>
    private string RateText() =>
        mAccumulatedFPS == null ? "" : mFrameRate.ToString("F2", CultureInfo.InvariantCulture);

    private string MemoryText() =>
        "Free : " + (MobileUtil.GetFreeMemory() / mMBSize).ToString("F2", CultureInfo.InvariantCulture) + " \nInUse : " +
        (MobileUtil.GetMemoryInUse() / mMBSize).ToString("F2", CultureInfo.InvariantCulture);

    private void DrawControls(DebugGui gui, float buttonWidth, int buttonSize)
    {
        gui.BeginRow();
        // Both buttons are drawn before either result is used; calling them inside TakeControl's
        // chain would skip the second whenever an earlier branch applied.
        bool up = gui.Button("UP", Math.Max(buttonWidth, buttonSize * 4));
        bool down = gui.Button("Down", Math.Max(buttonWidth, buttonSize * 4));
        gui.EndRow();
        if (TakeControl(up, down))
            VTInput.ResetInputAxes();
    }

    /// <summary>The first control that applies acts, so one press never counts twice.</summary>
    private bool TakeControl(bool upPressed, bool downPressed)
    {
        // The far clip never drops below one step: from 80, O gives 50, and pressing it again
        // leaves 50.
        if (VTInput.GetKeyUp(Key.Equal) || upPressed)
            QualitySettings.Current.Raise();
        else if (VTInput.GetKeyUp(Key.Minus) || downPressed)
            QualitySettings.Current.Lower();
        else if (VTInput.GetKeyUp(Key.O) && pAvatarCam is { } nearer)
            nearer.FarClip = Math.Max(ClipStep, nearer.FarClip - ClipStep);
        else if (VTInput.GetKeyUp(Key.P) && pAvatarCam is { } farther)
            farther.FarClip += ClipStep;
        else if (VTInput.GetKeyUp(Key.L) && pAvatarCam is { } camera)
            SwitchFog(camera);
        else
            return false;
        return true;
    }

    /// <summary>
    /// With fog on, the camera clears to the fog's own colour so that the empty background blends
    /// with distant, fogged objects. Switching off sets sky clearing, whatever mode the camera had
    /// before.
    /// </summary>
    private static void SwitchFog(Camera camera)
    {
        Atmosphere atmosphere = Atmosphere.Current;
        if (atmosphere.Fog)
        {
            (atmosphere.Fog, camera.Clear) = (false, CameraClear.Sky);
            return;
        }

        (atmosphere.FogDensity, atmosphere.FogColor) = (FogDensity, FogColor);
        (camera.Background, camera.Clear, atmosphere.Fog) = (FogColor, CameraClear.Color, true);
    }
}
