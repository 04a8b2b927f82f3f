using ZUVoriv.UI;

namespace ZUVoriv.Pet;

/// <summary>
/// The pet's menu of things to do, opened from its panel. Bedtime asks whether the pet should sleep, or wake when it
/// sleeps already.
/// </summary>
public sealed class UiPetMenu : ZUVoriv.UI.UI
{
    public UIWidget m_BtnSleep = null!;
    public UIWidget m_BtnClose = null!;

    /// <summary>The panel's clicks open the menu.</summary>
    public void OnActivate() => PetScreen.Show(this, true);

    protected override void OnStart()
    {
        base.OnStart();
        pVisible = false;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnSleep && SanctuaryManager.pInstance is { } manager && manager != null
            && SanctuaryManager.pCurPetInstance is { } pet && pet != null)
        {
            Hide();
            manager.DoSleepPrompt(pet, false);
        }
        else if (widget == m_BtnClose)
        {
            Hide();
        }
    }

    private void Hide() => PetScreen.Show(this, false);
}
