/*
 * Keeps the current FTUE stage for the whole process, starting at ConstructHabitat.
 */
namespace WQZoo.Quest;

public class FTUEController : Component
{
    public static FTUEStage pStage { get; set; } = FTUEStage.ConstructHabitat;
    /// <summary>
    /// The comparison is strict, so the starting stage already answers false.
    /// </summary>
    public static bool pIsUnderFTUE => pStage < FTUEStage.ConstructHabitat;
    public static event Action<FTUEStage>? OnFTUEStage { add { } remove { } }
    public static void MoveToNextStage(bool completeTask) { }
}
