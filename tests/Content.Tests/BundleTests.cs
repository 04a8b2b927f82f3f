/*
 * Builds small bundles, from YAML through ContentBuild or directly through BundleFile.Write, and
 * checks how they load, unload and fail. Build must run before Read, which fetches the files it
 * wrote below the data folder. Several tests damage the bytes on purpose and expect
 * InvalidDataException. The last test loads by path instead of from an array, and so watches
 * memory use and the open file as well.
 */
using System.Buffers.Binary;
using WildQuarters.Engine.Nodes;

namespace WildQuarters.Content.Tests;

public sealed class BundleTests : EngineTest
{
    /// <summary>
    /// Three bundles come of this: data/signs, data/seats and scene/park. Gate refers to Sign in
    /// another bundle and to Pond in its own level, which gives scene/park its dependency on
    /// data/signs.
    /// </summary>
    private const string Content = """
        Sign: { kind: TextAsset, bundle: data/signs, Text: Welcome }
        Bench: { bundle: data/seats }
        Park:
          kind: level
          children:
            Gate: { components: { Sample: { Note: ^Sign, Other: $Pond } } }
            Pond: {}
        """;

    [Fact]
    public void AHashChangesWithItsOwnContentAlone()
    {
        BundleManifest before = Build(Content);
        // The remark shifts the line numbers and only Sign's text changes, so neither the seats
        // nor the park that refers to Sign may get a new hash.
        BundleManifest after = Build("# A remark moves every line.\n" + Content.Replace("Welcome", "Closed"));

        Assert.Equal(["data/signs"], before.BundleNames.Where(name => before.GetHash(name) != after.GetHash(name)));
        // The odd capitals show that bundle names are looked up without regard to case.
        Assert.Equal(["data/signs"], after.GetDependencies("SCENE/Park"));
    }

    [Fact]
    public void ALevelKeepsItsObjectsAndAssetsUntilTheyAreUnloadedToo()
    {
        Build(Content);
        Bundle signs = Bundle.Load(Read("data/signs"));
        Bundle park = Bundle.Load(Read("scene/park"));
        Levels.Load("park");
        Step();
        // The level is already loaded, so its objects outlive the bundle; only loading the level
        // again becomes impossible.
        park.Unload(withAssets: false);
        Sample gate = SceneObject.FindComponent<Sample>()!;

        Assert.Equal(("Park", "Welcome", "Pond"), (Levels.Active.Name, gate.Note!.Text, gate.Other!.Name));
        Assert.False(Levels.CanLoad("Park"));
        signs.Unload(withAssets: true);
        // The variable signs still holds its reference, so its comparison with null is true
        // because an unloaded object compares equal to null. The gate survives and loses just its
        // Note.
        Assert.True(gate.Note == null && signs == null && gate != null);
    }

    [Fact]
    public void ACutOrAlteredBundleIsRefused()
    {
        Build(Content);
        byte[] bytes = Read("scene/park");
        // Covers a flipped top bit at each position, header included, and each shorter length from
        // zero bytes up.
        for (int i = 0; i < bytes.Length; i++)
        {
            byte[] altered = [.. bytes];
            altered[i] ^= 0x80;
            Assert.Throws<InvalidDataException>(() => Bundle.Load(altered));
            Assert.Throws<InvalidDataException>(() => Bundle.Load(bytes[..i]));
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(+1)]
    public void ABodyThatInflatesToAnotherLengthThanItClaimsIsRefused(int wrongBy)
    {
        var sign = new MapNode { { "Text", new string('w', 400) } };
        byte[] bytes = BundleFile.Write("data/signs", [new PackedAsset("Sign", nameof(TextAsset), () => sign)]);
        // Shows that the untouched bytes load, so the refusal below is due to the altered length.
        Assert.Equal("Sign", Bundle.Load(bytes).Get<TextAsset>("Sign")?.Name);

        // The entry's name and kind come after the header and the bundle's name; then the length it claims.
        int claim = 20 + 1 + "data/signs".Length + 1 + 1 + "Sign".Length + 1 + nameof(TextAsset).Length;
        // The claim is at 20 + 1 + 10 + 1 + 1 + 4 + 1 + 9 = 47, counting from zero.
        byte[] lying = [.. bytes];
        lying[claim] = (byte)(lying[claim] + wrongBy);
        // The hash fills bytes 4 to 19 and covers the rest from 20 on. It is renewed so that the
        // wrong length, not a mismatched hash, causes the refusal.
        BinaryPrimitives.WriteUInt128BigEndian(lying.AsSpan(4), BundleHash.Of(lying.AsSpan(20)).Value);

        Assert.Throws<InvalidDataException>(() => Bundle.Load(lying).Get<TextAsset>("Sign"));
    }

    [Fact]
    public void ABundleLoadedFromItsFileKeepsNoneOfItsBytesAndReadsEachBodyFromTheFileUntilItIsUnloaded()
    {
        // Random letters compress badly, so the file stays above two megabytes and a tenth of it
        // is a meaningful limit. The fixed seed repeats the same text on each run.
        var letters = new Random(7);
        string note = string.Create(4 << 20, letters, static (text, random) =>
        {
            for (int i = 0; i < text.Length; i++)
            {
                text[i] = (char)('a' + random.Next(26));
            }
        });
        byte[] bytes = BundleFile.Write(
            "data/notes",
            [
                new PackedAsset("Note", nameof(TextAsset), () => new MapNode { { "Text", note } }),
                new PackedAsset("Sign", nameof(TextAsset), () => new MapNode { { "Text", "Welcome" } }),
            ]);
        string path = Path.Combine(Application.DataFolder, "notes.bundle");
        File.WriteAllBytes(path, bytes);

        // Collecting before both readings leaves out garbage; note and bytes are alive at both, so
        // the difference is what loading retains.
        long before = GC.GetTotalMemory(forceFullCollection: true);
        Bundle notes = Bundle.Load(path);
        long kept = GC.GetTotalMemory(forceFullCollection: true) - before;

        Assert.True(kept < bytes.Length / 10, $"{kept} bytes kept of a file of {bytes.Length}");
        Assert.Equal(("Welcome", note), (notes.Get<TextAsset>("Sign")!.Text, notes.Get<TextAsset>("Note")!.Text));
        Assert.True(IsOpen(path));

        // A build that writes the file anew leaves the loaded bundle reading the file it opened.
        AtomicFile.Write(path, BundleFile.Write("data/notes", []), durable: false);
        TextAsset first = notes.Get<TextAsset>("Note")!;
        // Destroying the asset forces the next Get to read the body again, now that the path holds
        // an empty bundle.
        EngineObject.DestroyNow(first);
        TextAsset again = notes.Get<TextAsset>("Note")!;
        Assert.NotSame(first, again);
        Assert.Equal(note, again.Text);
        notes.Unload(withAssets: true);
        Assert.False(IsOpen(path));
        // One byte short: the load must fail and also close the file it had opened.
        File.WriteAllBytes(path, bytes[..^1]);
        Assert.Throws<InvalidDataException>(() => Bundle.Load(path));
        Assert.False(IsOpen(path));
    }

    /// <summary>
    /// Relies on Linux, where the links in this folder name the files the process has open.
    /// </summary>
    private static bool IsOpen(string path) =>
        new DirectoryInfo("/proc/self/fd").GetFiles().Any(link => link.LinkTarget == Path.GetFullPath(path));

    private static byte[] Read(string bundle) =>
        File.ReadAllBytes(Path.Combine(Application.DataFolder, "out/web/bundles", bundle));

    /// <summary>
    /// Fails the calling test if the build reports a problem, then returns the manifest, which is
    /// itself an asset in the wildquarters bundle.
    /// </summary>
    private static BundleManifest Build(string yaml)
    {
        string content = Directory.CreateDirectory(Path.Combine(Application.DataFolder, "content")).FullName;
        File.WriteAllText(Path.Combine(content, "park.yaml"), yaml);
        var build = new ContentBuild(content, Path.Combine(Application.DataFolder, "out"));
        build.Run();
        Assert.Empty(build.Problems.Messages);
        return Bundle.Load(Read("wildquarters")).Get<BundleManifest>(BundleManifest.AssetName)!;
    }
}
