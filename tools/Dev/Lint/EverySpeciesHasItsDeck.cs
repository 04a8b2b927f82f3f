/*
 * Compares two sources that must agree: the compiled ZooConfig asset and the server's data. For
 * each configured animal it checks the card types first, then the liked items, and yields a
 * message for each break as the caller enumerates.
 */
using System.Text.Json.Nodes;
using WildQuarters.Protocol;
using WQZoo;

namespace WildQuarters.Dev.Lint;

/// <summary>
/// Each species' fun-fact cards are the deck that the server deals, and what it likes in its habitat is a real item,
/// named once.
/// </summary>
internal sealed class EverySpeciesHasItsDeck : ILintPass
{
    public IEnumerable<string> Check(LintContext context)
    {
        JsonNode decks = context.Data.Get<JsonObject>("FunFactDecks")["Decks"]!;
        foreach (AnimalConfig species in context.Asset<ZooConfig>("ZooConfig")._AnimalConfigurations)
        {
            string[] cards = [.. species._FunFactCards.Select(card => card._Type.ToString())];
            // Order counts too: cards A, B against a deck of B, A are reported. A null read counts
            // as an empty deck, which matches only a species without cards.
            if (!(WireJson.Read<string[]>(decks[species._AnimalID]) ?? []).SequenceEqual(cards))
            {
                yield return $"{species._AnimalID} has cards that are not the server's deck for it.";
            }

            var liked = species._HabitatComfortRelation._ComfortRelations
                .Where(relation => relation._Category != ItemCategory.animal).Select(relation => relation._ID).ToList();
            // An absent id that is liked twice gives one message here and another from the loop
            // below.
            foreach (string missing in liked.Where(id => context.Data.Catalogue.Find(id) is null).Distinct())
            {
                yield return $"{species._AnimalID} likes {missing}, which the catalogue does not have.";
            }

            foreach (string twice in liked.GroupBy(id => id).Where(group => group.Count() > 1).Select(group => group.Key))
            {
                yield return $"{species._AnimalID} likes {twice} more than once.";
            }
        }
    }
}
