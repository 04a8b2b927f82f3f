/*
 * Adds an IQ requirement, food production figures and asset details to the inherited level number.
 */
namespace WQZoo;

/// <summary>One level of the commissary.</summary>
public sealed class CommissaryUpgradeState : UpgradeState
{
    public int _RequiredIQ;
    public int _FoodPerMinute = 100;
    public int _FoodProductionCap;
    public string _InitiateProductionItemID = "";
    public string _Asset = "";
}
