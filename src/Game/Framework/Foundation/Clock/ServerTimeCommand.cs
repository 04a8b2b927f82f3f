namespace ZUVoriv.Core;

/// <summary>Shows the framework's clock, or moves it.</summary>
public class ServerTimeCommand() : Command("Servertime")
{
    public override string Help() => "Servertime <show | reset | add <YY:MM:DD:hh:mm:ss>>";

    public override void Execute(string[] args)
    {
        switch (args)
        {
            case ["show", ..]:
                break;
            case ["reset", ..]:
                ServerTime.ResetOffsetTime();
                break;
            case ["add", var duration, ..]:
                ServerTime.AddOffsetTime(duration);
                break;
            default:
                return;
        }
        WriteLine("Current Time : " + ServerTime.pCurrentTime);
    }
}
