using System.Net;
using System.Net.Sockets;

namespace WildQuarters.Engine.Tests.Net;

public class TransferTests : EngineTest
{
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
        Assert.False(transfer.IsDone);
        RunUntil(() => transfer.IsDone);

        Assert.Equal((expected, expected == null), (transfer.Text, transfer.Error != null));
    }

    [Fact]
    public void AServerThatIsSilentOrGoneGivesAnErrorWithoutAStatus()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        string address = $"http://{listener.LocalEndpoint}/";
        var form = new Form();
        form.Add("name", "value");

        Transfer silent = Transfer.Post(address, form);
        silent.Send();
        RunUntil(() => silent.UploadProgress == 1f);
        Assert.False(silent.IsDone);
        silent.Abort();
        listener.Stop();
        Transfer gone = Transfer.Get(address);
        gone.Send();
        RunUntil(() => gone.IsDone);

        Assert.All([silent, gone], transfer => Assert.True(transfer is { IsDone: true, Error: not null, StatusCode: 0 }));
    }
}
