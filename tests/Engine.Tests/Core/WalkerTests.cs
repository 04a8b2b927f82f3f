using WildQuarters.Engine.Collision;
using WildQuarters.Engine.Navigation;

namespace WildQuarters.Engine.Tests.Core;

public sealed class WalkerTests : EngineTest
{
    /// <summary>
    /// A pet with a walking agent, its head a part of it; a keeper moved by its mover; a fence post with only a collider,
    /// and a box that is pushed about: the first two walk, down to their parts, the post and the box stand.
    /// </summary>
    [Theory]
    [InlineData("Pet", true)]
    [InlineData("Pet/Head", true)]
    [InlineData("Keeper", true)]
    [InlineData("Post", false)]
    [InlineData("Crate", false)]
    public void WhatWalksIsWhatHasAWayOfItsOwnAndEachOfItsParts(string path, bool walks)
    {
        var pet = new SceneObject("Pet");
        pet.AddComponent<NavAgent>();
        new SceneObject("Head").Transform.SetParent(pet.Transform);
        new SceneObject("Keeper").AddComponent<CharacterMover>();
        new SceneObject("Post").AddComponent<BoxCollider>();
        var crate = new SceneObject("Crate");
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<RigidBody>();

        Assert.Equal(walks, SceneObject.Find(path)!.Walks);
    }

    [Fact]
    public void AThingStopsWalkingWhenItsWayGoesAndAPartStopsWhenTakenOff()
    {
        var pet = new SceneObject("Pet");
        var agent = pet.AddComponent<NavAgent>();
        var head = new SceneObject("Head");
        head.Transform.SetParent(pet.Transform);

        head.Transform.SetParent(null);
        Assert.False(head.Walks);
        head.Transform.SetParent(pet.Transform);
        Assert.True(head.Walks);

        EngineObject.DestroyNow(agent);
        Assert.False(pet.Walks);
        Assert.False(head.Walks);
    }
}
