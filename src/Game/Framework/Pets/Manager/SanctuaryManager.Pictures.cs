using System.Collections;
using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>
/// The pet's head shot, taken of a clone off screen so that the pet in the yard never poses: the pet photo rig aims at
/// the clone's head from the offset of its age, so the shot shows the pet as it is now, in its colours and hat.
/// </summary>
public sealed partial class SanctuaryManager
{
    public const string PHOTO_MANAGER = "PfPetPhotoMgr";
    public const int PICTURE_SIZE = 256;
    public const string PHOTO_POSE = "PhotoPose";
    private const string LEFT_EYE = "EyeL";
    private const string RIGHT_EYE = "EyeR";

    public void TakePicture(SceneObject pet, SceneObject? inReceiver, bool inSendPicture)
    {
        SceneObject receiver = inReceiver ?? SceneObject;
        SceneObject clone = Instantiate(pet, _PetOffScreenPosition, Quaternion.Identity);
        if (clone.GetComponent<SanctuaryPet>() is not { pData: not null } shown || pet.GetComponent<SanctuaryPet>()?.pData is not { } source)
        {
            Destroy(clone);
            receiver.SendMessage("OnPetPictureDoneFailed");
            return;
        }

        shown.pData = new RaisedPetData(source) { ImagePosition = source.ImagePosition, EntityID = source.EntityID };
        shown._MessageObject = null;
        shown.pMeterPaused = true;
        shown.SetMood(Character_Mood.firedup, false);
        StrikeThePose(shown);
        StartRoutine(CaptureLater(clone, receiver));
    }

    /// <summary>
    /// The clone holds its pose for the shot, and its tree, which knows nothing of pictures, is still. It comes as the pet
    /// stood, maybe in the middle of a fidget that rolls its head or looking round at something: those stop, and its clips
    /// are no longer chosen by how it moves, so that every shot shows the same upright pose.
    /// </summary>
    private static void StrikeThePose(SanctuaryPet shown)
    {
        if (shown.AIActor != null)
        {
            shown.AIActor.Enabled = false;
        }

        shown.StopLookAtObject();
        shown.mEnablePetAnim = false;
        if (shown.GetComponent<ClipPlayer>() is { } clips && clips.HasClip(PHOTO_POSE))
        {
            clips.Stop();
            shown.PlayAnimation(PHOTO_POSE, ClipWrap.Hold, 1, 0);
        }
    }

    private IEnumerator CaptureLater(SceneObject clone, SceneObject receiver)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        if (clone == null || clone.GetComponent<SanctuaryPet>() is not { } pet)
        {
            if (clone != null)
            {
                Destroy(clone);
            }

            Tell(receiver, "OnPetPictureDoneFailed");
            yield break;
        }

        // Bones that no camera sees are left unposed, and the clone stands out of sight: it is posed here, or it would
        // keep the pose that the pet had when it was copied.
        clone.GetComponent<ClipPlayer>()?.Evaluate(0);
        string boneName = pet._PictureTargetTransformName.Length > 0 ? pet._PictureTargetTransformName : pet.GetHeadBoneName();
        Transform? bone = boneName.Length > 0 ? pet.FindBone(boneName) : null;
        AvatarPhotoManager? rig = bone != null ? AvatarPhotoManager.Init(PHOTO_MANAGER) : null;
        if (boneName.Length == 0 || bone == null || rig == null)
        {
            Destroy(clone);
            VTDebug.LogError(boneName.Length == 0 ? "NO HEAD BONE NAME PROVIDED!!" : bone == null ? "NO HEAD BONE FOUND!!!" : "NO PET PHOTO RIG!!");
            Tell(receiver, "OnPetPictureDoneFailed");
            yield break;
        }

        (Transform aim, rig._HeadShotCamOffset) = FaceOn(pet, bone, pet.pCurAgeData?._HUDPictureCameraOffset ?? rig._HeadShotCamOffset);
        Texture? shot = new Texture(PICTURE_SIZE, PICTURE_SIZE) { Name = "PetPicture-" + (pet.pData?.Name ?? "") };
        rig.TakeAShot(clone, ref shot, aim);
        Destroy(clone);
        if (receiver != null)
        {
            receiver.SendMessage("OnPetPictureDone", shot);
        }
    }

    /// <summary>
    /// Where the camera looks from and at. The face lies well in front of the head bone, so a camera that looked at the
    /// bone would see the face pushed to one side as soon as the pose turns the head. With eyes to find, the camera looks
    /// straight at the point between them, from the age's distance in front of the body; the offset's height
    /// was only a way up to the face from the bone. A pet without eyes is aimed at its head bone as the offset says.
    /// </summary>
    private static (Transform Aim, Vector3 Offset) FaceOn(SanctuaryPet pet, Transform head, Vector3 offset)
    {
        if (pet.FindBone(LEFT_EYE) is not { } left || pet.FindBone(RIGHT_EYE) is not { } right)
        {
            return (head, offset);
        }

        Transform aim = new SceneObject("PortraitAim").Transform;
        aim.SetParent(pet.Transform, keepWorldPose: false);
        aim.Position = (left.Position + right.Position) / 2;
        return (aim, new Vector3(0, 0, offset.Z));
    }

    private static void Tell(SceneObject? receiver, string message)
    {
        if (receiver != null)
        {
            receiver.SendMessage(message);
        }
    }

    /// <summary>A finished picture call that brought nothing has the current pet's picture taken again.</summary>
    public void PetPicServiceEventHandler(string inType, ZUVoriv.Service.ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent == ZUVoriv.Service.ServiceEvent.COMPLETE && inObject == null && pCurPetInstance != null)
        {
            TakePicture(pCurPetInstance.SceneObject, null, false);
        }
    }
}
