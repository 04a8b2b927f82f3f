/*
 * Looks for a QR code in the camera's picture and hands its text to OnQRDetected. Becoming visible
 * starts the StartUp routine, which gets permission, searches for cameras, starts the camera and
 * polls it in Scan; becoming hidden stops the routines and the camera. While the scanner is
 * visible, OnUpdate keeps the picture on screen current. Focus and pause events set mCurrentState,
 * on which AskForPermission waits. The world's one scanner is kept in UIScanQRCodeState, where
 * QrLocalisation finds its texts.
 */
using System.Collections;
using WildQuarters.Platform.Devices;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace WQZoo.Social;

/// <summary>Shows what the camera sees, until it sees a QR code.</summary>
public sealed class UIScanQRCode : UI
{
    private static UIScanQRCodeState Own => World.Current.Get<UIScanQRCodeState>();

    /// <summary>
    /// Seconds between two looks at the picture.
    /// </summary>
    private const float SCAN_FREQUENCY = 0.5f;
    private const float SearchSeconds = 1;

    private RawImage m_TargetRawImage = null!;
    private AspectFitter m_TargetFitter = null!;
    /// <summary>Each message's text; a message listed twice shows its first.</summary>
    internal List<QrLocalizationString> m_DbQrLocalizationStrings = [];

    /// <summary>
    /// The names found by the last search. Once there are any, showing the scanner again skips
    /// permission and search and goes straight to playing.
    /// </summary>
    private IReadOnlyList<string> mWebCams = [];
    private AndroidPermissionGrantState mCurrentState;

    public static UIScanQRCode? pInstance { get => Own.Instance; private set => Own.Instance = value; }

    public Action<string>? OnQRDetected { get; set; }

    /// <summary>The text read from the camera; empty while none has been.</summary>
    public string pResultText { get; private set; } = "";

    private static DeviceCamera pCamera => DeviceCamera.Current;

    /// <summary>Where the scanner's messages send their OK; the scanner stays as it is.</summary>
    public void OnNoPermissionDialogOK()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A second scanner in the same world removes itself and leaves the first registered.
        if (pInstance != null)
        {
            Destroy(SceneObject);
            return;
        }

        pInstance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A rejected second scanner is destroyed too, and must not clear the entry of the first.
        if (pInstance == this)
        {
            pInstance = null;
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            pVisible = false;
        }
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (newVisible)
        {
            SetExclusive();
            StartRoutine(StartUp());
        }
        else
        {
            RemoveExclusive();
            // Ends a pending permission wait, camera search or scan, so a scanner closed by the
            // player reports no text.
            StopAllRoutines();
            pCamera.Stop();
        }

        ShowPicture();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (pVisible)
        {
            ShowPicture();
        }
    }

    protected override void OnApplicationFocus(bool focused) => NotePermission(focused);

    protected override void OnApplicationPause(bool paused) => NotePermission(!paused);

    /// <summary>
    /// The permission is read when the app regains focus or resumes, which is how the player's
    /// answer to the request is noticed. Losing focus changes nothing.
    /// </summary>
    private void NotePermission(bool isBack)
    {
        if (isBack)
        {
            mCurrentState = pCamera.HasPermission ? AndroidPermissionGrantState.GIVEN : AndroidPermissionGrantState.DENIED;
        }
    }

    private void ShowPicture()
    {
        Texture? picture = m_TargetRawImage.Texture = pCamera.Picture;
        m_TargetRawImage.SceneObject.SetActive(picture != null);
        if (picture != null)
        {
            // The cast keeps the fraction: 640 by 480 gives about 1.33, not 1.
            m_TargetFitter.Ratio = (float)picture.Width / picture.Height;
        }
    }

    private IEnumerator StartUp()
    {
        if (mWebCams.Count == 0)
        {
            VTDebug.LogError("No Cameras Available");
            yield return AskForPermission();
            // Asks the camera and not mCurrentState, which AskForPermission leaves untouched when
            // permission was already held.
            if (!pCamera.HasPermission)
            {
                yield break;
            }

            yield return CheckForWebCams(SearchSeconds);
        }

        if (mWebCams is [var first, ..])
        {
            VTDebug.Log($"{mWebCams.Count} Cameras Available");
            VTDebug.Log("Final Device: " + first);
            pCamera.Play();
            yield return Scan();
        }
    }

    private IEnumerator AskForPermission()
    {
        VTDebug.Log($"Has Camera Permission : {pCamera.HasPermission}");
        if (pCamera.HasPermission)
        {
            yield break;
        }

        // Set before the request, so that the result of an earlier one cannot end the wait at
        // once.
        mCurrentState = AndroidPermissionGrantState.PENDING;
        pCamera.RequestPermission();
        yield return Wait.Until(() => mCurrentState != AndroidPermissionGrantState.PENDING);
        if (mCurrentState == AndroidPermissionGrantState.DENIED)
        {
            VTDebug.LogWarning("Camera permission is denied!");
            Explain(ScanQRMessage.NoPermissionText, ScanQRMessage.PermissionText);
        }
        else
        {
            VTDebug.Log("Camera permission Given!");
        }
    }

    private IEnumerator CheckForWebCams(float waitSeconds)
    {
        VTDebug.Log("Cams Search Started");
        float deadline = Time.Now + waitSeconds;
        // Ends as soon as a camera is listed, or at the deadline when none turns up.
        yield return Wait.Until(() => pCamera.Names.Count > 0 || Time.Now >= deadline);
        mWebCams = pCamera.Names;
        if (mWebCams.Count > 0)
        {
            VTDebug.Log($"Cams Search Results: {mWebCams.Count} Found");
            yield break;
        }

        VTDebug.LogError($"Cams Search Failed: {mWebCams.Count} Cameras Found");
        Explain(ScanQRMessage.CameraError, ScanQRMessage.AccessError);
        pVisible = false;
    }

    private IEnumerator Scan()
    {
        VTDebug.Log($"Started Scanning WebCam playing : {pCamera.IsPlaying}");
        Texture? lastRead = null;
        // Goes on until a code is read or the camera stops playing.
        while (pCamera.IsPlaying && pResultText.Length == 0)
        {
            yield return Wait.Seconds(SCAN_FREQUENCY);
            // A picture equal to the last one read is skipped. One without a code gives an empty
            // text, and the loop goes on.
            if (pCamera.Picture is { } picture && picture != lastRead)
            {
                pResultText = QrCodes.Read(lastRead = picture) ?? "";
            }
        }

        // The result is cleared before the handler runs, because text left over would end the next
        // scan before its first look. The text is empty when the camera stopped before a code was
        // read, so handlers must expect that.
        string text = pResultText;
        pResultText = "";
        pCamera.Stop();
        VTDebug.Log("Scan Result: " + text);
        OnQRDetected?.Invoke(text);
    }

    private void Explain(ScanQRMessage title, ScanQRMessage text) => UIUtil.DisplayGenericDB(
        "PfUIGenericDB", QrLocalisation.GetString(text), QrLocalisation.GetString(title), SceneObject,
        "OnNoPermissionDialogOK");
}
