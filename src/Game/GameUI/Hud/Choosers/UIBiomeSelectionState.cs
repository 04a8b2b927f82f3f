namespace WQZoo;

/// <summary>What UIBiomeSelection keeps for one world, so that each world starts afresh.</summary>
internal sealed class UIBiomeSelectionState : WorldSystem
{
    public UIBiomeSelection? Instance { get; set; }
}
