using System.Runtime.CompilerServices;

namespace WildQuarters.Engine;

/// <summary>Where a component stands in each per-frame list, so that it can leave without a search.</summary>
[InlineArray(3)]
internal struct StepSlots
{
    private int mFirst;
}
