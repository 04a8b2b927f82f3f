/*
 * Moves the card's animal into and out of a close-up by two routes. The zoom buttons hand over to
 * UIAnimalZoomHud, while EnterZoomView and ExitZoomView drive the camera controller directly and
 * hide the card's panel meanwhile. SetHUDActive keeps the panel, the other HUD objects and world
 * clicks in step for the second route.
 */
using ZUVoriv.UI;

namespace WQZoo;

// The card's ways into and out of the close-up.
public partial class UIAnimalInfoCard
{
    private UIButton m_BtnZoom = null!;
    private UIButton m_BtnZoomOut = null!;

    /// <summary>Leaves a close-up that the card itself started, while its panel is away.</summary>
    private UIButton? m_BtnExitZoom;

    private CameraController m_CameraController = null!;
    private SceneObject m_Panel = null!;

    /// <summary>What is switched off during the close-up.</summary>
    private SceneObject[] m_HUDObjects = [];

    public bool IsLookingAt(Transform target) => m_CameraController.IsLookAtTarget(target);

    /// <summary>
    /// Does nothing unless the animal has a parent object, so the HUD is not hidden without a
    /// close-up to leave.
    /// </summary>
    public void EnterZoomView()
    {
        if (mAnimal != null && mAnimal.pParentObject != null)
        {
            SetHUDActive(false);
            m_CameraController.EnterZoomView(mAnimal.Transform, mAnimal.pAnimalConfig, mAnimal.pParentObject);
        }
    }

    public void ExitZoomView()
    {
        SetHUDActive(true);
        m_CameraController.ExitZoomView();
        OnExit();
    }

    public void ChangeZoomButton(bool zoomedIn)
    {
        m_BtnZoom.pVisible = !zoomedIn;
        m_BtnZoomOut.pVisible = zoomedIn;
    }

    /// <summary>
    /// The exit button is the opposite of everything else here: it shows only while the rest is
    /// off. The clickable switch is static, so it reaches beyond this card.
    /// </summary>
    public void SetHUDActive(bool active)
    {
        Array.ForEach(m_HUDObjects, hud => hud.SetActive(active));
        m_Panel.SetActive(active);
        m_BtnExitZoom.SetActiveIfPresent(!active);
        ObjectClickable.pGlobalActive = active;
    }

    private void OnZoomClick(UIWidget widget)
    {
        if (widget == m_BtnZoom && UIAnimalZoomHud.pInstance != null)
        {
            // The card closes first, yet mAnimal is read afterwards, so leaving must not clear it.
            Leave();
            UIAnimalZoomHud.pInstance.EnterZoomView(mAnimal!, mAnimal!.pAnimalConfig);
        }
        else if (widget == m_BtnZoomOut)
        {
            UIAnimalZoomHud.ZoomOut();
        }
        else if (widget == m_BtnExitZoom)
        {
            ExitZoomView();
        }
    }
}
