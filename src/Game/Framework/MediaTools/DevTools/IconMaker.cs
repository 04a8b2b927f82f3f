using System.Collections;
using System.Globalization;
using ZUVoriv.Input;

namespace ZUVoriv.DevTools;

/// <summary>
/// A tool for item icons: shows each target at the marker, frames it with the main camera, draws one picture of the
/// icon's size off screen and writes it as a PNG below the data folder.
/// </summary>
public partial class IconMaker : Component, IDebugPanel
{
    private const string AlphaShader = "IconMaker/Alpha";
    private static readonly Vector3 OutOfView = new(-1000, -1000, -1000);
    private static readonly Vector3 FarAway = new(-10000, -10000, -10000);

    /// <summary>Pixels across an icon.</summary>
    public int _IconWidth = 128;

    /// <summary>Pixels up an icon.</summary>
    public int _IconHeight = 128;

    /// <summary>Where, and turned how, each target is shown.</summary>
    public SceneObject? _Marker;

    /// <summary>The key that starts a run.</summary>
    public Key _Key = Key.Space;

    /// <summary>The folder the icons go to, below the data folder.</summary>
    public string _ExportIconPath = "/zzCommon/IconMaker/Exported Icons";

    /// <summary>What to capture; a template is replaced by its copy in the scene during a run.</summary>
    public List<SceneObject> _Targets = [];

    /// <summary>The file name's stem when files are named by the date.</summary>
    public string _IconName = "Icon";

    /// <summary>Name files by <see cref="_IconName"/> and the time instead of by the object's name.</summary>
    public bool _UseDate;

    /// <summary>Move the camera so that the object fills the picture.</summary>
    public bool _AutoPosition = true;

    /// <summary>Also turn the camera to the object's centre.</summary>
    public bool _AutoRotate;

    /// <summary>Not read.</summary>
    public float _ZoomPer = 1;

    /// <summary>Whether the object's extent takes in its renderers.</summary>
    public bool _UseRenderer = true;

    /// <summary>Whether the object's extent takes in its colliders.</summary>
    public bool _UseCollider;

    /// <summary>The alpha of the alpha pass.</summary>
    public float _Alpha = 0.8f;

    /// <summary>Draw the alpha pass over the camera's picture.</summary>
    public bool _UseAlphaTweak;

    private RenderTexture? mTargetTexture;
    private Texture? mScreenShotTexure;
    private bool mProcessing;
    private Material? mMaterial;

    public void OnDebugGui(DebugGui gui)
    {
        if (gui.Button(new Rect(10, 10, 500, 50), "TakeShot") && !mProcessing)
        {
            Log.Info("@@TakeScreenShot@@");
            StartRoutine(TakeScreenShot());
        }
    }

    /// <summary>Puts a copy far away of every target that the scene lacks, turned as the marker is.</summary>
    public void PreProcess()
    {
        if (_Marker == null)
            return;
        for (int i = 0; i < _Targets.Count; i++)
        {
            if (SceneObject.Find(_Targets[i].Name) == null)
                _Targets[i] = CopyOf(_Targets[i], FarAway, _Marker.Transform.Rotation);
        }
    }

    /// <summary>A box around the object's renderers and colliders, from its own position.</summary>
    public Bounds CalculateBounds(SceneObject inGO)
    {
        var box = new Bounds(inGO.Transform.LocalPosition, Vector3.Zero);
        if (_UseRenderer)
        {
            foreach (Renderer part in inGO.GetComponentsInChildren<Renderer>())
                box = box.Including(part.Bounds);
        }

        if (_UseCollider)
        {
            foreach (Collider part in inGO.GetComponentsInChildren<Collider>())
                box = box.Including(part.Bounds);
        }

        return box;
    }

    /// <summary>Backs the camera off along its view by the box's diagonal, so the object fills the picture.</summary>
    public void FocusCameraOnKinetObject(Camera inCam, SceneObject inGO)
    {
        if (!_AutoPosition)
            return;
        Bounds box = CalculateBounds(inGO);
        float diagonal = box.Size.Length();
        inCam.Transform.Position = box.Center - inCam.Transform.Forward * diagonal;
        if (inCam.Orthographic)
            inCam.OrthographicSize = diagonal / 2;
        if (_AutoRotate)
        {
            Log.Warning("@@Loook AT");
            inCam.Transform.LookAt(box.Center);
        }
    }

    /// <summary>Frame waits count frames, so they go on while the scene stands still at a time scale of 0.</summary>
    public IEnumerator WaitForFrames(int inFrame)
    {
        for (int i = 0; i < inFrame; i++)
            yield return null;
        yield return Wait.EndOfFrame;
    }

    protected override void OnStart()
    {
        mTargetTexture = new RenderTexture(_IconWidth, _IconHeight) { Name = "IconMakerTarget" };
        mScreenShotTexure = new Texture(_IconWidth, _IconHeight);
        mMaterial = new Material(Shader.Find(AlphaShader) ?? Shader.UnlitTransparent) { Name = AlphaShader };
        DebugGui.Show(this);
    }

    protected override void OnUpdate()
    {
        if (!mProcessing && VTInput.GetKeyDown(_Key))
            StartRoutine(TakeScreenShot());
    }

    private SceneObject CopyOf(SceneObject target, Vector3 position, Quaternion rotation)
    {
        SceneObject copy = Instantiate(target, position, rotation);
        copy.Name = target.Name;
        return copy;
    }

    private string FileNameOf(SceneObject target) => _UseDate
        ? _IconName + DateTime.Now.ToString("dd-MM-yyyy_HH-mm-ss", CultureInfo.InvariantCulture)
        : target.Name;
}
