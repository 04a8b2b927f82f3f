/*
 * Checks how the camera's distance from the globe becomes a level of detail, and how that level
 * switches objects on and off. The constructor builds a reporter on the camera and a detector with
 * three levels, then adds a listener that collects the level numbers. Tests move the camera and
 * step a frame, after which the detector tells its listeners of a new level. Groups and renderers
 * are then checked for showing the parts that belong to the level.
 */
using WQZoo.WorldWatch;

namespace WildQuarters.Game.Tests.Meta.WorldWatch;

/// <summary>The globe's pins show more of themselves as the camera comes nearer.</summary>
public sealed class LevelOfDetailTests : GameTest
{
    /// <summary>
    /// Levels run from the farthest to the nearest, and the search depends on that order. At 3.5
    /// the first entry, 4, is still farther away, so the second, 3, is taken and gives level 1; at
    /// 1 no entry fits and the last one stands.
    /// </summary>
    private static readonly LOD[] Levels = [new(0, 4), new(1, 3), new(2, 2)];

    private readonly Transform mCamera;
    private readonly LODChangeDetector mDetector;
    private readonly List<uint> mHeard = [];

    public LevelOfDetailTests()
    {
        Transform globe = new SceneObject("Globe").Transform;
        CameraDistanceChangeReporter reporter = Add<CameraDistanceChangeReporter>("Camera");
        (reporter.m_Target, mCamera) = (globe, reporter.Transform);
        mCamera.LocalPosition = new Vector3(0, 0, 5);
        // The rig stays inactive while the detector is added and given its levels, because the
        // detector reads its table on waking; an empty table at that moment is reported as an
        // error.
        SceneObject rig = new("Detail");
        rig.SetActive(false);
        mDetector = rig.AddComponent<LODChangeDetector>();
        mDetector.m_Settings.lodLevels = Levels;
        rig.SetActive(true);
        // The listener is not told the current level, so the list starts empty and holds nothing
        // but later changes.
        mDetector.AddLODChangeListener(new Listener(mHeard), sendCurrentLODAsChanged: false);
        Step();
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(4, 0)]
    [InlineData(3.5f, 1)]
    [InlineData(3, 1)]
    [InlineData(2.5f, 2)]
    [InlineData(2, 2)]
    [InlineData(1, 2)]
    [InlineData(0, 2)]
    public void ADistanceFallsToTheFirstLevelThatIsNoFartherAndBelowAllToTheNearest(float distance, uint level) =>
        Assert.Equal(level, LODChangeDetector.CalculateLevel(distance, Levels)._Level);

    [Fact]
    public void ListenersHearOnlyAChangeOfLevel()
    {
        // The distances give levels 1, 1, 2, 2 and 0, and the repeats must stay silent, which
        // leaves 1, 2, 0.
        foreach (float z in (float[])[3.6f, 3.2f, 2.8f, 2.6f, 4.5f])
        {
            mCamera.LocalPosition = new Vector3(0, 0, z);
            Step();
        }

        Assert.Equal([1u, 2u, 0u], mHeard);
        Assert.Equal(new LOD(1, 3), mDetector.GetNextHigherLOD(new LOD(2, 2)));
        Assert.Equal(new LOD(0, 4), mDetector.GetNextHigherLOD(new LOD(0, 4)));
        // The distance decides here, not the level number: 9 lies beyond the whole table, so the
        // answer is the farthest entry, although level 2 alone would lead to level 1.
        Assert.Equal(new LOD(0, 4), mDetector.GetNextHigherLOD(new LOD(2, 9)));
    }

    [Fact]
    public void ASetShowsFromItsLevelOnAndADestroyedMemberIsPassedOver()
    {
        var group = new LODGroup { renderSet = [new LODRendererSet { m_Level = 0 }, new LODRendererSet { m_Level = 1 }] };
        SceneObject picture = new("Picture"), label = new("Label"), gone = new("Gone");
        group.Add(0, picture);
        group.Add(1, label);
        group.Add(1, gone);
        Assert.Equal((true, false), (picture.ActiveSelf, label.ActiveSelf));

        // The destroyed object stays in the group's set for level 1, so the SetLOD calls below
        // must get past it and still switch the label.
        EngineObject.Destroy(gone);
        Step();
        foreach ((uint level, bool shown) in (ReadOnlySpan<(uint, bool)>)[(2, true), (1, true), (0, false)])
        {
            group.SetLOD(new LOD(level, 0));
            Assert.Equal((true, shown), (picture.ActiveSelf, label.ActiveSelf));
        }
    }

    /// <summary>Pins put out while the camera is already near show their near parts at once, before it moves again.</summary>
    [Fact]
    public void ARendererTakesTheCurrentLevelAsSoonAsItListens()
    {
        mCamera.LocalPosition = new Vector3(0, 0, 2.5f);
        Step();
        SceneObject rig = new("Pins");
        rig.SetActive(false);
        LODRenderer renderer = rig.AddComponent<LODRenderer>();
        (renderer.m_LodChangeDetector, renderer.lodGroup.renderSet) = (mDetector, [new LODRendererSet { m_Level = 2 }]);
        SceneObject label = new("Label");
        renderer.lodGroup.Add(0, label);
        Assert.False(label.ActiveSelf);

        // No frame is stepped between switching the rig on and the check, so the renderer must
        // take level 2 from the detector while it wakes, not from a later change.
        rig.SetActive(true);
        Assert.Equal((true, 2u), (label.ActiveSelf, renderer.lodGroup.currLodLevel));
    }

    [Fact]
    public void AnEmptyTableIsReportedAndLeavesTheDetectorIdle()
    {
        SceneObject rig = new("Empty");
        rig.SetActive(false);
        rig.AddComponent<LODChangeDetector>();
        rig.SetActive(true);
        // This frame lets the detector run with no levels at all, which must not throw.
        Step();
        Assert.Contains(Logged, entry => entry.Message.Contains("Add one or more lodLevels", StringComparison.Ordinal));
    }

    private sealed class Listener(List<uint> heard) : ILODChangeListener
    {
        public void OnLODChanged(LOD changedToLOD) => heard.Add(changedToLOD._Level);
    }
}
