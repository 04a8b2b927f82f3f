namespace WildQuarters.ArPhoto.Tests;

public sealed class SceneHelperTests : PhotoTest
{
    /// <summary>
    /// A drag at the screen's lower right turns the telescope, half a turn for the screen's width and a quarter tilt,
    /// upwards looking up, for its height; a drag anywhere else turns nothing.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.2f, -0.2f, 0, -36, 0)]
    [InlineData(0.8f, 0.2f, 0, 0.1f, 0, -9)]
    [InlineData(0.5f, 0.2f, -0.2f, 0, 0, 0)]
    [InlineData(0.9f, 0.1f, -0.2f, 0, 0, 0)]
    [InlineData(0.9f, 0.4f, -0.2f, 0, 0, 0)]
    public void TheTelescopeTurnsOnlyForADragAtTheLowerRight(float x, float y, float dx, float dy, float yaw, float pitch)
    {
        StartFeeding();
        Transform scope = SceneObject.Create<Transform>("Scope").AddComponent<Telescope>().Transform;
        Step();

        Drag(Screen.Size * new Vector2(x, y), Screen.Size * new Vector2(dx, dy), 0.3f);

        Assert.Equal(yaw, Maths.DeltaAngle(0, scope.EulerAngles.Y), 1f);
        Assert.Equal(pitch, Maths.DeltaAngle(0, scope.EulerAngles.X), 1f);
    }

    /// <summary>However far its parent is from the camera, the marker stays five units away on the same screen point.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(40)]
    public void AMarkerStaysFiveUnitsFromTheCameraOnItsScreenPoint(float away)
    {
        StartFeeding();
        Camera camera = Game.MainCamera;
        Transform holder = SceneObject.Create<Transform>("Holder").Transform;
        holder.Position = camera.Transform.Position + (camera.Transform.Forward * away) + (camera.Transform.Right * (away / 4));
        Transform marker = SceneObject.Create<Transform>("Marker").AddComponent<ConstantScreenSize>().Transform;
        marker.SetParent(holder, keepWorldPose: false);
        Vector2 seen = camera.WorldToScreen(holder.Position).XY;
        Step(2);

        Assert.Equal(5, Vector3.Distance(camera.Transform.Position, marker.Position), 0.01f);
        Assert.Equal(0, Vector2.Distance(seen, camera.WorldToScreen(marker.Position).XY), 1f);
    }

    /// <summary>The label over an animal gives its needs in whole numbers, whether it is tense, its ruling mind with the
    /// command's priority, and its busy abilities.</summary>
    [Fact]
    public void TheDebugLabelListsTheAnimalsNeedsMindAndAbilities()
    {
        StartFeeding();
        var debug = SceneObject.Create<RectTransform>("Debug").AddComponent<DebugHUD>();
        debug.Transform.SetParent(Animal.Transform, keepWorldPose: false);
        Label text = SceneObject.Create<RectTransform>("Text").AddComponent<Label>();
        text.Transform.SetParent(debug.Transform, keepWorldPose: false);
        Step();
        (Animal.HP, Animal.SP, Animal.Food, Animal.Water, Animal.FP) = (99.5f, 12.5f, 3.5f, 0.5f, 7.5f);
        Step();

        string mind = Animal.ActiveCommand is { Intention: { } intention } command
            ? $"\nMind: {intention.Mind.GetType().Name} Pri:{command.Priority}"
            : "";
        string abilities = string.Concat(Animal.ActiveAbilities.OfType<AnimalAbility>().Select(a => $" {a.GetType().Name}"));
        Assert.Equal(
            $"HP: 99   SP: 12\nFood: 3\nWater: 0\nFP: 7\nTense: {Animal.Tense}{mind}\nAbility:{abilities}", text.Text);
        Assert.Contains("Mind: ", text.Text, StringComparison.Ordinal);
    }
}
