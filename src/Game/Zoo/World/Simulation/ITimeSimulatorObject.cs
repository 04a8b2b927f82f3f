namespace WQZoo;

/// <summary>Something that changes with the server's clock, also while the game is closed.</summary>
public interface ITimeSimulatorObject
{
    /// <summary>The moment up to which its saved state holds.</summary>
    DateTime GetSimulationStartTime();

    void RegisterTimeObject();

    void UnRegisterTimeObject();

    /// <summary>Advances to the given moment. <paramref name="offlineGameplay"/> is set while catching up.</summary>
    void Simulate(bool offlineGameplay, DateTime simulateEndTime, bool save, bool batchCall);

    void SaveSimulation(bool batchCall);

    /// <summary>False when it cannot catch up step by step, and is to be brought to the present in one go.</summary>
    bool CanProcessSimulation();
}
