using WildQuarters.Content;
using WildQuarters.Engine.Nodes;
using WQZoo;

namespace WildQuarters.Dev.Lint;

/// <summary>A species' films are cards of its deck: none of their captions is a fact that one of its other cards tells.</summary>
internal sealed class EveryFilmTellsSomethingNew : ILintPass
{
    private const string MoviesAddress = "RS_MOVIES/";

    public IEnumerable<string> Check(LintContext context)
    {
        foreach (AnimalConfig species in context.Asset<ZooConfig>("ZooConfig")._AnimalConfigurations)
        {
            HashSet<string> told = [.. species._FunFactCards.SelectMany(card => card._Facts).Select(fact => fact._Text._Text)];
            foreach (FunFactCard film in species._FunFactCards.Where(card => card._Type == FunFactCardType.Video))
            {
                foreach (string caption in Captions(context, film._VideoInfo._Url).Where(told.Contains))
                {
                    yield return $"{species._AnimalID}'s film {film._VideoInfo._Url} tells what a card tells: {caption}";
                }
            }
        }
    }

    /// <summary>The captions of the film at a content address, from the file that the content makes for it.</summary>
    private static IEnumerable<string> Captions(LintContext context, string address)
    {
        string path = address.StartsWith(MoviesAddress, StringComparison.Ordinal)
            ? "movies/" + address[MoviesAddress.Length..]
            : address;
        CompiledItem? file = context.Items.FirstOrDefault(item => item.Body["path"]?.As<string>() == path);
        IReadOnlyList<Node> shots = file?.Body["json"] is MapNode json ? json["Shots"]?.AsList() ?? [] : [];
        return shots.OfType<MapNode>().Select(shot => shot.Get("Caption", ""));
    }
}
