namespace WildQuarters.ArPhoto.Tests;

public sealed class ModelScalingTests : PhotoTest
{
    /// <summary>An animal made twice its model's size has food zones, spawn distance, approach speeds, walking speeds
    /// and turns, model and exclamation mark twice as large, and may be photographed from three and a half times its
    /// largest dimension or one and a half times its outer food zone, whichever is further.</summary>
    [Fact]
    public void ATwiceAsLargeAnimalScalesItsZonesPacesModelAndMarkAndFitsItsPhotoDistanceToItsSize()
    {
        Transform template = Template($"Pf{Zebra}MaleAR");
        var scaling = template.GetComponent<ARAnimalPrefabControl>()!;
        float scale = scaling.animalScale;
        try
        {
            scaling.animalScale = 1;
            Transform single = EngineObject.Instantiate(template);
            scaling.animalScale = 2;
            Transform twice = EngineObject.Instantiate(template);

            (string What, float Single, float Twice)[] sizes =
            [
                .. Sizes(single).Zip(Sizes(twice), (one, two) => (one.What, one.Value, two.Value)),
            ];
            Assert.All(sizes, size => Assert.True(MathF.Abs(size.Twice - (2 * size.Single)) < 0.0001f, $"{size}"));

            (float body, float zone) = PhotoDistanceBy(twice);
            Assert.Equal(MathF.Max(body, zone), twice.GetComponent<AnimalSettings>()!.MaxPhotoDistance, 0.001f);
            Transform giraffe = EngineObject.Instantiate(Template("PfWQZGiraffeReticulatedMaleAR"));
            (body, zone) = PhotoDistanceBy(giraffe);
            Assert.True(body > zone, $"{body} {zone}");
            Assert.Equal(body, giraffe.GetComponent<AnimalSettings>()!.MaxPhotoDistance, 0.001f);
        }
        finally
        {
            scaling.animalScale = scale;
        }
    }

    /// <summary>The photo distance that the animal's largest dimension gives, and the one its outer food zone gives.
    /// </summary>
    private static (float Body, float Zone) PhotoDistanceBy(Transform animal)
    {
        MeshRenderer[] boxes = animal.GetComponentsInChildren<MeshRenderer>();
        Bounds both = Array.Find(boxes, box => box.Name == "HeadBoundingBox")!.Bounds
            .Including(Array.Find(boxes, box => box.Name == "BodyBoundingBox")!.Bounds);
        float largest = MathF.Max(both.Max.Y, MathF.Max(both.Size.X, both.Size.Z));
        return (largest * 3.5f, animal.GetComponent<AnimalSettings>()!.FoodZoneOuterRadius * 1.5f);
    }

    private static IEnumerable<(string What, float Value)> Sizes(Transform animal)
    {
        AnimalSettings settings = animal.GetComponent<AnimalSettings>()!;
        MoveAbility legs = animal.GetComponent<MoveAbility>()!;
        yield return ("inner zone", settings.FoodZoneInnerRadius);
        yield return ("outer zone", settings.FoodZoneOuterRadius);
        yield return ("spawn distance", settings.SpawnDistanceFromPlayer);
        yield return ("approach speed", settings.MaxApproachSpeed);
        yield return ("alerted approach speed", settings.MaxAlertedApproachSpeed);
        yield return ("walk", legs.WalkSpeed);
        yield return ("run", legs.RunSpeed);
        yield return ("walking turn", legs.WalkRotateSpeedScale);
        yield return ("running turn", legs.RunRotateSpeedScale);
        yield return ("model", animal.GetComponentInChildren<Animator>()!.Transform.LocalScale.X);
        yield return ("mark height", animal.Find("ExclamationMark")!.LocalPosition.Y);
    }
}
