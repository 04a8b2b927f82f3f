using System.Collections.Concurrent;
using System.Diagnostics;
using WildQuarters.Protocol;
using WildQuarters.Server;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// A name of a letter and 96,000 marks out of order, which would take seconds to put in order, sent to every road that
/// judges a name: the name check with the api key alone, a zoo's name, and a new pet's with a child's token.
/// </summary>
internal sealed partial class HostileAttacks
{
    private const string HugeNamesName = "names of 96,000 marks out of order";

    private const int HugeNamesAddress = 210;

    private static readonly TimeSpan NamesSpell = TimeSpan.FromSeconds(3);

    private static readonly string HugeName = "a" + new string('\u0301', 48_000) + new string('\u0316', 48_000);

    /// <summary>
    /// Another player's waits while the server is idle, then while the names arrive from three senders at once: nine
    /// waits in ten may be no more than <see cref="BeyondIdle"/> longer. On a busy machine one spell may
    /// be slow, so the spells are taken again once, and the better pair read.
    /// </summary>
    private string? SendHugeNames(int address)
    {
        var family = NewFamily(address);
        var zoo = new HostileCaller(server, loopback.From(address + 1), dataFolder).LogIn();
        var answers = new ConcurrentQueue<(string Road, int Status, string Body, double Ms)>();
        (double idle, double busy) = NameSpells(family, zoo, answers);
        if (busy > idle + BeyondIdle.TotalMilliseconds)
        {
            (double idleAgain, double busyAgain) = NameSpells(family, zoo, answers);
            (idle, busy) = busyAgain - idleAgain < busy - idle ? (idleAgain, busyAgain) : (idle, busy);
        }

        var roads = answers.GroupBy(answer => answer.Road).ToDictionary(group => group.Key, group => group.ToList());
        report.Print($"{HugeNamesName}: {answers.Count} names of {Uri.EscapeDataString(HugeName).Length / 1024} KiB sent as a form; "
            + string.Join(", ", roads.Select(road => $"{road.Key} answered in at most {road.Value.Max(answer => answer.Ms):0} ms"))
            + $"; nine in ten of another player's waits took at most {idle:0} ms idle and {busy:0} ms meanwhile");
        return Faults(
            busy > idle + BeyondIdle.TotalMilliseconds
                ? $"another player waited {busy:0} ms, {busy - idle:0} ms beyond the {idle:0} ms of an idle server" : "",
            answers.Any(answer => answer.Status >= 500) ? "the server failed a name" : "",
            roads.GetValueOrDefault("the name check", []).Exists(answer => !answer.Body.Contains(
                $"<Category>{(int)NameVerdict.InvalidLength}</Category>", StringComparison.Ordinal)) ? "the name check did not refuse its length" : "",
            roads.GetValueOrDefault("a zoo's name", []).Exists(answer => answer.Status == 200) ? "a zoo took the name" : "",
            roads.GetValueOrDefault("a new pet's name", []).Exists(answer => answer.Body.Contains("\u0301\u0301", StringComparison.Ordinal))
                ? "a pet took the name" : "");
    }

    /// <summary>What nine in ten of another player's waits took at most, idle and then while the names arrive.</summary>
    private (double Idle, double Busy) NameSpells(
        Family family, HostileCaller zoo, ConcurrentQueue<(string Road, int Status, string Body, double Ms)> answers)
    {
        double idle = NineInTen(BystanderWaits(NamesSpell));
        using var stop = new CancellationTokenSource(NamesSpell);
        (string Road, Func<(int Status, string Body)> Send)[] roads =
        [
            ("the name check", () => Post(HugeNamesAddress, WebServicePaths.ContentV2 + "ValidateName", ("apiKey", Key),
                ("nameValidationRequest", $"<NameValidationRequest><Name>{HugeName}</Name><Category>1</Category></NameValidationRequest>"))),
            ("a zoo's name", () => (SetDisplayName(zoo, HugeName), "")),
            ("a new pet's name", () => PostSigned(HugeNamesAddress + 2, family.ChildToken, "apiToken", WebServicePaths.ContentV2 + "CreatePet",
                [("apiKey", Key)], ("request", $"<RPR><ptid>11</ptid><rpd><ptid>11</ptid><n>{HugeName}</n></rpd></RPR>"))),
        ];
        var senders = roads.Select(road => new Thread(() =>
        {
            // A pet is made each time, so the pets' road sends a few only.
            for (int sent = 0; !stop.IsCancellationRequested && (road.Road != "a new pet's name" || sent < 3); sent++)
            {
                long start = Stopwatch.GetTimestamp();
                (int status, string body) = road.Send();
                answers.Enqueue((road.Road, status, body, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
            }
        })).ToList();
        senders.ForEach(thread => thread.Start());
        double busy = NineInTen(BystanderWaits(NamesSpell, () => !stop.IsCancellationRequested));
        senders.ForEach(thread => thread.Join());
        return (idle, busy);
    }

    private static double NineInTen(List<double> waits) =>
        waits.Count == 0 ? 0 : waits.Order().ElementAt(Math.Min(waits.Count - 1, waits.Count * 9 / 10));
}
