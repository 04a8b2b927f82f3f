using ZUVoriv.UI;

namespace ZUVoriv.Pet;

/// <summary>The pet menu's way to the dressing screen: its button closes the menu and opens the screen.</summary>
public sealed class UiPetDressUpButton : Component
{
    public UIWidget _Button = null!;
    public UiPetDressUp _Screen = null!;

    private UIEvents? mEvents;

    protected override void OnUpdate()
    {
        // The menu hands its widgets their events when it starts, which may come after this.
        if (mEvents == null && _Button.pEventTarget is { } events)
        {
            mEvents = events;
            events.OnClick += OnClick;
        }
    }

    protected override void OnDestroy()
    {
        mEvents?.OnClick -= OnClick;
        base.OnDestroy();
    }

    private void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        if (widget != _Button)
        {
            return;
        }

        if (GetComponent<ZUVoriv.UI.UI>() is { } menu)
        {
            PetScreen.Show(menu, false);
        }

        _Screen.OnActivate();
    }
}
