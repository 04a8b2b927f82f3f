using ZUVoriv.Avatar;
using ZUVoriv.UI;

namespace WQZoo.Lodge;

/// <summary>
/// Developers' buttons in the lodge that show the keeper's effects where the keeper stands: a cast with the gauntlet,
/// the splash on its clothes and the signpost's ride.
/// </summary>
public sealed class UIYardDeveloper : UI
{
    private UIWidget m_BtnCast = null!;
    private UIWidget m_BtnSplash = null!;
    private UIWidget m_BtnTaxi = null!;
    private YardTaxiSign? m_Taxi;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnCast && AvAvatar.pObject != null && AvAvatar.pObject.GetComponent<AvatarSpellCast>() is { } caster)
        {
            caster.PlaySpellCastAnim();
        }
        else if (widget == m_BtnSplash && AvatarSplashEffect.pInstance is { } splash)
        {
            splash.SetEffect();
        }
        else if (widget == m_BtnTaxi && m_Taxi != null)
        {
            m_Taxi.OnActivate();
        }
    }
}
