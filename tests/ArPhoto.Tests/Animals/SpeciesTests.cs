/*
 * Checks how one species regards another, through RelationTo and the narrower IsFood, IsAlly and
 * IsStrange. The constructor gives each test five kinds, each with its own GUID and no relations
 * set. Lion adds a sixth, fills its lists from those five and returns an instantiated copy,
 * handing out the template as well.
 */
namespace WildQuarters.ArPhoto.Tests;

public sealed class SpeciesTests : EngineTest
{
    private readonly Dictionary<string, AnimalSpecies> mKinds = [];

    public SpeciesTests()
    {
        foreach (string kind in new[] { "zebra", "keeper", "hunter", "grub", "owl" })
        {
            mKinds[kind] = Add<AnimalSpecies>(kind);
            mKinds[kind].NewGUID();
        }
    }

    [Theory]
    [InlineData("zebra", Relation.Food)]
    [InlineData("keeper", Relation.Ally)]
    [InlineData("lion", Relation.Ally)]
    [InlineData("hunter", Relation.Enemy)]
    [InlineData("grub", Relation.Food)]
    [InlineData("owl", Relation.Stranger)]
    public void ALionEatsTrustsFearsOrDoesNotKnowAnother(string other, Relation relation)
    {
        AnimalSpecies lion = Lion(out AnimalSpecies template);
        // The lion is not among mKinds: its row asks about the template, a different object from
        // the copy, which must still count as its own kind. The grub is both eaten and feared, and
        // its row shows that food wins.
        AnimalSpecies them = other == "lion" ? template : mKinds[other];

        Assert.Equal(relation, lion.RelationTo(them));
        // An enemy has no question of its own here, so for the hunter all three answers must be
        // false.
        Assert.Equal(
            (relation == Relation.Food, relation == Relation.Ally, relation == Relation.Stranger),
            (lion.IsFood(them), lion.IsAlly(them), lion.IsStrange(them)));
    }

    [Fact]
    public void ASpeciesThatKnowsNoOneFindsEveryOtherStrangeButNotItself()
    {
        AnimalSpecies owl = mKinds["owl"];

        Assert.All(mKinds.Values.Where(kind => kind != owl), kind => Assert.True(owl.IsStrange(kind)));
        // With empty lists, being of the same kind is enough to make an ally.
        Assert.True(owl.IsAlly(owl));
        Assert.False(owl.IsStrange(owl));
    }

    /// <summary>A lion that eats zebras and grubs, trusts keepers and fears hunters and, oddly, grubs.</summary>
    private AnimalSpecies Lion(out AnimalSpecies template)
    {
        template = Add<AnimalSpecies>("lion");
        // The GUID and the lists are set before the copy is made, so that the copy carries them.
        template.NewGUID();
        (template.Food, template.Ally, template.Afraid) =
            ([mKinds["zebra"], mKinds["grub"]], [mKinds["keeper"]], [mKinds["hunter"], mKinds["grub"]]);
        return EngineObject.Instantiate(template.SceneObject).GetComponent<AnimalSpecies>()!;
    }
}
