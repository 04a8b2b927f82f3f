/*
 * Renders a single picture of a scene object on request and copies it into a texture shared by the
 * whole world. OnCreate prepares that texture from the size of the camera's target, OnTakePicture
 * turns the object and renders, and OnCopyRenderBuffer then reads the target back. The copy takes
 * whatever the target holds at that moment, so the picture has to be taken first.
 */
namespace ZUVoriv.Avatar;

/// <summary>A camera that draws one picture when asked and copies it into a readable texture.</summary>
public class AvatarPictureCamera : VTKinetBehaviour
{
    /// <summary>
    /// Zero means no override: OnCreate then leaves the camera's aspect alone, and a later change
    /// back to zero resets it.
    /// </summary>
    public float _Aspect;

    private float mLastAspect;

    public static Texture? mSendTexture
    {
        get => World.Current.Get<Shared>().Send;
        set => World.Current.Get<Shared>().Send = value;
    }

    public RenderTexture? pPictTexture => camera == null ? null : camera.Target;

    public void OnTakePicture(SceneObject? targetObject) => OnTakePicture(targetObject, true);

    public void OnTakePicture(SceneObject? targetObject, bool lookAtCamera)
    {
        if (targetObject == null)
        {
            Log.Error("ERROR: TARGET OBJECT IS NULL!!");
            return;
        }

        if (pPictTexture == null)
        {
            Log.Error("ERROR: FAILED TO GET RENDER TEXTURE!!");
            return;
        }

        if (lookAtCamera)
        {
            Vector3 toCamera = Transform.Position - targetObject.Transform.Position;
            // Dropping the height keeps the object upright: an offset of (3, 2, 4) becomes (3, 0,
            // 4), so it only turns about the vertical axis.
            toCamera.Y = 0;
            // A camera straight above or below leaves a zero vector, which has no direction to
            // normalise, so the object keeps its rotation.
            if (toCamera.LengthSquared() > 0)
            {
                targetObject.Transform.Rotation = Quaternion.LookRotation(Vector3.Normalize(toCamera), Vector3.UnitY);
            }
        }

        camera.Render();
    }

    public bool OnCopyRenderBuffer() => OnCopyRenderBuffer(mSendTexture);

    /// <summary>Copies the last picture into the texture; false when either is missing or the copy fails.</summary>
    public bool OnCopyRenderBuffer(Texture? saveTexture)
    {
        if (pPictTexture is not { } picture)
        {
            Log.Error("ERROR: FAILED TO GET RENDER TEXTURE!!");
            return false;
        }

        if (saveTexture == null)
        {
            Log.Error("ERROR: FAILED TO GET SEND TEXTURE!!");
            return false;
        }

        try
        {
            picture.ReadInto(saveTexture);
            return true;
        }
        catch (InvalidOperationException problem)
        {
            Log.Error("ERROR: FAILED TO COPY THE PICTURE: " + problem.Message);
            return false;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_Aspect != 0)
        {
            camera.Aspect = _Aspect;
            mLastAspect = _Aspect;
        }

        // The first camera to find no shared texture sets its size; later ones in the same world
        // reuse it.
        if (pPictTexture is { } picture && mSendTexture == null)
        {
            mSendTexture = new Texture(picture.Width, picture.Height) { Name = "Picture Camera Send Texture" };
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_Aspect != mLastAspect)
        {
            mLastAspect = _Aspect;
            if (_Aspect == 0)
            {
                camera.ResetAspect();
            }
            else
            {
                camera.Aspect = _Aspect;
            }
        }
    }

    private sealed class Shared : WorldSystem
    {
        public Texture? Send { get; set; }
    }
}
