/*
 * Runs the command whose usage starts with the first argument, handing it the rest; exit code 2
 * means that none matched.
 */
using WildQuarters.App;
using WildQuarters.Dev;

List<IDevCommand> commands = Discovery.All<IDevCommand>();
if (commands.Find(each => each.Usage.Split(' ')[0] == args.FirstOrDefault()) is not { } command)
{
    commands.ForEach(each => Console.Error.WriteLine($"./dev {each.Usage}"));
    return 2;
}

try
{
    return command.Run(args[1..]);
}
catch (LaunchException refusal)
{
    Console.Error.WriteLine(refusal.Message);
    return 1;
}
