namespace WQZoo.DebugConsole;

/// <summary>What FunFactCardConsole keeps for one world, so that each world starts afresh.</summary>
internal sealed class FunFactCardConsoleState : WorldSystem
{
    public int FFCLevel { get; set; }
}
