namespace ZUVoriv.Input;

/// <summary>Ramps the value while a button of an on-screen pad is held.</summary>
public sealed class UIButtonProcessor(InputInfo info) : InputProcessor
{
    // A search walks the whole scene, and most levels have none of the keeper's pads: a missing pad is looked for only
    // in a level's first frames, and again when it is shown.
    private const int FramesToSearch = 30;

    private Level? mLevel;
    private int mLevelFrame;

    public bool Update(GameInput input)
    {
        if (mLevel != Levels.Active)
        {
            (mLevel, mLevelFrame) = (Levels.Active, Time.Frame);
        }

        if (info._UIButtons == null && Time.Frame - mLevelFrame < FramesToSearch)
        {
            FindPad();
        }

        if (!IsPressed())
        {
            return false;
        }

        input.SetValue(info);
        return true;
    }

    public bool IsPressed() => info._UIButtons != null && info._UIButtons.IsWidgetPressed(info._ButtonName);

    public bool IsUp() => info._UIButtons != null && info._UIButtons.IsWidgetClicked(info._ButtonName);

    public bool IsDown() => info._UIButtons != null && info._UIButtons.IsWidgetDown(info._ButtonName);

    public bool IsButtonPressed() => IsPressed();

    public bool IsButtonClicked() => IsUp();

    public bool IsButtonDown() => IsDown();

    /// <summary>Looks the pad up by its object's name, once it is in the level.</summary>
    public void FindPad()
    {
        SceneObject? padObject = SceneObject.Find(info._UIButtonString);
        if (padObject == null)
        {
            return;
        }

        info._UIButtons = padObject.GetComponent<PadButtons>();
        if (info._UIButtons == null)
        {
            VTDebug.LogError(" @@ UIButtons not defined for: " + padObject.Name);
            return;
        }

        info._UIButtons.AddButtonForCheck(info._ButtonName);
    }
}
