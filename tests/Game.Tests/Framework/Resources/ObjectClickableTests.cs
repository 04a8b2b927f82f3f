/*
 * Plays pointer presses on a clickable object and checks the messages, the highlight and the
 * object it activates. The constructor builds a stage with a camera, a collider and an inactive
 * Card, and puts the pointer over the collider; Press and Release then change the pointer and run
 * the frames in which the object reacts. Messages gather in mHeard, which is the recorder's own
 * list, so it grows as the test goes on. The global switch and the activation handlers belong to
 * the ObjectClickable type and not to one object.
 */
namespace WildQuarters.Game.Tests.Framework.Resources;

public class ObjectClickableTests : GameTest
{
    private readonly ObjectClickable mClickable;
    private readonly List<string> mHeard;

    public ObjectClickableTests()
    {
        EngineObject.Instantiate(LoadContent("""
            Rim: { kind: Material, Colors: { _RimColor: "#ffff00" } }
            Stage:
              children:
                Camera: { position: [0, 0, -10], components: { Camera: {}, ColliderCaster: {} } }
                Card: { active: false }
                Habitat:
                  components:
                    BoxCollider: {}
                    MeshRenderer: {}
                    MessageRecorder: {}
                    ZooObjectClickable: { _MessageObject: $self, _HighlightMaterial: ^Rim, _ActivateObject: $Card }
            """).Get<SceneObject>("Stage")!);
        mClickable = SceneObject.FindComponent<ObjectClickable>()!;
        mHeard = mClickable.GetComponent<MessageRecorder>()!.Heard;
        // The camera looks at the origin, where Habitat stands, so the middle of the screen is
        // over its collider.
        Handheld.Current.MovePointer(new Vector2(Screen.Width, Screen.Height) / 2);
        Step();
    }

    private string ShaderName => mClickable.renderer.Material.Shader.Name;

    [Fact]
    public void APressLightsTheRimAndTheReleaseClicks()
    {
        Press();
        Assert.Equal("OBHighlight", ShaderName);
        // The rim colour comes from the material in the content: #ffff00 is full red, full green
        // and no blue, hence (1, 1, 0).
        Assert.Equal(new Color(1, 1, 0), mClickable.renderer.Material.GetColor("_RimColor"));

        Release();
        Assert.Equal(["enter", "press", "click", "exit"], mHeard);
        Assert.Equal("Diffuse", ShaderName);
        // Card starts inactive, and Find does not return inactive objects, so finding it shows
        // that the click activated it.
        Assert.NotNull(SceneObject.Find("Card"));
    }

    [Fact]
    public void AReleaseAfterMovingOffIsNoClick()
    {
        Press();
        // A point next to the screen's corner, well away from Habitat in the middle.
        Handheld.Current.MovePointer(Vector2.One);
        Release();

        Assert.Equal(["enter", "press", "exit"], mHeard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnObjectSwitchedOffWhileHoveredLetsGoAndAnswersAgainLater(bool byGlobalSwitch)
    {
        // Turns off either the global switch or the component and leaves the other on, so each row
        // tests one cause alone.
        Action<bool> setOn =
            on => (ObjectClickable.pGlobalActive, mClickable.Enabled) = byGlobalSwitch ? (on, true) : (true, on);
        Press();
        setOn(false);
        Run(0.3f);
        Assert.Null(ObjectClickable.pMouseOverObject);
        Assert.Equal("Diffuse", ShaderName);
        // The pointer comes up while the object is off, so this release must not count as a click
        // later.
        Release();

        setOn(true);
        Press();
        Release();
        // Being switched off sends no "exit" and the first press gives no "click"; the second
        // "enter" shows that the hover begins anew.
        Assert.Equal(["enter", "press", "enter", "press", "click", "exit"], mHeard);
    }

    /// <summary>Rows: the object's own switch, whether it obeys the global one, the global switch, and whether a tap clicks it.</summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, true, false)]
    public void ATapClicksOnlyWhatItsSwitchesAllow(bool own, bool obeysGlobal, bool global, bool clicks)
    {
        (mClickable._Active, mClickable._UseGlobalActive, ObjectClickable.pGlobalActive) = (own, obeysGlobal, global);
        List<SceneObject> activated = [];
        // Kept in a variable so that the same delegate can be removed after the tap.
        ObjectClickable.ActivatedEventHandler onActivated = activated.Add;
        ObjectClickable.AddActivatedEventHandler(onActivated);
        mClickable._ObjectClickedCallback = clicked => mHeard.Add("callback " + clicked.Name);

        Press();
        Release();
        ObjectClickable.RemoveActivatedEventHandler(onActivated);

        // The callback runs before the click message is sent. When the switches forbid the tap,
        // not even "enter" is heard.
        Assert.Equal(clicks ? ["enter", "press", "callback Habitat", "click", "exit"] : [], mHeard);
        Assert.Equal(clicks ? [mClickable.SceneObject] : [], activated);
        Assert.Equal(clicks, SceneObject.Find("Card") != null);
    }

    private void Press()
    {
        Handheld.Current.PressPointer();
        Step(2);
    }

    private void Release()
    {
        Handheld.Current.ReleasePointer();
        Step(3);
    }
}
