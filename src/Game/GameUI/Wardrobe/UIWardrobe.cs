using ZUVoriv.Avatar;
using ZUVoriv.Resource;

namespace WQZoo.Wardrobe;

/// <summary>The game's wardrobe: leaving it goes back to where it was opened from, else where its settings say.</summary>
public sealed class UIWardrobe : UIAvatarCustomization
{
    public override void OnClose()
    {
        if (Wardrobe.ReturnLevel is { Length: > 0 } back && back != Wardrobe.Level)
        {
            SaveAvatarCustomization();
            ResourceManager.LoadLevel(back);
            return;
        }

        base.OnClose();
    }

    protected override void OnUpdate()
    {
        // The wardrobe may be the first to need the keeper's record, which its first use fetches.
        if (!AvatarData.pIsReady)
        {
            _ = AvatarData.pInstance;
        }

        base.OnUpdate();
    }
}
