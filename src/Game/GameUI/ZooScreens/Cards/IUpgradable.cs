namespace WQZoo;

/// <summary>What a card needs of a building, movable or fixed, to upgrade it.</summary>
public interface IUpgradable
{
    bool pIsUnderUpgrade { get; }

    VirtualCurrency? GetUpgradeCost();

    void DoUpgrade();

    void DoSpeedup(VirtualCurrency currency);

    void OnUpgradeComplete();

    /// <summary>Completes an upgrade whose wait the server has waived.</summary>
    void EndUpgrade();
}
