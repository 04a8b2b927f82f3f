using ZUVoriv.User;

namespace ZUVoriv.Avatar;

/// <summary>The local keeper's blink, on the eyelids that suit its gender; the other pair is put away.</summary>
public sealed class AvAvatarBlink : AvatarBlink
{
    protected override void OnCreate()
    {
        GeneralSettings names = AvatarSettings.pInstance._GeneralSettings;
        bool male = AvatarData.GetGender() == Gender.Male;
        Transform? blink = Transform.Find(male ? names.BLINK_PLANE_MALE : names.BLINK_PLANE_FEMALE);
        Transform? other = Transform.Find(male ? names.BLINK_PLANE_FEMALE : names.BLINK_PLANE_MALE);
        if (other != null)
        {
            other.SceneObject.SetActive(false);
        }

        if (blink == null)
        {
            return;
        }

        // The eyelids show only while the eyes are shut.
        blink.SceneObject.SetActive(true);
        mMeshRenderer = blink.SceneObject.GetComponentInChildren<Renderer>();
        if (mMeshRenderer != null)
        {
            mMeshRenderer.Enabled = false;
        }
    }
}
