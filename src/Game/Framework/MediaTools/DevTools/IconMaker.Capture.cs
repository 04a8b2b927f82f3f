/*
 * Captures icons for the whole target list in one coroutine, with IDebugPanel's button and the key
 * in OnUpdate as its starters. For each entry TakeScreenShot has BringIntoScene find or copy the
 * object, poses and frames it, and hands it to Capture, which stops time around WritePicture.
 * mProcessing stays set from the first target to the last, and both starters check it, so runs do
 * not overlap. The textures and the material are made in OnStart, which has to come first.
 */
using System.Collections;

namespace ZUVoriv.DevTools;

public partial class IconMaker
{
    /// <summary>Shows, frames and captures each target in turn, then puts it out of view.</summary>
    public IEnumerator TakeScreenShot()
    {
        mProcessing = true;
        for (int i = 0; i < _Targets.Count; i++)
        {
            yield return BringIntoScene(i);
            // Read only after BringIntoScene has ended, because that may have put a copy in this
            // list entry.
            SceneObject target = _Targets[i];
            if (_Marker != null)
            {
                (target.Transform.LocalPosition, target.Transform.LocalRotation) =
                    (_Marker.Transform.Position, _Marker.Transform.Rotation);
                yield return Wait.Seconds(1);
            }

            if (Camera.Main is { } main)
                FocusCameraOnKinetObject(main, target);
            yield return Wait.Seconds(0.5f);
            yield return Capture(target);
        }

        mProcessing = false;
        Log.Warning("@@@@@@@@@@ TakeScreenShot :: Done @@@@@@@@@@");
    }

    private IEnumerator BringIntoScene(int index)
    {
        SceneObject target = _Targets[index];
        if (SceneObject.Find(target.Name) != null)
        {
            yield return Wait.Seconds(0.1f);
            yield break;
        }

        Log.Warning("============= Object not in scene : " + target.Name);
        // The copy keeps the target's name and takes its place in the list, so a later search by
        // name can find it instead of copying again.
        _Targets[index] = _Marker != null
            ? CopyOf(target, _Marker.Transform.Position, _Marker.Transform.Rotation)
            : CopyOf(target, OutOfView, Quaternion.Identity);
        yield return Wait.Seconds(0.1f);
        yield return Wait.Seconds(0.1f);
    }

    /// <summary>The scene stands still while the picture is taken.</summary>
    private IEnumerator Capture(SceneObject target)
    {
        (float scale, float step) = (Time.Scale, Time.PhysicsDelta);
        (Time.Scale, Time.PhysicsDelta) = (0, 0);
        yield return WaitForFrames(1);
        Camera? camera = Camera.Main ?? Camera.All.FirstOrDefault();
        if (camera == null)
        {
            // This exit skips the lines below, so it has to put the time values back itself or the
            // scene would stay stopped.
            Log.Info("No camera found for screenshot.");
            (Time.Scale, Time.PhysicsDelta) = (scale, step);
            yield break;
        }

        Log.Info("TakeScreenShot " + target.Name);
        WritePicture(camera, target);
        yield return WaitForFrames(1);
        (Time.Scale, Time.PhysicsDelta) = (scale, step);
        target.Transform.LocalPosition = OutOfView;
        yield return WaitForFrames(1);
    }

    private void WritePicture(Camera camera, SceneObject target)
    {
        (float near, float far, RenderTexture? before, CameraClear clear, Color background) =
            (camera.NearClip, camera.FarClip, camera.Target, camera.Clear, camera.Background);
        (camera.Target, camera.Clear, camera.Background) = (mTargetTexture, CameraClear.Color, Color.White);
        if (_UseAlphaTweak)
            AddAlphaPass(camera);
        camera.Render();
        Texture picture = mTargetTexture!.ReadBack();
        // Taken off after each picture, or the pass would pile up on the camera from one target to
        // the next.
        camera.Overlays.Remove(mMaterial!);
        (camera.Target, camera.Clear, camera.Background, camera.NearClip, camera.FarClip) = (before, clear, background, near, far);
        CopyIcon(picture);
        // The parts are joined as plain text, so _ExportIconPath must bring its own leading slash,
        // as its default does.
        string folder = Application.DataFolder + _ExportIconPath;
        Directory.CreateDirectory(folder);
        // An existing file of that name is replaced, so a repeated run without _UseDate renews the
        // icons.
        File.WriteAllBytes(folder + "/" + FileNameOf(target) + ".png", mScreenShotTexure!.EncodePng());
    }

    /// <summary>The icon is read whole from the lower left corner of the drawn picture.</summary>
    private void CopyIcon(Texture picture)
    {
        // Reads are held to the picture's last column and row: in a picture 128 wide, x = 130
        // would read column 127.
        for (int y = 0; y < _IconHeight; y++)
        {
            for (int x = 0; x < _IconWidth; x++)
                mScreenShotTexure!.SetPixel(x, y, picture.GetPixel(Math.Min(x, picture.Width - 1), Math.Min(y, picture.Height - 1)));
        }
    }

    private void AddAlphaPass(Camera camera)
    {
        // The shader gets _Alpha and the colour gets its complement: 0.8 gives the colour an alpha
        // of 0.2.
        mMaterial!.SetFloat("_Alpha", _Alpha);
        mMaterial.Color = new Color(1, 1, 1, 1 - _Alpha);
        camera.Overlays.Add(mMaterial);
    }
}
