using ZUVoriv.Avatar;

namespace WQZoo.Lodge;

/// <summary>A puddle that splashes the keeper who steps in it; a swim in the pond washes the splashes off.</summary>
public sealed class YardPuddle : Component, ITriggerHandler
{
    public void OnTriggerEntered(Collider other)
    {
        if (AvAvatar.IsCurrentPlayer(other.SceneObject) && AvatarSplashEffect.pInstance is { } splash)
        {
            splash.SetEffect();
        }
    }

    protected override void OnUpdate()
    {
        if (AvAvatar.pSubState == AvatarSubState.SWIMMING && AvatarSplashEffect.pInstance is { pUpdateEffect: true } splash)
        {
            splash.UpdateAvatarWithEffect(false, AvAvatar.mTransform);
        }
    }
}
