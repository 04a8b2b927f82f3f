using ZUVoriv.Input;

namespace ZUVoriv.UI;

/// <summary>Keeps the stack of exclusive screens and knows which widget is under each pointer. A scene has one.</summary>
public sealed class UIManager : Singleton<UIManager>
{
    public const int BaseSortOrder = 20000;

    // Bottom first. Shared by all managers, so that a dialog opened during a level change keeps its place.
    private static readonly List<ExclusiveData> mExclusiveList = [];

    /// <summary>Scale the drag threshold to the screen's pixel density, once.</summary>
    public bool _UpdatePixelDragThresold = true;

    /// <summary>The pixel density for which the event system's drag threshold was chosen.</summary>
    public float _ReferenceDPI = 115;

    public event Action<UI>? OnSetExclusive;

    public event Action<UI>? OnRemoveExclusive;

    public Dictionary<int, UIWidget?> pGlobalMouseOverItem { get; } = [];

    public void AddToExclusiveListOnTop(UI ui)
    {
        PurgeDestroyedScreens();
        int order = (mExclusiveList.Count == 0 ? BaseSortOrder : mExclusiveList[^1]._UI.pCanvas.SortingOrder) + 1;
        ExclusiveData entry = TakeEntry(ui) ?? new ExclusiveData(ui, ui.pCanvas.SortingOrder, ui.pCanvas.OverrideSorting);
        mExclusiveList.Add(entry);
        ui.pCanvas.OverrideSorting = true;
        ui.pCanvas.SortingOrder = order;
        UI._GlobalExclusiveUI = ui;
        OnSetExclusive?.Invoke(ui);
    }

    public void RemoveFromExclusiveList(UI ui)
    {
        if (TakeOffExclusiveList(ui))
        {
            OnRemoveExclusive?.Invoke(ui);
        }
    }

    public UIWidget? GetGlobalMouseOverItem(int fingerID) => pGlobalMouseOverItem.GetValueOrDefault(fingerID);

    public void SetGlobalMouseOverItem(int fingerID, UIWidget? widget)
    {
        pGlobalMouseOverItem[fingerID] = widget;
        if (TouchManager.pInstance != null)
        {
            TouchManager.pInstance.pTouchStartedOnUI = DeviceInput.TouchCount > 0;
        }
    }

    public void UpdateThreshold()
    {
        if (_UpdatePixelDragThresold)
        {
            _UpdatePixelDragThresold = false;
            EventSystem.Current.DragThreshold = (int)(EventSystem.Current.DragThreshold * Screen.Dpi / _ReferenceDPI);
        }
    }

    /// <summary>False when the screen was not exclusive.</summary>
    internal static bool TakeOffExclusiveList(UI ui)
    {
        ExclusiveData? entry = TakeEntry(ui);
        if (entry != null && ui != null)
        {
            ui.pCanvas.OverrideSorting = entry._PreviousOverrideSorting;
            ui.pCanvas.SortingOrder = entry._PreviousSortingOrder;
        }

        PurgeDestroyedScreens();
        return entry != null;
    }

    internal void ForgetMouseOverItem(UIWidget widget)
    {
        foreach ((int fingerID, UIWidget? item) in pGlobalMouseOverItem)
        {
            if (ReferenceEquals(item, widget))
            {
                SetGlobalMouseOverItem(fingerID, null);
                return;
            }
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateThreshold();
        PurgeDestroyedScreens();
    }

    private static ExclusiveData? TakeEntry(UI ui)
    {
        ExclusiveData? entry = mExclusiveList.Find(candidate => ReferenceEquals(candidate._UI, ui));
        mExclusiveList.RemoveAll(candidate => ReferenceEquals(candidate, entry));
        return entry;
    }

    private static void PurgeDestroyedScreens()
    {
        mExclusiveList.RemoveAll(entry => entry._UI == null);
        UI._GlobalExclusiveUI = mExclusiveList.LastOrDefault()?._UI;
    }

    /// <summary>An exclusive screen, and how its canvas was sorted before.</summary>
    /// <summary>A screen made exclusive, and how its canvas was sorted before it first became so.</summary>
    public sealed record ExclusiveData(UI _UI, int _PreviousSortingOrder, bool _PreviousOverrideSorting);
}
