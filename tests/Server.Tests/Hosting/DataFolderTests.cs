/*
 * Checks on Unix that the data folder and its files are open to their owner alone, both when newly
 * made and when the server restarts over a folder that others could read.
 */
using System.Runtime.Versioning;

namespace WildQuarters.Server.Tests;

public sealed class DataFolderTests : ServerTest
{
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [UnsupportedOSPlatform("windows")]
    public void TheDatabaseAndItsFolderAreTheServersUsersAlone(bool wasOpenToAll)
    {
        if (wasOpenToAll)
        {
            Me.Send(new TimeRequest());
            Restart();
            // Mode 755 here and 644 below let everyone read, so the server has to narrow what it
            // finds.
            File.SetUnixFileMode(DataFolder, (UnixFileMode)0b111_101_101);
            foreach (string file in Directory.EnumerateFiles(DataFolder))
            {
                File.SetUnixFileMode(file, (UnixFileMode)0b110_100_100);
            }
        }

        Me.Send(new TimeRequest());

        Assert.Equal(Private | UnixFileMode.UserExecute, File.GetUnixFileMode(DataFolder));
        Assert.All(Directory.EnumerateFiles(DataFolder), file => Assert.Equal(Private, File.GetUnixFileMode(file)));
        // Shows that SQLite's write-ahead log was among the files checked.
        Assert.Contains(Directory.EnumerateFiles(DataFolder), file => file.EndsWith("-wal", StringComparison.Ordinal));
    }
}
