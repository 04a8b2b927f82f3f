using System.Collections;
using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>
/// The pet's head shot, taken from a clone off screen so that the pet in the yard never poses. The shot is the portrait
/// that the content build renders of each model, framed on the face.
/// </summary>
public sealed partial class SanctuaryManager
{
    public const string PORTRAIT_SUFFIX = "Portrait";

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
        shown.PlayAnim("PhotoPose");
        StartRoutine(CaptureLater(clone, receiver));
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

            receiver.SendMessage("OnPetPictureDoneFailed");
            yield break;
        }

        string boneName = pet._PictureTargetTransformName.Length > 0 ? pet._PictureTargetTransformName : pet._Bone_Nose;
        Transform? bone = boneName.Length > 0 ? pet.FindBone(boneName) : null;
        string? portrait = pet.pData?.Geometry is { Length: > 0 } geometry ? geometry + PORTRAIT_SUFFIX : null;
        Destroy(clone);
        if (boneName.Length == 0 || bone == null || portrait == null)
        {
            VTDebug.LogError(boneName.Length == 0 ? "NO HEAD BONE NAME PROVIDED!!" : "NO HEAD BONE FOUND!!!");
            receiver.SendMessage("OnPetPictureDoneFailed");
            yield break;
        }

        ResourceManager.LoadAssetFromBundle(portrait, (_, loadEvent, _, loaded, _) =>
        {
            if (receiver == null)
            {
                return;
            }

            if (loadEvent == ResourceLoadEvent.COMPLETE && loaded is Sprite { Texture: { } texture })
            {
                receiver.SendMessage("OnPetPictureDone", texture);
            }
            else if (loadEvent == ResourceLoadEvent.ERROR || loadEvent == ResourceLoadEvent.COMPLETE)
            {
                receiver.SendMessage("OnPetPictureDoneFailed");
            }
        }, typeof(Sprite));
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
