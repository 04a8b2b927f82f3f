/*
 * Checks how LevelLoader picks a level from a layout by difficulty and places its objects under a
 * parent. The first test goes the whole way through a faked web: layout file, bundle, template,
 * placed child and the callback's result. The second calls ChooseByDifficulty directly and repeats
 * the draw, because the choice among equals is random.
 */
using WildQuarters.Content;
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.LevelEditor;

namespace WildQuarters.Game.Tests.Startup;

public class LevelLoaderTests : WebTest
{
    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(2, true, 1)]
    [InlineData(4, false, 0)]
    public void TheNextHarderLevelStandsInAndAMissingTemplateIsReported(int difficulty, bool expected, int objects)
    {
        Web.Serve("/wildquarters", () => FakeWeb.Ok(File.ReadAllBytes(Path.Combine(GameContent, "web/bundles/wildquarters"))));
        // Compiles an empty object named Rock and packs it, so that the served bundle holds the
        // template the layout asks for.
        PackedAsset rock = new ContentCompiler(new Problems()).Compile([new SourceFile("rocks.yaml", "Rock: {}")])[0].Pack();
        Web.Serve("/data/rocks", () => FakeWeb.Ok(BundleFile.Write("data/rocks", [rock])));
        // Difficulty 2 is not listed, so 3 stands in and the boulder is placed. Difficulty 1 is
        // found, but its bundle is not served, and nothing reaches 4, so both report false and
        // place nothing.
        Web.Serve("layout.json", """
            { "LevelList": [
              { "LevelDifficulty": 1, "GameObjectProperties": [{ "Name": "Gone", "BundleLocation": "RS_DATA/missing/Rock" }] },
              { "LevelDifficulty": 3, "GameObjectProperties": [
                { "Name": "Boulder", "BundleLocation": "RS_DATA/rocks/Rock", "Position": { "x": 1, "y": 2, "z": 3 },
                  "Scale": { "x": 2, "y": 2, "z": 2 }, "Rotation": { "x": 0, "y": 1, "z": 0, "w": 0 } }] }] }
            """);
        var parent = new SceneObject("Parent");
        bool? result = null;

        new LevelLoader().InstantiateLevelByDifficulty(parent, "RS_DATA/layout", difficulty, placed => result = placed);
        RunUntil(() => result != null);

        Assert.Equal((expected, objects), (result, parent.Transform.Children.Count));
        // Passes on an empty list of children, so in the failing cases it is the count above that
        // proves nothing was placed.
        Assert.All(parent.Transform.Children, child => Assert.Equal(
            ("Boulder", new Vector3(1, 2, 3), new Quaternion(0, 1, 0, 0)), (child.Name, child.LocalPosition, child.Rotation)));
    }

    /// <summary>A level of the asked difficulty is drawn at random among its equals; failing one, the next harder.</summary>
    [Theory]
    [InlineData(1, "A B")]
    [InlineData(0, "A B")]
    [InlineData(2, "C")]
    [InlineData(3, "C")]
    [InlineData(4, "")]
    public void ALevelIsDrawnAmongThoseOfTheNearestDifficultyNotBelowTheOneAsked(int difficulty, string drawn)
    {
        List<LevelInfo> levels = [Level("A", 1), Level("C", 3), Level("B", 1)];

        // With two equal levels and an even draw, the chance that 100 draws miss one of them is
        // about 2 in 2^100. A null enters the set when no level is hard enough.
        var names = Enumerable.Range(0, 100).Select(_ => LevelLoader.ChooseByDifficulty(levels, difficulty)?.LevelName).ToHashSet();

        Assert.Equal(drawn, string.Join(' ', names.Where(name => name != null).Order()));
        Assert.Equal(drawn == "", names.Contains(null));

        static LevelInfo Level(string name, int difficulty) => new() { LevelName = name, LevelDifficulty = difficulty };
    }
}
