namespace WildQuarters.Protocol;

/// <summary>One thing that a pass grants.</summary>
public sealed class PassBenefit
{
    public PassBenefitType type;
    public int[] value = [];

    /// <summary>The early animal's item; empty until it is announced.</summary>
    public string contentId = "";
}
