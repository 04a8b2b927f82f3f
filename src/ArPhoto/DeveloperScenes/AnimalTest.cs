/*
 * Draws a species browser until a round runs, and the launched animal's figures while it does.
 * ShowMenu picks a species by index, and Offer passes the pressed template to OnGameStart, which
 * measures it, fills mLines and calls the inherited Launch. During the round OnDebugGui prints
 * those lines and hands the animal in the scene to Inspect, which can hold it still and adds the
 * height bar. mMeasured joins the two phases: it is set before the launch and read by Inspect.
 */
namespace ZERezedAD;

/// <summary>For developers: browses the species, launches the mode with any of them, and measures it.</summary>
public sealed class AnimalTest : TestLauncher
{
    private const int FontSize = 24;

    /// <summary>By species identifier.</summary>
    public Dictionary<string, AnimalSet> Animals = [];
    public bool stopAnimalMovement;

    /// <summary>Shows a bar at the animal's height, as long as the animal.</summary>
    public bool showAnimalHeight;
    public Transform HeightMarker = null!;

    private int mAnimalIndex;
    private string[] mLines = [];
    /// <summary>
    /// Stays at its default, with no height, when showAnimalHeight is off; that keeps both the bar
    /// and the measured lines away.
    /// </summary>
    private Bounds mMeasured;
    private Transform? mAnimalHeightIndicator;

    public override void OnDebugGui(DebugGui gui)
    {
        if (!IsGameRunning)
        {
            ShowMenu(gui);
            return;
        }

        for (int i = 0; i < mLines.Length; i++)
        {
            gui.Label(new Rect(0, 130 + i * 28, 1500, 30), mLines[i], FontSize, Color.Red);
        }

        if (SceneObject.FindComponent<ARAnimalPrefabControl>() is { } animal)
        {
            Inspect(animal);
        }
    }

    /// <summary>The extent of the posed model, which for a template is the pose that it was modelled in.</summary>
    private static Bounds MeasureAnimalHeight(Transform template, float scale) => template
        .GetComponentsInChildren<SkinnedRenderer>(includeInactive: true)
        .SelectMany(skin => skin.Bake().Vertices.Select(skin.Transform.TransformPoint))
        .Aggregate(default(Bounds), (bounds, vertex) => bounds.Including(vertex * scale));

    private void ShowMenu(DebugGui gui)
    {
        // Going back adds Count - 1 so that the index never turns negative: with 5 species, 0
        // becomes 4, and 3 becomes 7, which the remainder brings to 2.
        mAnimalIndex += gui.Button(new Rect(50, 50, 100, 100), "<") ? Animals.Count - 1 : 0;
        mAnimalIndex += gui.Button(new Rect(Screen.Width - 150, 50, 100, 100), ">") ? 1 : 0;
        // Animals must hold at least one entry, as a remainder by zero throws.
        mAnimalIndex %= Animals.Count;
        (string species, AnimalSet set) = Animals.ElementAt(mAnimalIndex);
        gui.Label(new Rect(200, 50, 800, 100), species, fontSize: 50);
        Offer(gui, Screen.Width / 2 - 325, "Male", set.malePrefab);
        Offer(gui, Screen.Width / 2 + 25, "Female", set.femalePrefab);
    }

    private void Offer(DebugGui gui, float left, string gender, Transform? template)
    {
        // The button is drawn even without a template, and the last test makes pressing it do
        // nothing.
        if (gui.Button(new Rect(left, Screen.Height - 150, 300, 100), template == null ? "---" : gender) && template != null)
        {
            OnGameStart(template);
        }
    }

    private void OnGameStart(Transform template)
    {
        // A template without the component counts as unscaled.
        float scale = template.GetComponent<ARAnimalPrefabControl>() is { } control ? control.animalScale : 1;
        // The template still has its unscaled size, because ARAnimalPrefabControl applies
        // animalScale when an animal is created, so the factor is passed in here.
        mMeasured = showAnimalHeight ? MeasureAnimalHeight(template, scale) : default;
        string[] measures = mMeasured.Max.Y > 0 ? [$"Height {mMeasured.Max.Y:0.00}m", $"Length {mMeasured.Size.Z:0.00}m"] : [];
        mLines = [template.Name, $"Scale: {scale:0.00}", .. measures];
        Launch(template, GameAPI.Difficulty.Hard(template, -1), tutorial: false);
    }

    private void Inspect(ARAnimalPrefabControl animal)
    {
        // Runs at each drawing, so an ability that was switched on again is switched off the next
        // time. The &= leaves other abilities as they are.
        foreach (AnimalAbility ability in stopAnimalMovement ? animal.GetComponentsInChildren<AnimalAbility>() : [])
        {
            ability.Active &= ability is not (MoveAbility or FlyAbility);
        }

        float height = mMeasured.Max.Y;
        // The bar hangs under the animal, and while it exists no second one is made.
        if (height > 0 && mAnimalHeightIndicator == null)
        {
            // A tenth of the height but at most 0.05: a height of 0.3 gives 0.03, and a height of
            // 2 gives 0.05.
            float thickness = MathF.Min(height / 10, 0.05f);
            mAnimalHeightIndicator = Instantiate(HeightMarker, animal.Transform);
            mAnimalHeightIndicator.SceneObject.Layer = ModeLayers.Scene;
            mAnimalHeightIndicator.LocalPosition = new Vector3(0, height, mMeasured.Center.Z);
            mAnimalHeightIndicator.LocalScale = new Vector3(thickness, thickness, mMeasured.Size.Z);
        }
    }

    /// <summary>The templates of one species.</summary>
    public sealed class AnimalSet
    {
        public Transform? malePrefab;
        public Transform? femalePrefab;
    }
}
