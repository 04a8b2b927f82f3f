/*
 * Adds a console command at creation that sets GrFPS._Display, the flag the overlay tests whenever
 * it draws, so the command needs no reference to a GrFPS.
 */
namespace ZUVoriv.DevTools;

/// <summary>Registers the console's command that shows or hides the frame-rate overlay.</summary>
public class FrameRateConsole : Component
{
    protected override void OnCreate() => CommandsList.pCommands.Add(new FrameRate());

    /// <summary>"FrameRate on" or "off".</summary>
    public class FrameRate() : Command("FrameRate")
    {
        public override string Help() => "FrameRate <on/off>";

        /// <summary>
        /// Suggestions appear while the sole argument is still empty; from its first letter on the
        /// result is null.
        /// </summary>
        public override List<string>? GetPrompts(string[] args) => args is [""] ? ["on", "off"] : null;

        public override void Execute(string[] args)
        {
            // Without arguments nothing is changed or printed; an unknown word gets the usage line
            // below.
            if (args.Length == 0)
                return;
            if (string.Equals(args[0], "on", StringComparison.OrdinalIgnoreCase))
            {
                GrFPS._Display = true;
                WriteLine("framerate display ON");
            }
            else if (string.Equals(args[0], "off", StringComparison.OrdinalIgnoreCase))
            {
                GrFPS._Display = false;
                WriteLine("framerate display OFF");
            }
            else
            {
                WriteLine("Invalid Arguement : Correct Usage - FrameRate <on/off>");
            }
        }
    }
}
