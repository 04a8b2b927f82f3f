using System.Globalization;

namespace WildQuarters.Dev.Driving;

/// <summary>Something a step names: an object, a text on screen, a pixel or a point of the world.</summary>
internal sealed class Target(string name)
{
    private static readonly Vector2[] mSamples =
        [.. from y in new[] { 0.5f, 0.3f, 0.7f, 0.1f, 0.9f } from x in new[] { 0.5f, 0.3f, 0.7f, 0.1f, 0.9f } select new Vector2(
            x, y)];

    /// <summary>As scripts write it: from the top left, as in a screenshot.</summary>
    public static string Describe(Vector2 point) => FormattableString.Invariant($"{point.X:0},{Screen.Height - point.Y:0}");

    public static Rect AreaOf(SceneObject target)
    {
        if (target.Transform is RectTransform rect)
        {
            return rect.ScreenRect.Intersect(Screen.SafeArea);
        }

        Bounds box = SolidOf(target)?.Bounds ?? target.GetComponentInChildren<Renderer>()?.Bounds
            ?? new(target.Transform.Position, default);
        if (CameraFor(target.Layer) is not { } camera || camera.WorldToScreen(box.Center) is not { Z: > 0 } centre)
        {
            return default;
        }

        float radius =
            Math.Max(1, Vector3.Distance(centre, camera.WorldToScreen(box.Center + (camera.Transform.Right * box.Extents.X))));
        return new Rect(centre.XY - new Vector2(radius), new Vector2(2 * radius)).Intersect(Screen.SafeArea);
    }

    /// <summary>Where a press lands on the object or on a part of it, if anywhere.</summary>
    public static Vector2? PointOn(SceneObject target)
    {
        Rect area = AreaOf(target);
        return area.Width * area.Height == 0
            ? null
            : mSamples.Select(sample => (Vector2?)(area.Min + (sample * area.Size)))
                .FirstOrDefault(point => LandsOn(target, point!.Value));
    }

    public Vector2? FixedPoint() => ReadNumbers(name.TrimStart('@')) switch
    {
        [var x, var y] => new Vector2(x, Screen.Height - y),
        [var x, var y, var z] => Camera.Main?.WorldToScreen(new Vector3(x, y, z)).XY,
        _ => null,
    };

    /// <summary>
    /// Where a press would land on the target. A point of the world is for the ground and what stands still on it, to drag
    /// the view or to drop on: a press lands there only while nothing that walks, nor a bubble or a button, lies over it.
    /// </summary>
    public Vector2? FindPoint() => FixedPoint() is { } fixedPoint
        ? IsPixel || IsBare(fixedPoint) ? fixedPoint : null
        : Visible().Select(PointOn).FirstOrDefault(point => point is not null);

    public SceneObject? FindVisible() => Visible().FirstOrDefault();

    /// <summary>
    /// Whether the target is something of the world that walks about, an animal, a keeper or a visitor, or is carried by
    /// one, and need never stand still for a press: on screen now or not. A pen that its animals walk in stands still, and
    /// so does a bird's perch, though the bird flies from it.
    /// </summary>
    public bool Walks => Candidates().Any(each => each.Transform is not RectTransform && each.GetComponentInParent<NavAgent>() is not null);

    /// <summary>The first of the target's things on screen that a press would land on, and where.</summary>
    public (SceneObject Thing, Vector2 Point)? FindThingAndPoint() =>
        Visible().Select(each => PointOn(each) is { } point ? (each, point) : ((SceneObject, Vector2)?)null)
            .FirstOrDefault(found => found is not null);

    /// <summary>Whether a lift at the point would come down on the thing itself, or on something of it.</summary>
    public static bool LiesUnder(SceneObject thing, Vector2 point) =>
        EventSystem.Current.TopAt(point)?.SceneObject.Transform.IsChildOf(thing.Transform) == true;

    /// <summary>Whether what lies at the pixel is passing by: a bubble of the zoo's, or something else that walks.</summary>
    public static bool IsPassingAt(Vector2 point) => EventSystem.Current.TopAt(point)?.SceneObject is { } top
        && (top.GetComponentInParent<WQZoo.UIBubbleWidget>() is not null || top.GetComponentInParent<NavAgent>() is not null);

    /// <summary>What a press at the pixel would land on, for a journey's complaint.</summary>
    public static string TopOf(Vector2 point) => EventSystem.Current.TopAt(point)?.SceneObject.Path ?? "nothing";

    /// <summary>
    /// What lies over a point of the world, or over the middle of a thing on screen, for a journey that waited in vain to
    /// press there.
    /// </summary>
    public string? CoverOfPoint()
    {
        Vector2? point = FixedPoint() is { } fixedPoint ? IsPixel ? null : fixedPoint : FindVisible() is { } seen ? AreaOf(seen).Center : null;
        return point is { } at && EventSystem.Current.TopAt(at) is { } top ? top.SceneObject.Path : null;
    }

    /// <summary>
    /// Why a press at the middle of the first of the target's things on screen would not land on it, and which bubbles
    /// lie over that point, for a journey that waited in vain to press it.
    /// </summary>
    public string WhyNotAtMiddle()
    {
        if (FindVisible() is not { } seen)
        {
            return "it is not on screen";
        }

        Vector2 middle = AreaOf(seen).Center;
        PointerHit? top = EventSystem.Current.TopAt(middle);
        var reasons = new List<string>
        {
            $"its area {AreaOf(seen)}",
            top is { IsGui: true } ? "what lies on top is a screen's" : "what lies on top is the world's",
            $"it takes its own presses at {PointerTargets.Nearest<IPressTarget>(seen)?.Path ?? "nothing"}, the top at {PointerTargets.Nearest<IPressTarget>(top?.SceneObject)?.Path ?? "nothing"}",
            WQZoo.BubbleTrail.LiesUnder(middle) ? "a bubble lay there a moment ago" : "no bubble lay there a moment ago",
        };
        if (seen.GetComponentInParent<WQZoo.ZooCharacter>() is { } walker)
        {
            reasons.Add(walker.pHoldsBubble ? $"it stands still for {string.Join(" and ", OwnBubbles(walker).Select(bubble => $"{bubble.SceneObject.Path} at {bubble.pRectTransform.ScreenRect}"))}"
                : walker.pCanWander ? "it wanders" : "it may not wander just now");
        }

        reasons.AddRange(
            from bubble in SceneObject.FindComponents<WQZoo.UIBubbleWidget>()
            where bubble.SceneObject.ActiveInHierarchy && bubble.pRectTransform.ScreenRect.Contains(middle)
            select $"a bubble over it, {bubble.SceneObject.Path} at {bubble.pRectTransform.ScreenRect}");
        return string.Join("; ", reasons);
    }

    /// <summary>
    /// The pixel, counted from the top left, of a bubble to take so that a thing of the world comes into the open: an
    /// animal's bubble that lies over the thing's middle, which a press there takes; or, when no press would land on the
    /// thing at all, a bubble of its own that it holds up, wherever that floats. A thing that holds up its level or its
    /// coins stands still until they are taken, and may stand wholly under another bubble all the while, such as its
    /// pen's trough: it never walks out from under that one by itself.
    /// </summary>
    public string? BubbleToTake()
    {
        if (FindVisible() is not { } seen || seen.Transform is RectTransform)
        {
            return null;
        }

        Vector2 middle = AreaOf(seen).Center;
        if (EventSystem.Current.TopAt(middle)?.SceneObject.GetComponentInParent<WQZoo.UIBubbleWidget>() is { } over
            && over.SceneObject.Name.StartsWith("PfBubbleAnimal", StringComparison.Ordinal))
        {
            return Describe(middle);
        }

        return PointOn(seen) is null && seen.GetComponentInParent<WQZoo.ZooCharacter>() is { pHoldsBubble: true } holder
            ? OwnBubbles(holder).Select(bubble => PointOn(bubble.SceneObject)).FirstOrDefault(point => point is not null) is { } held
                ? Describe(held)
                : null
            : null;
    }

    /// <summary>The bubbles that float over a thing of the world and show.</summary>
    private static IEnumerable<WQZoo.UIBubbleWidget> OwnBubbles(WQZoo.ZooCharacter thing) =>
        SceneObject.FindComponents<WQZoo.UIBubbleWidget>().Where(bubble =>
            bubble.SceneObject.ActiveInHierarchy && bubble.pVisible && bubble.pObjectTransform == thing.Transform);

    /// <summary>
    /// Each step of a path is a descendant of the one before: by name, by name with "*", by component or by its text.
    /// </summary>
    public IEnumerable<SceneObject> Candidates() => name.Split('#')[0].Split('/').Aggregate<string, IEnumerable<SceneObject>?>(
        null,
        (found, step) =>
            (found?.SelectMany(each => each.GetComponentsInChildren<Transform>()) ?? SceneObject.ActiveTransforms())
            .Select(each => each.SceneObject).Where(each => Matches(each, step)).Distinct())!;

    private static bool Matches(SceneObject each, string step) => step switch
    {
        ['.', .. var type] => each.Components.Any(component => component.GetType().Name == type),
        ['\'', .. var text, '\''] => each.GetComponent<Label>() is { } label && Fits(label.Text, text),
        _ => FitsName(each.Name, step),
    };

    private static bool Fits(string text, string pattern) =>
        System.IO.Enumeration.FileSystemName.MatchesSimpleExpression(pattern, text, ignoreCase: false);

    /// <summary>A copy that code made answers to its template's name as well as its own.</summary>
    private static bool FitsName(string name, string pattern) =>
        Fits(name, pattern)
        || (name.EndsWith(EngineObject.CopyMark, StringComparison.Ordinal) && Fits(name[..^EngineObject.CopyMark.Length], pattern));

    private static float[] ReadNumbers(string text) =>
        text.Split(',').All(part => float.TryParse(part, CultureInfo.InvariantCulture, out _))
        ? [.. text.Split(',').Select(part => float.Parse(part, CultureInfo.InvariantCulture))]
        : [];

    private bool IsPixel => !name.StartsWith('@');

    private static bool IsBare(Vector2 point) => EventSystem.Current.TopAt(point) is not { } top
        || (!top.IsGui && top.SceneObject.GetComponentInParent<NavAgent>() is null);

    private static Collider? SolidOf(SceneObject target) =>
        target.GetComponentsInChildren<Collider>().FirstOrDefault(each => each.Enabled);

    private static Camera? CameraFor(int layer) =>
        Camera.Main is { } main && main.DrawsLayer(layer) ? main : Camera.All.FirstOrDefault(camera => camera.DrawsLayer(layer));

    private static bool LandsOn(SceneObject target, Vector2 point)
    {
        PointerHit? top = EventSystem.Current.TopAt(point);
        if (target.Transform is RectTransform && top?.SceneObject.Transform.IsChildOf(target.Transform) == true)
        {
            return true;
        }

        // A label or an icon catches nothing itself: the press goes to the control that it is part of.
        return target.Transform is RectTransform
            ? PointerTargets.Nearest<IClickTarget>(top?.SceneObject) is { } control
                && control == PointerTargets.Nearest<IClickTarget>(target)
            : LandsInWorld(target, top) && !WQZoo.BubbleTrail.LiesUnder(point);
    }

    /// <summary>
    /// A press lands on a thing of the world where the thing itself takes it: not where an animal of its pen walks over it,
    /// which would take the press for itself, nor where a bubble was a moment ago, whose press it would be. A thing that
    /// takes no press is reached wherever nothing else would take it.
    /// </summary>
    private static bool LandsInWorld(SceneObject target, PointerHit? top)
    {
        if (top is { IsGui: true })
        {
            return false;
        }

        SceneObject? owner = PointerTargets.Nearest<IPressTarget>(target);
        SceneObject? taker = PointerTargets.Nearest<IPressTarget>(top?.SceneObject);
        return top?.SceneObject.Transform.IsChildOf(target.Transform) == true
            ? owner is null || taker == owner
            : top is null || (taker is null && (SolidOf(target) is null || owner is null));
    }

    /// <summary>"#2" picks the second of those on screen.</summary>
    private IEnumerable<SceneObject> Visible()
    {
        HashSet<SceneObject> shown = Sight.ShownGuiObjects();
        IEnumerable<SceneObject> visible = Candidates().Where(each => shown.Contains(each) || Sight.IsSeenInWorld(each));
        return name.Split('#') is [_, var place]
            ? visible.Skip(int.Parse(place, CultureInfo.InvariantCulture) - 1).Take(1)
            : visible;
    }
}
