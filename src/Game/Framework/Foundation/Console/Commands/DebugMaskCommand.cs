namespace ZUVoriv.Console;

/// <summary>Sets or clears bits of the logging mask.</summary>
public class DebugMaskCommand() : Command("DebugMask")
{
    public override string Help() => "DebugMask <mask> <1|0>";

    public override void Execute(string[] args)
    {
        if (args.Length >= 2)
        {
            if (!uint.TryParse(args[0], out uint mask) || !int.TryParse(args[1], out int on))
            {
                Log.Error("Both arguments must be whole numbers: " + Help());
                return;
            }
            VTDebug._Mask = on != 0 ? VTDebug._Mask | mask : VTDebug._Mask & ~mask;
            WriteLine("DebugMask " + mask + (on != 0 ? " added" : " cleared"));
        }
        WriteLine("DebugMask is " + VTDebug._Mask);
    }
}
