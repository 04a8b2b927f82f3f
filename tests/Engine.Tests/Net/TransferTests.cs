/*
 * Checks `Transfer` against real files and against small servers on the loopback address. A
 * transfer is sent and the world is stepped until it says that it is done; then its text or bytes,
 * error and status are compared. In the last test `Answer` plays the server on another thread, and
 * it writes raw HTTP so that the test decides how the length of the body is told.
 */
using System.Net;
using System.Net.Sockets;

namespace WildQuarters.Engine.Tests.Net;

public class TransferTests : EngineTest
{
    /// <summary>
    /// The part after "!/assets" is looked up in the folder named before it, so the first two
    /// addresses read the same file. The last one tries to climb out with ".." and must give an
    /// error and no text.
    /// </summary>
    [Theory]
    [InlineData("file://{0}/note.txt", "hello")]
    [InlineData("jar:file://{0}!/assets/note.txt", "hello")]
    [InlineData("file://{0}/missing.txt", null)]
    [InlineData("jar:file://{0}/inner!/assets/../note.txt", null)]
    public void AFileAddressIsReadOnALaterFrameAndCannotClimb(string address, string? expected)
    {
        File.WriteAllText(Path.Combine(Application.DataFolder, "note.txt"), "hello");
        Transfer transfer = Transfer.Get(string.Format(address, Application.DataFolder));

        transfer.Send();
        // Even a small local file must not be ready inside `Send`; the result comes with a later
        // frame.
        Assert.False(transfer.IsDone);
        RunUntil(() => transfer.IsDone);

        Assert.Equal((expected, expected == null), (transfer.Text, transfer.Error != null));
    }

    [Fact]
    public void AServerThatIsSilentOrGoneGivesAnErrorWithoutAStatus()
    {
        // Port 0 lets the system pick a free port, which the address below reads back from the
        // listener.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        string address = $"http://{listener.LocalEndpoint}/";
        var form = new Form();
        form.Add("name", "value");

        Transfer silent = Transfer.Post(address, form);
        silent.Send();
        // Nobody accepts the connection, but the system completes it for a listening socket, so
        // the small form can be sent in full while no answer comes.
        RunUntil(() => silent.UploadProgress == 1f);
        Assert.False(silent.IsDone);
        silent.Abort();
        listener.Stop();
        // The listener is stopped by now, so the same address refuses the connection.
        Transfer gone = Transfer.Get(address);
        gone.Send();
        RunUntil(() => gone.IsDone);

        Assert.All([silent, gone], transfer => Assert.True(transfer is { IsDone: true, Error: not null, StatusCode: 0 }));
    }

    /// <summary>
    /// An answer comes whole and unchanged, whether the server says its length or sends it in pieces, and whether it is
    /// empty, smaller than a chunk or many chunks long.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(10, true)]
    [InlineData(65_536, true)]
    [InlineData(300_001, true)]
    [InlineData(1_500_000, true)]
    [InlineData(0, false)]
    [InlineData(70_000, false)]
    [InlineData(1_000_003, false)]
    [InlineData(2_100_000, false)]
    public void AnAnswerArrivesWholeWithOrWithoutItsLength(int length, bool saysLength)
    {
        // The pattern repeats every 251 bytes, which divides no power of two. A block of 65,536
        // bytes put in the wrong place is off by 25 within the pattern, so the comparison would
        // notice it.
        byte[] body = [.. Enumerable.Range(0, length).Select(index => (byte)(index * 7 % 251))];
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Task serving = Task.Run(() => Answer(listener, body, saysLength));

        Transfer transfer = Transfer.Get($"http://{listener.LocalEndpoint}/file");
        transfer.Send();
        RunUntil(() => transfer.IsDone);

        // The server's own thread finishes on the clock: the world awaits no answer of it, so steps would not wait for it.
        Assert.True(SpinWait.SpinUntil(() => serving.IsCompleted, TimeSpan.FromSeconds(20)), "The server never finished.");

        // The server's task is checked as well, so an exception on its thread fails the test and
        // does not go unseen.
        Assert.Equal((200, (string?)null, true), (transfer.StatusCode, transfer.Error, serving.IsCompletedSuccessfully));
        Assert.Equal(body, transfer.Bytes);
        Assert.Equal(length, transfer.BytesMoved);
    }

    /// <summary>
    /// Serves one connection: reads the request up to the blank line that ends its headers, then
    /// sends the body either with its length or in chunks.
    /// </summary>
    private static void Answer(TcpListener listener, byte[] body, bool saysLength)
    {
        using TcpClient client = listener.AcceptTcpClient();
        using NetworkStream stream = client.GetStream();
        var request = new List<byte>();
        // The count is checked first because the last four bytes cannot be taken from a shorter
        // list.
        while (request.Count < 4 || !request[^4..].SequenceEqual("\r\n\r\n"u8.ToArray()))
        {
            request.Add((byte)stream.ReadByte());
        }

        string head = saysLength ? $"Content-Length: {body.Length}" : "Transfer-Encoding: chunked";
        stream.Write(System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{head}\r\nConnection: close\r\n\r\n"));
        if (saysLength)
        {
            stream.Write(body);
            return;
        }

        // Pieces of uneven sizes, then the empty piece that ends the answer.
        for (int start = 0, size = 1; start < body.Length; start += size, size = size * 3 + 1)
        {
            // Sizes run 1, 4, 13, 40 and so on, and the last piece is cut to what is left. For
            // 70,000 bytes, ten pieces carry 44,281 and the eleventh takes the other 25,719,
            // announced in hexadecimal as 6477.
            int piece = Math.Min(size, body.Length - start);
            stream.Write(System.Text.Encoding.ASCII.GetBytes($"{piece:x}\r\n"));
            stream.Write(body, start, piece);
            stream.Write("\r\n"u8);
        }

        // For an empty body the loop sends nothing, and this alone is the whole answer.
        stream.Write("0\r\n\r\n"u8);
    }
}
