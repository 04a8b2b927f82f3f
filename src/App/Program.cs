/*
 * Runs the help, the server or the game, and exits with 1 after printing a refusal.
 */
using WildQuarters.App;

try
{
    Action<LaunchOptions> help = _ => Console.WriteLine(LaunchOptions.Help);
    var options = LaunchOptions.Parse(args);
    (options.ShowHelp ? help : options.Serve ? Launcher.Serve : Launcher.Play)(options);
    return 0;
}
catch (LaunchException refusal)
{
    Console.Error.WriteLine(refusal.Message);
    return 1;
}
