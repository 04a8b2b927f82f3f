namespace WQZoo;

/// <summary>Lets a card that has stepped aside for a placement hear how it ends.</summary>
public static class PlacementWatch
{
    /// <summary>Calls back once, with the object that was put down, or with none if the player gave up.</summary>
    public static void AfterPlacement(this ZooGridManager grid, Action<ZooObject?> onEnd)
    {
        grid.OnTransformClose += OnPlacementCancel;
        grid.OnPlacementComplete += OnPlacementComplete;

        void OnPlacementCancel() => OnPlacementComplete(null);

        void OnPlacementComplete(ZooObject? placed)
        {
            grid.OnTransformClose -= OnPlacementCancel;
            grid.OnPlacementComplete -= OnPlacementComplete;
            onEnd(placed);
        }
    }
}
