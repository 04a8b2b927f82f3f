/*
 * Fills portrait widgets in two ways: users with an id are photographed by the photo rig through a
 * callback, while locally dressed keepers wait in mMaking. OnUpdate takes the first portraits once
 * the player's record is ready, then checks the waiting list on every update and shoots each
 * keeper that has finished dressing. Clicks retake the portraits or add a random keeper to the
 * same list.
 */
using ZUVoriv.UI;
using ZUVoriv.User;

namespace ZUVoriv.Avatar;

/// <summary>
/// The developer's keeper panel: the portraits of the player and of any user by id, and a keeper made at random of
/// each gender, photographed once it is dressed.
/// </summary>
public class UIKeeperLookDeveloper : ZUVoriv.UI.UI
{
    public const string PHOTO_RIG = "PfAvatarPhotoMgr";

    public UIWidget m_OwnPortrait = null!;
    public UIWidget m_OtherPortrait = null!;
    public UIEditBox m_OtherUserID = null!;
    public UIWidget m_BtnPhoto = null!;
    public UIWidget m_BtnMakeBoy = null!;
    public UIWidget m_BtnMakeGirl = null!;
    public UIWidget m_BoyPortrait = null!;
    public UIWidget m_GirlPortrait = null!;
    public AvatarGenerator? m_Generator;

    /// <summary>
    /// Keepers still being dressed, each with the widget its photo goes to. An entry leaves when
    /// its photo is taken.
    /// </summary>
    private readonly List<(AvatarData.InstanceInfo Keeper, UIWidget Portrait, Gender Gender)> mMaking = [];
    /// <summary>
    /// Set once the first portraits have been requested, so becoming visible again does not request
    /// them anew.
    /// </summary>
    private bool mShown;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnPhoto)
        {
            TakePortraits();
        }
        else if (widget == m_BtnMakeBoy)
        {
            Make(Gender.Male, m_BoyPortrait);
        }
        else if (widget == m_BtnMakeGirl)
        {
            Make(Gender.Female, m_GirlPortrait);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!mShown && pVisibleInHierarchy && !AvatarData.pIsReady)
        {
            // The player's own keeper is fetched on first use.
            _ = AvatarData.pInstance;
        }

        if (!mShown && pVisibleInHierarchy && AvatarData.pIsReady)
        {
            mShown = true;
            TakePortraits();
        }

        // Walking from the end lets RemoveAt drop an entry without skipping one: removing index 2
        // of 4 shifts only index 3, which has been handled.
        for (int i = mMaking.Count - 1; i >= 0; i--)
        {
            (AvatarData.InstanceInfo keeper, UIWidget portrait, Gender gender) = mMaking[i];
            // A keeper that is not ready, or a rig that cannot be had, leaves the entry in place
            // to be tried on the next update.
            if (keeper.pIsReady && AvatarPhotoManager.Init(PHOTO_RIG) is { } rig)
            {
                mMaking.RemoveAt(i);
                string name = "Portrait of " + portrait.SceneObject.Name;
                // Each shot gets a texture of its own at the rig's size, so an earlier portrait's
                // texture is not drawn over.
                var texture = new Texture(rig._RenderTextureWidth, rig._RenderTextureHeight) { Name = name };
                portrait.pTexture = rig.TakeAShot(keeper.mAvatar, texture, name, true);
                // The name depends on the widget alone and repeats for each new keeper shown
                // there, so its cache entry is dropped after the shot.
                rig.pPictureCache.Remove(name);
            }
        }
    }

    private void TakePortraits()
    {
        if (AvatarPhotoManager.Init(PHOTO_RIG) is not { } rig)
        {
            return;
        }

        // A null or empty id fails this pattern and leads to the local record instead.
        if (UserInfo.pInstance?.UserID is { Length: > 0 } own)
        {
            rig.TakePhotoUI(own, new AvPhotoSetter(m_OwnPortrait).PhotoCallback, null);
        }
        else if (AvatarCustomization.KeeperTemplate() is { } template)
        {
            // Signed in without a web user of its own, the player's keeper is dressed from the local record.
            SceneObject body = EngineObject.Instantiate(template, new Vector3(0, -4000, 0), Quaternion.Identity);
            body.Name = "Own Keeper";
            if (AvatarData.ApplyCurrent(body) is { } keeper)
            {
                mMaking.Add((keeper, m_OwnPortrait, AvatarData.GetGender()));
            }
            else
            {
                // Without a keeper to wait for, nothing in mMaking would refer to this body, so it
                // is removed at once.
                EngineObject.Destroy(body);
            }
        }

        // An id of nothing but spaces trims to length zero and requests no portrait.
        if (m_OtherUserID.pText.Trim() is { Length: > 0 } other)
        {
            rig.TakePhotoUI(other, new AvPhotoSetter(m_OtherPortrait).PhotoCallback, null);
        }
    }

    /// <summary>
    /// Returns before the keeper is dressed; the photo follows from OnUpdate. Without a generator
    /// or a template, nothing is made.
    /// </summary>
    private void Make(Gender gender, UIWidget portrait)
    {
        if (m_Generator == null || AvatarCustomization.KeeperTemplate() is not { } template)
        {
            return;
        }

        SceneObject body = EngineObject.Instantiate(template, new Vector3(0, -4000, 0), Quaternion.Identity);
        body.Name = "Made Keeper " + gender;
        if (m_Generator.GenerateRandomAvatar(body, gender, false) is { } keeper)
        {
            mMaking.Add((keeper, portrait, gender));
        }
    }
}
