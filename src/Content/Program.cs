/*
 * Runs a content build, prints its problems to standard error, and exits with 0 for none, 1 for
 * some or 2 for wrong arguments.
 */
using WildQuarters.Content;

if (args is not [var contentFolder, var outputFolder])
{
    Console.Error.WriteLine("Usage: WildQuarters.Content CONTENT_FOLDER OUTPUT_FOLDER");
    return 2;
}

var build = new ContentBuild(contentFolder, outputFolder);
build.Run();
foreach (string problem in build.Problems.Messages)
{
    Console.Error.WriteLine($"error: {problem}");
}

return build.Problems.Messages.Count == 0 ? 0 : 1;
