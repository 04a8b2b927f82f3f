/*
 * Shows or hides one panel from its button and keeps a separate flag for what the next press will
 * do. A press applies the flag, flips it, then closes both mission cards' contributor lists. The
 * cards do the reverse when their own button is pressed, reaching this screen through its shared
 * instance.
 */
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>Tells what the pins are. It shares its place with the missions' contributors, so each closes the other.</summary>
public sealed class UIBiomePanel : UI
{
    public UIToggleButton m_BtnBiome = null!;
    public UIWidget m_PanelBiome = null!;
    public UIMissionCard m_PanelGlobalMission = null!;
    public UIMissionCard m_PanelFriendsMission = null!;

    public static UIBiomePanel? pInstance => OneInstance<UIBiomePanel>.Current;

    /// <summary>The next press of the button opens the panel.</summary>
    public bool mshouldBiomePanelOpen { get; private set; } = true;

    public void ToggleBiomePanel()
    {
        ToggleBiomePanel(mshouldBiomePanelOpen);
        mshouldBiomePanelOpen = !mshouldBiomePanelOpen;
        foreach (UIMissionCard mission in (UIMissionCard[])[m_PanelGlobalMission, m_PanelFriendsMission])
        {
            mission.ToggleLeaderBoardPanel(false);
            mission.ResetBool();
        }
    }

    /// <summary>
    /// Leaves the next-press flag alone, so a caller that closes the panel from outside must also
    /// call ResetBool; otherwise, after an open, the next press would only close it again.
    /// </summary>
    public void ToggleBiomePanel(bool active) => (m_PanelBiome.pVisible, m_BtnBiome.pChecked) = (active, active);

    public void ResetBool() => mshouldBiomePanelOpen = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UIBiomePanel>.TakeIfFree(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OneInstance<UIBiomePanel>.Release(this);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnBiome)
        {
            ToggleBiomePanel();
        }
    }
}
