/*
 * Keeps a thousand endless tweens running in a scratch world, then measures the bytes and the time
 * that one step of it takes.
 */
using ZUVoriv.Tween;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>A thousand running tweens, of every curve, must leave no garbage.</summary>
internal sealed class TweenBenchmark : IBenchmark
{
    private const int Tweens = 1000;

    public IEnumerable<Figure> Measure()
    {
        using var world = new ScratchWorld();
        EaseType[] curves = Enum.GetValues<EaseType>();
        Action<SceneObject, Vector3, Vector3, TweenParam>[] kinds = [Tween.MoveTo, Tween.ScaleTo, Tween.RotateTo];
        for (int i = 0; i < Tweens; i++)
        {
            // Endless, so that the same thousand are still running in the second measurement. The
            // curves and the three kinds are dealt out in turn by index.
            var endless = new TweenParam(1, loopCount: -1, pingPong: true, curves[i % curves.Length]);
            kinds[i % kinds.Length](new SceneObject(), Vector3.One, new Vector3(2, 3, 4), endless);
        }

        yield return new Figure("tween-garbage", Meter.BytesAllocated(() => world.Step()), Limit: 0);
        yield return new Figure("tween-milliseconds", Meter.Seconds(() => world.Step()) * 1000, Limit: 1);
    }
}
