/*
 * Multiplies the colliders, move speeds, model and settings found beneath this component by
 * animalScale when it is created. The values are changed in place, so a second pass would apply
 * the factor twice. The order matters at the end: FitPhotoDistance runs last because it needs the
 * outer food radius that ScaleSettings has already scaled, and its result replaces the
 * MaxPhotoDistance left there.
 */
namespace ZERezedAD;

/// <summary>Scales a new animal's body, settings and pace by one factor. List it before the agent.</summary>
public sealed class ARAnimalPrefabControl : Component
{
    private const string cHeadBoundingBoxName = "HeadBoundingBox";
    private const string cBodyBoundingBoxName = "BodyBoundingBox";
    private const string cDebugUIName = "DebugHUD";
    private const string cExclamationMarkName = "ExclamationMark";
    /// <summary>
    /// Photo distance for each unit of the animal's largest dimension: a dimension of 2 gives 7.
    /// </summary>
    private const float cMaxPhotoDistanceBodyDimensionRatio = 3.5f;
    private const float cMaxPhotoDistanceFoodZoneRatio = 1.5f;

    public float animalScale = 1;
    public bool autoScaleSpawnDistanceFromPlayer = true;
    public bool autoScaleMaxPhotoDistance = true;
    public bool autoScaleMaxApproachSpeed = true;
    public bool autoScaleMaxAlertedApproachSpeed = true;

    /// <summary>Works the greatest photo distance out from the animal's size.</summary>
    public bool autoMaxPhotoDistance = true;

    protected override void OnCreate()
    {
        ScaleColliders();
        ScaleWalking();
        ScaleModel();
        if (GetComponentInChildren<AnimalSettings>() is { } settings)
        {
            ScaleSettings(settings);
            FitPhotoDistance(settings);
        }
    }

    private void ScaleColliders()
    {
        // Colliders come from the agent's own object and not from its children; without an agent
        // the loop runs over an empty list. Shapes other than capsules and boxes keep their size.
        foreach (Collider collider in
            GetComponentInChildren<AnimalControl>() is { } agent ? agent.GetComponents<Collider>() : [])
        {
            if (collider is CapsuleCollider capsule)
            {
                capsule.Center *= animalScale;
                capsule.Radius *= animalScale;
                capsule.Height *= animalScale;
            }
            else if (collider is BoxCollider box)
            {
                box.Center *= animalScale;
                box.Size *= animalScale;
            }
        }
    }

    private void ScaleSettings(AnimalSettings settings)
    {
        settings.FoodZoneInnerRadius *= animalScale;
        settings.FoodZoneOuterRadius *= animalScale;
        // An option that is off multiplies by 1, which leaves the value as it was set.
        settings.SpawnDistanceFromPlayer *= autoScaleSpawnDistanceFromPlayer ? animalScale : 1;
        settings.MaxPhotoDistance *= autoScaleMaxPhotoDistance ? animalScale : 1;
        settings.MaxApproachSpeed *= autoScaleMaxApproachSpeed ? animalScale : 1;
        settings.MaxAlertedApproachSpeed *= autoScaleMaxAlertedApproachSpeed ? animalScale : 1;
    }

    private void ScaleWalking()
    {
        if (GetComponentInChildren<MoveAbility>() is { } move)
        {
            move.WalkSpeed *= animalScale;
            move.RunSpeed *= animalScale;
            move.WalkRotateSpeedScale *= animalScale;
            move.RunRotateSpeedScale *= animalScale;
        }
    }

    private void ScaleModel()
    {
        if (GetComponentInChildren<Animator>() is { } model)
        {
            model.Transform.LocalScale *= animalScale;
        }

        // Markers are moved but not resized here: one at a local height of 1.2 goes to 2.4 at
        // scale 2. Inactive parts are searched too, since a marker may be hidden at this moment.
        foreach (Transform part in GetComponentsInChildren<Transform>(includeInactive: true).Where(IsMarker))
        {
            part.LocalPosition *= animalScale;
        }
    }

    /// <summary>
    /// The name alone is not enough: the HUD must also be a RectTransform and the mark must carry a
    /// FaceCamera, so other parts that share a name stay put.
    /// </summary>
    private static bool IsMarker(Transform part) =>
        part is RectTransform { Name: cDebugUIName }
            || (part.Name == cExclamationMarkName && part.GetComponent<FaceCamera>() != null);

    private void FitPhotoDistance(AnimalSettings settings)
    {
        MeshRenderer[] meshes = GetComponentsInChildren<MeshRenderer>();
        // With either box missing, MaxPhotoDistance stays as ScaleSettings left it. If a name
        // occurs more than once, the last match counts.
        if (!autoMaxPhotoDistance
            || Array.FindLast(meshes, mesh => mesh.Name == cHeadBoundingBoxName) is not { } head
            || Array.FindLast(meshes, mesh => mesh.Name == cBodyBoundingBoxName) is not { } body)
        {
            return;
        }

        Bounds both = head.Bounds.Including(body.Bounds);
        // The height counts from zero up to the top, while X and Z count the extent: a top at 1.2,
        // a width of 0.5 and a length of 2 give 2.
        float dimension = MathF.Max(both.Max.Y, MathF.Max(both.Size.X, both.Size.Z));
        if (dimension > 0)
        {
            // The food zone sets a lower limit: a dimension of 2 gives 7 and an outer radius of 2
            // gives 3, so 7 is used.
            settings.MaxPhotoDistance = MathF.Max(
                dimension * cMaxPhotoDistanceBodyDimensionRatio, settings.FoodZoneOuterRadius * cMaxPhotoDistanceFoodZoneRatio);
        }
    }
}
