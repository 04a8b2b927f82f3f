using System.Collections.Concurrent;
using WildQuarters.Protocol;
using WildQuarters.Server;

namespace WildQuarters.Dev.Soak;

/// <summary>One address that holds many zoos, each reading a large room as fast as it may.</summary>
internal sealed partial class HostileAttacks
{
    /// <summary>The attack's name; its address is far from the others', which are numbered in their order.</summary>
    private const string ManyZoosName = "one address's many zoos reading large rooms";

    private const int ManyZoosAddress = 200;

    /// <summary>The zoos of the one address; fewer than the accounts that an address may open.</summary>
    private const int ManyZoos = 40;

    /// <summary>Each zoo reads with as many requests at once as its lane runs.</summary>
    private const int ReadersEach = RequestGate.AtOnce;

    /// <summary>Spells of each kind, taken by turns, so that a change in the machine's load falls on both alike.</summary>
    private const int Spells = 3;

    private static readonly TimeSpan Spell = TimeSpan.FromSeconds(2);

    /// <summary>What the readers do at the start of a spell, before the other player's waits are counted.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// Another player's median wait beside one zoo of the address, and beside forty, taken by turns in one run: the
    /// address weighs as one sender however many zoos it holds, so the second stays within twice the first.
    /// </summary>
    private string? ReadFromManyZoos(int address)
    {
        List<HostileCaller> zoos = [.. Enumerable.Range(0, ManyZoos).Select(_ => ZooWithALargeRoom(address))];
        int reading = 0;
        using var stop = new CancellationTokenSource();
        var answers = new ConcurrentQueue<int>();
        var readers = zoos.SelectMany((zoo, index) => Enumerable.Range(0, ReadersEach).Select(_ => new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                if (index < Volatile.Read(ref reading))
                {
                    answers.Enqueue(Post(address, WebServicePaths.Content + "GetUserRoomItemPositions", ("apiKey", Key),
                        ("apiToken", zoo.Token), ("userId", zoo.WebUserId), ("roomID", "Large")).Status);
                }
                else
                {
                    Thread.Sleep(5);
                }
            }
        }))).ToList();
        readers.ForEach(thread => thread.Start());
        int[] kinds = [0, 1, ManyZoos];
        var waits = kinds.ToDictionary(kind => kind, _ => new List<double>());
        try
        {
            for (int spell = 0; spell < Spells; spell++)
            {
                foreach (int zooCount in kinds)
                {
                    Volatile.Write(ref reading, zooCount);
                    waits[zooCount].AddRange(Waits());
                }
            }
        }
        finally
        {
            stop.Cancel();
            readers.ForEach(thread => thread.Join());
        }

        (double quiet, double one, double many) = (Median(waits[0]), Median(waits[1]), Median(waits[ManyZoos]));
        report.Print($"{ManyZoosName}: another player's median wait was {quiet:0.0} ms alone, {one:0.0} ms beside one zoo of an "
            + $"address and {many:0.0} ms beside {ManyZoos} ({many / one:0.00} times); {answers.Count} reads of 500, "
            + $"{answers.Count(status => status != 200)} refused");
        return Faults(
            many > 2 * one ? $"beside {ManyZoos} zoos another player waited {many / one:0.00} times as long as beside one" : "",
            answers.Any(status => status >= 500) ? "the server failed a read" : "");
    }

    private HostileCaller ZooWithALargeRoom(int address)
    {
        var zoo = new HostileCaller(server, loopback.From(address), dataFolder).LogIn().MeetTheWebServices();
        string entry = Own(address, zoo.Token, 500);
        SaveRoom(address, zoo.Token, "Large", Creates(Enumerable.Repeat(entry, 500)));
        return zoo;
    }

    /// <summary>The other player's waits over one spell, once the readers have settled into it.</summary>
    private List<double> Waits()
    {
        Thread.Sleep(Settling);
        return BystanderWaits(Spell);
    }

    private static double Median(List<double> waits)
    {
        List<double> sorted = [.. waits.Order()];
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }
}
