/*
 * Exercises small framework components in a running scene: the event manager and its listeners,
 * idle voice prompts, sound muting, animation clips, screen-dependent activators, a shader flash,
 * camera and head movement, and screen orientation. A test adds components with helpers it
 * inherits, lets frames pass with Step or a stretch of time with Run, and then compares state,
 * logged messages or recorded callbacks. Spawn builds object trees with references between their
 * members from YAML, while Ear, Counter and Leaver record what reaches them. Screen, DeviceInput,
 * SoundChannel and EventManager.pInstance are static, so tests set them up before the component
 * under test gets its first frame.
 */
using ZUVoriv.Audio;
using ZUVoriv.Events;
using ZUVoriv.Objects;
using ZUVoriv.Orientation;
using ZUVoriv.Resource;

namespace WildQuarters.Game.Tests.Framework.Foundation;

public class ComponentTests : GameTest
{
    [Fact]
    public void ALaterCopyOfASingletonRemovesItself()
    {
        Assert.Null(EventManager.pInstance);
        var first = Add<EventManager>("First");
        Step();
        var second = Add<EventManager>("Second");
        Step();

        Assert.Same(first, EventManager.pInstance);
        // The local still holds its reference, so this relies on an == that treats a destroyed
        // object as null; Assert.Null would look at the reference itself.
        Assert.True(second == null);
        Assert.StartsWith("Second has been destroyed", Assert.Single(Messages(LogSeverity.Info)));
    }

    [Fact]
    public void TwoCopiesStartingTogetherBothLeaveAndTheNextOneIsFound()
    {
        // With no Step between the two, neither copy has become the settled instance when they
        // start, so each gives way to the other and two messages are logged.
        Add<EventManager>("First");
        Add<EventManager>("Second");
        Step();
        Step();
        Assert.Null(EventManager.pInstance);
        Assert.Equal(2, Messages(LogSeverity.Info).Count(text => text.EndsWith(" has been destroyed because another object already has the same component.", StringComparison.Ordinal)));

        var third = Add<EventManager>("Third");
        // Read before any Step: the property finds the new copy by itself, without waiting for
        // that copy to start.
        Assert.Same(third, EventManager.pInstance);
        Step();
        var extra = Add<EventManager>("Extra");
        Step();
        Assert.True(extra == null);
        Assert.Same(third, EventManager.pInstance);
        // Destroying the holder has to free the place. After one frame the fourth copy is found at
        // once, so no stale reference to the third is kept.
        EngineObject.Destroy(third.SceneObject);
        Step();
        var fourth = Add<EventManager>("Fourth");
        Assert.Same(fourth, EventManager.pInstance);
    }

    [Fact]
    public void ANeighbourIsLookedForUntilItIsThereAndASetColliderIsKeptUntilCleared()
    {
        var behaviour = Add<VTKinetBehaviour>("Crate");
        Assert.True(behaviour.renderer == null);
        // The failed lookup just above must not be remembered, or the renderer added now would
        // never be seen.
        var renderer = behaviour.SceneObject.AddComponent<MeshRenderer>();
        Assert.Same(renderer, behaviour.renderer);
        // A renderer that was found earlier must be looked up afresh once it is destroyed; the
        // Step lets the destruction take effect before a replacement is added.
        EngineObject.Destroy(renderer);
        Step();
        var replacement = behaviour.SceneObject.AddComponent<MeshRenderer>();
        Assert.Same(replacement, behaviour.renderer);

        var own = behaviour.SceneObject.AddComponent<BoxCollider>();
        // This collider sits on another object, so only the assignment below can make the property
        // return it. Setting null drops the override and the lookup on the own object applies
        // again.
        var other = Add<SphereCollider>("Ball");
        Assert.Same(own, behaviour.collider);
        behaviour.collider = other;
        Assert.Same(other, behaviour.collider);
        behaviour.collider = null;
        Assert.Same(own, behaviour.collider);
        Assert.Same(behaviour.SceneObject, behaviour.sceneObject);
    }

    [Fact]
    public void AListenerAddedTwiceHearsTwiceUntilRemovedOnce()
    {
        var events = Add<EventManager>();
        var counter = new Counter();
        events.AddEventListener(counter);
        events.AddEventListener(counter);
        events.OnUserLogout();
        events.RemoveEventListener(counter);
        events.OnUserLogout();
        events.RemoveEventListener(counter);
        events.OnUserLogout();

        // Two registrations give 2 calls, one removal leaves 1 more, and the second removal leaves
        // none: 2 + 1 + 0 = 3. A removal therefore takes away a single registration.
        Assert.Equal(3, counter.Logouts);
    }

    /// <summary>Rows: the chance that a due prompt plays, how long the player stays idle, and the prompts heard (every 2 s).</summary>
    [Theory]
    [InlineData(100, 7, "a,b,c")]
    [InlineData(100, 9, "a,b,c,a")]
    [InlineData(100, 1.5f, "")]
    [InlineData(0, 9, "")]
    public void IdlePromptsComeInTurnAtTheirChanceOnceTheWaitIsOver(int chance, float seconds, string heard)
    {
        SoundChannel.AddChannel(new SoundSettings { _Pool = "VO_Pool" });
        var idle = Add<IdleManager>();
        // Ear is never registered with the manager. It is reached because it sits on the same
        // scene object and has a method of the expected name.
        var ear = idle.SceneObject.AddComponent<Ear>();
        (idle._ShuffleVO, idle._Interval, idle._PlayProbabilty) = (false, 2, chance);
        idle.SetIdleVOs([Clip("a"), Clip("b"), Clip("c")]);
        Step();
        idle.StartIdles();

        Run(seconds);
        // At an interval of 2 s prompts fall due at 2, 4, 6 and 8 s. So 7 s gives three, 9 s gives
        // a fourth that wraps round to a, and 1.5 s ends before the first.
        Assert.Equal(heard, string.Join(",", ear.Heard));
    }

    [Fact]
    public void EveryListenerHearsOfALogoutEvenWhenOneLeavesDuringIt()
    {
        var events = Add<EventManager>();
        Leaver first = new(), second = new();
        // The null between the two leavers must be passed over, and the first leaver changes the
        // list while it is being walked, yet the second must still be called.
        Array.ForEach([first, null, second], events.AddEventListener);

        Util.Logout(false);
        Util.Logout(true);
        Util.Logout(true);

        // Each leaver unregisters at the first logout it hears, so three calls to Util.Logout add
        // up to one each.
        Assert.Equal((1, 1), (first.Logouts, second.Logouts));
    }

    [Fact]
    public void IdlePromptsPlayInTurnAndHelpSkipsTheOneJustHeard()
    {
        SoundChannel.AddChannel(new SoundSettings { _Pool = "VO_Pool" });
        var idle = Add<IdleManager>();
        var ear = idle.SceneObject.AddComponent<Ear>();
        (idle._ShuffleVO, idle._Interval) = (false, 2);
        idle.SetIdleVOs([Clip("a"), Clip("b"), Clip("c")]);

        // Longer than the interval of 2 s, yet nothing from this stretch turns up in the result:
        // the wait counts only from StartIdles.
        Run(3);
        idle.StartIdles();
        Run(4.5f);
        // After 4.5 s a and b have played and c would be next. As c is the name passed in, it is
        // skipped and a plays. The 0.5 s that follows ends at 5 s, before the next regular prompt
        // at 6 s, so the last a can come only from this call.
        idle.OnHelpPressed("c");
        Run(0.5f);

        Assert.Equal(["a", "b", "a"], ear.Heard);
    }

    [Fact]
    public void AControllerThatSilencesTheRestLeavesItsOwnPoolsAudibleAndGivesEverythingBack()
    {
        SoundChannel voice = SoundChannel.AddChannel(new SoundSettings { _Pool = "VO_Pool", _Channel = "Voice" });
        SoundChannel effects = SoundChannel.AddChannel(new SoundSettings { _Pool = "SFX_Pool", _Channel = "Effects" });
        var controller = Add<AnimController>("Talker");
        (controller._MuteOtherSounds, controller._UnmutePool) = (true, ["VO_Pool"]);
        Step();
        // Only the channel whose pool is listed in _UnmutePool stays audible; the other is muted
        // although it was added before the controller.
        Assert.Equal((false, true), (voice.pAudioSource.Mute, effects.pAudioSource.Mute));

        // Disabling is enough to lift the mute, and it works at once: no Step comes before the
        // check.
        controller.Enabled = false;
        Assert.Equal((false, false), (voice.pAudioSource.Mute, effects.pAudioSource.Mute));
    }

    [Fact]
    public void AClipIsPlayedOnTheNamedChildAlone()
    {
        var controller = Add<AnimController>();
        ClipPlayer door = Add<ClipPlayer>("Door", controller.Transform), gate = Add<ClipPlayer>("Gate", controller.Transform);
        // Both children carry a clip of the same name, so the child's name in the path is all that
        // tells them apart.
        Array.ForEach([door, gate], player => player.AddClip(new AnimationClip(), "Open"));

        controller.SendMessage("OnSetAnimSpeed", 2f);
        controller.SendMessage("OnPlayAnimChild", "Door/Open");
        // A path with three segments starts nothing on Gate, even though its first two name a real
        // child and clip.
        controller.SendMessage("OnPlayAnimChild", "Gate/Open/Wide");

        // The speed was set before the clip started and still applies to it. Playing by this route
        // loops, unlike the play-once calls.
        Assert.True(door["Open"] is { IsPlaying: true, Speed: 2, Wrap: ClipWrap.Loop });
        Assert.False(gate.IsPlayingAny);
    }

    [Fact]
    public void AClipPlayedOnceReachesEveryActivePartThatHasItAndAMissingChildIsReported()
    {
        var controller = Add<AnimController>();
        ClipPlayer body = controller.SceneObject.AddComponent<ClipPlayer>();
        ClipPlayer tail = Add<ClipPlayer>("Tail", controller.Transform), hidden = Add<ClipPlayer>("Hidden", controller.Transform);
        // This object named Ear is a grandchild whose player lacks the clip. The single error
        // expected below shows that a part without the clip is passed over silently.
        Add<ClipPlayer>("Ear", tail.Transform);
        Array.ForEach([body, tail, hidden], player => player.AddClip(new AnimationClip(), "Wag"));
        hidden.SceneObject.SetActive(false);

        controller.OnSetCrossFade(0);
        controller.OnPlayAnimOnce("Wag");
        controller.OnPlayAnimChildOnce("Nose/Wag");

        // The controller's own object and its active child both play, while the inactive child is
        // left out.
        Assert.True(body["Wag"] is { IsPlaying: true, Wrap: ClipWrap.Once } && tail["Wag"] is { IsPlaying: true, Wrap: ClipWrap.Once });
        Assert.False(hidden.IsPlayingAny);
        Assert.Equal(["Object not found: Nose"], Messages(LogSeverity.Error));
    }

    [Theory]
    [InlineData(1510, "Wide")]
    [InlineData(1504, "Normal")]
    [InlineData(1500, "Normal")]
    public void ADisplayIsWideAboveOneAndAHalfOnceRounded(int width, string kept)
    {
        // The height is 1000, so the ratios are 1.51, 1.504 and 1.5. Rounding comes before the
        // comparison: 1.504 becomes 1.5, which is not above the limit, while 1.51 stays above it.
        Screen.SetWindowSize(width, 1000);
        SceneObject frame = Spawn("""
            Sample:
              components:
                DisplayBasedObjectActivator: { _Camera: $Eye, _NormalDisplayObject: $Normal, _WideDisplayObject: $Wide, _ObjectName: Frame }
              children:
                Eye: { components: { Camera: {} } }
                Normal: { active: false }
                Wide: { active: false }
            """);
        Step();

        // The chosen object is switched on and renamed to _ObjectName, and the other is removed
        // from the tree; that is why neither Normal nor Wide is listed.
        Assert.Equal(["Eye", "Frame"], frame.Transform.Children.Select(child => child.Name));
        Assert.True(frame.Transform.Find("Frame")!.SceneObject.ActiveSelf);
        Assert.Equal(kept == "Wide", frame.GetComponent<DisplayBasedObjectActivator>()!.IsWideDisplay());
        Assert.Null(frame.Transform.Find(kept == "Wide" ? "Normal" : "Wide"));
    }

    [Fact]
    public void TheFirstViewOfANameIsTakenAndABadTemplatePathLoadsNothing()
    {
        var info = Add<ObjectInfo>();
        info._ViewInfo = [new() { _Name = "Store", _Offset = Vector3.UnitX }, new() { _Name = "Store", _Offset = Vector3.UnitY }];
        // Two entries share this name and the first wins, giving the X offset. The lookup is
        // case-sensitive, so the lower-case name is refused and changes nothing.
        Assert.True(info.ApplyViewInfo("Store"));
        Assert.False(info.ApplyViewInfo("store"));
        Assert.Equal((Vector3.UnitX, Vector3.One), (info.Transform.LocalPosition, info.Transform.LocalScale));

        VTDebug._Level = 50;
        bool called = false;
        ObjectPrefabLoader.Load("a/b/c/d", (_, _) => called = true);
        ObjectPrefabLoader.OnPrefabLoaded("a/b", ResourceLoadEvent.PROGRESS, 0.5f, null, null);
        Step();
        Assert.False(called);
        // The two loader calls together log exactly one error, and the handler given to Load is
        // not called.
        Assert.Equal(["Invalid resourceName!"], Messages(LogSeverity.Error));
    }

    [Theory]
    [InlineData(1280, "Wide")]
    [InlineData(720, "Square")]
    public void OnlyTheVariantForTheScreenIsKept(int width, string kept)
    {
        // 1280 / 720 is about 1.778, which counts as 1.78 and so meets the first range, although
        // that range is written from high to low. The second range would hold it too, so the first
        // match wins. 720 / 720 = 1 meets neither; the default index 7 lies beyond the two
        // entries, and Square, the last, is kept.
        Screen.SetWindowSize(width, 720);
        SceneObject hud = Spawn("""
            Sample:
              components:
                AspectBasedObjectActivator:
                  m_AspectBasedObjectInfos:
                    - m_DefaultIndex: 7
                      m_AspectObjectRefs:
                        - { m_AspectRange: { m_Start: 1.8, m_End: 1.78 }, m_SceneObject: $Wide }
                        - { m_AspectRange: { m_Start: 1.75, m_End: 2 }, m_SceneObject: $Square }
              children: { Wide: { active: false }, Square: { active: false } }
            """);
        Step();

        Assert.True(Assert.Single(hud.Transform.Children) is { SceneObject.ActiveSelf: true } child && child.Name == kept);
    }

    [Fact]
    public void AFlashBlinksItsCountAndPutsTheShaderBack()
    {
        var flash = Spawn("""
            Sample:
              components:
                MeshRenderer: {}
                ObjectFlash: { m_LoopCount: 3, m_HighlightTime: 0.5, m_UnHighlightTime: 0.5, m_HighlightMaterial: {} }
            """).GetComponent<ObjectFlash>()!;
        Material material = flash.GetComponent<Renderer>()!.Material;
        // Taken before Play, because the swap to the highlight shader happens within that call,
        // without waiting for a frame.
        Shader plain = material.Shader;
        List<float> ends = [];
        flash.OnAnimationComplete = () => ends.Add(Time.Now);

        flash.Play();
        Assert.Equal("OBHighlight", material.Shader.Name);
        Run(4);

        // Three highlights with two gaps between them last 3 * 0.5 + 2 * 0.5 = 2.5 s; no gap
        // follows the last. The time is absolute, so frames run before Play would shift it, and
        // the tolerance allows for the length of a frame.
        Assert.Equal(2.5f, Assert.Single(ends), 0.15);
        Assert.Same(plain, material.Shader);

        // Played again while it blinks, the first run reports its end and the count starts again.
        flash.Play();
        Run(0.7f);
        flash.Play();
        Assert.Equal(2, ends.Count);
        // 2.4 s stays just short of a full run of 2.5 s, and the 0.3 s below goes past it. Had the
        // count gone on from the first run, the end would have come after only 1.8 s.
        Run(2.4f);
        Assert.Equal(2, ends.Count);
        Run(0.3f);
        Assert.Equal(3, ends.Count);
    }

    [Fact]
    public void TheCameraGlidesToAPartAndBack()
    {
        Add<ZUVoriv.Tween.TweenUpdater>();
        var zoom = Add<ObjectCameraZoom>();
        Transform camera = zoom._PreviewCamera = new SceneObject().Transform;
        // The camera's goal is the part's position plus the entry's offset: (0, 1, 0) + (0, 0, 1)
        // = (0, 1, 1) for Head, and (0, -1, 1) for Feet.
        SceneObject.Create<Transform>("Neck", zoom.Transform).Transform.Position = Vector3.UnitY;
        SceneObject.Create<Transform>("Ankle", zoom.Transform).Transform.Position = -Vector3.UnitY;
        // Callers ask by _Name, while _Path names the child to look for, so the two differ here on
        // purpose.
        zoom._ObjectPathMap = [new() { _Name = "Head", _Path = "Neck", _Offset = Vector3.UnitZ }, new() { _Name = "Feet", _Path = "Ankle", _Offset = Vector3.UnitZ }];

        zoom.DoZoomInOut(true, zoom.Transform, "Head");
        // The glide must be over within 1.2 s, since the position is then compared exactly.
        Run(1.2f);
        Assert.Equal(new Vector3(0, 1, 1), camera.Position);

        // Asked again for the same part nothing moves; another part moves on, and zooming out goes back to the very start.
        zoom.DoZoomInOut(true, zoom.Transform, "Head");
        Run(0.1f);
        Assert.Equal(new Vector3(0, 1, 1), camera.Position);
        zoom.DoZoomInOut(true, zoom.Transform, "Feet");
        Run(1.2f);
        Assert.Equal(new Vector3(0, -1, 1), camera.Position);

        zoom.DoZoomInOut(false, zoom.Transform);
        Run(1.2f);
        Assert.Equal(Vector3.Zero, camera.Position);

        // A part that the map lacks leaves the camera at its start, though it counts as zoomed in.
        zoom.DoZoomInOut(true, zoom.Transform, "Tail");
        Run(1.2f);
        Assert.True(zoom.pZoomedIn);
        Assert.Equal(Vector3.Zero, camera.Position);
    }

    [Theory]
    [InlineData(1, 0, 90)]
    [InlineData(0, -1, 0)]
    public void AHeadTurnsToTargetsWithinItsReach(float x, float z, float degrees)
    {
        var head = Add<ObjectLookAt>();

        head.LookAt(new Vector3(x, 0, z));
        Run(1);

        // The quarter turn towards x = 1 has to be finished within the second to half a degree,
        // while for z = -1 the head must end where it began.
        Assert.Equal(degrees, Quaternion.Angle(Quaternion.Identity, head.Transform.Rotation), 0.5);
    }

    /// <summary>
    /// With landscape only, a portrait or flat device leaves a landscape screen alone and turns a
    /// portrait one to LandscapeLeft. Without it the screen copies the device, and a device lying
    /// face up changes nothing. Unknown leaves the screen as it was in both modes.
    /// </summary>
    [Theory]
    [InlineData(true, ScreenOrientation.LandscapeRight, DeviceOrientation.Portrait, ScreenOrientation.LandscapeRight)]
    [InlineData(true, ScreenOrientation.Portrait, DeviceOrientation.FaceUp, ScreenOrientation.LandscapeLeft)]
    [InlineData(true, ScreenOrientation.LandscapeRight, DeviceOrientation.FaceDown, ScreenOrientation.LandscapeRight)]
    [InlineData(true, ScreenOrientation.Portrait, DeviceOrientation.Portrait, ScreenOrientation.LandscapeLeft)]
    [InlineData(true, ScreenOrientation.PortraitUpsideDown, DeviceOrientation.PortraitUpsideDown, ScreenOrientation.LandscapeLeft)]
    [InlineData(false, ScreenOrientation.LandscapeLeft, DeviceOrientation.LandscapeRight, ScreenOrientation.LandscapeRight)]
    [InlineData(false, ScreenOrientation.Portrait, DeviceOrientation.LandscapeLeft, ScreenOrientation.LandscapeLeft)]
    [InlineData(false, ScreenOrientation.LandscapeLeft, DeviceOrientation.Portrait, ScreenOrientation.Portrait)]
    [InlineData(false, ScreenOrientation.Portrait, DeviceOrientation.Portrait, ScreenOrientation.Portrait)]
    [InlineData(false, ScreenOrientation.Portrait, DeviceOrientation.FaceUp, ScreenOrientation.Portrait)]
    [InlineData(false, ScreenOrientation.LandscapeLeft, DeviceOrientation.Unknown, ScreenOrientation.LandscapeLeft)]
    [InlineData(true, ScreenOrientation.Portrait, DeviceOrientation.Unknown, ScreenOrientation.Portrait)]
    [InlineData(
        false, ScreenOrientation.LandscapeLeft, DeviceOrientation.PortraitUpsideDown, ScreenOrientation.PortraitUpsideDown)]
    public void TheScreenFollowsTheDevice(
        bool landscapeOnly, ScreenOrientation before, DeviceOrientation held, ScreenOrientation after)
    {
        (Screen.Orientation, DeviceInput.Orientation) = (before, held);
        Add<Orientation>()._LandscapeOnly = landscapeOnly;
        var ear = Add<Ear>();
        // A listener that has no OnOrient method must be tolerated and must not keep the next one
        // from being told.
        Orientation.AddListener(new object());
        Orientation.AddListener(ear);

        Step(3);

        Assert.Equal(after, Orientation.GetOrientation());
        // Three frames pass, so this also shows that a turn is announced once and that an
        // unchanged screen is not announced at all.
        Assert.Equal(before == after ? 0 : 1, ear.Heard.Count);
    }

    /// <summary>
    /// The YAML must define its root under the key Sample, because that is the name looked up here.
    /// The test receives an instance, not the loaded template.
    /// </summary>
    private static SceneObject Spawn(string yaml) => EngineObject.Instantiate(LoadContent(yaml).Get<SceneObject>("Sample")!);

    /// <summary>
    /// The samples are all zero, so the clip is silent; tests recognise it by its name.
    /// </summary>
    private static AudioClip Clip(string name) => new() { Name = name, Samples = new short[4410] };

    /// <summary>
    /// Collects both prompts and orientation changes in one list. It implements no interface: its
    /// methods are found by name, so renaming one would silently stop the recording.
    /// </summary>
    private sealed class Ear : Component
    {
        public List<string> Heard { get; } = [];

        public void OnCoIdlePlay(SoundEvent sound) => Heard.Add(sound.mClip!.Name);

        public void OnOrient() => Heard.Add("turned");
    }

    private sealed class Counter : iEventListener
    {
        public int Logouts { get; private set; }

        public void OnAppFocus()
        {
        }

        public void OnUserLogout() => Logouts++;
    }

    private sealed class Leaver : iEventListener
    {
        public int Logouts { get; private set; }

        public void OnAppFocus()
        {
        }

        public void OnUserLogout()
        {
            Logouts++;
            // Runs while the manager is still calling its listeners, which is the case this class
            // exists to provoke. It needs a live EventManager.pInstance.
            EventManager.pInstance.RemoveEventListener(this);
        }
    }
}
