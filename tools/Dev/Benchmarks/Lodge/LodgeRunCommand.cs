using System.Diagnostics;
using System.Globalization;
using WildQuarters.App;
using WildQuarters.Dev.Benchmarks.Zoo;
using WildQuarters.Dev.Driving;
using WildQuarters.Engine.Desktop;
using ZUVoriv.Avatar;
using ZUVoriv.Pet;
using ZUVoriv.Resource;

namespace WildQuarters.Dev.Benchmarks.Lodge;

/// <summary>
/// The process in which the lodge is measured: it opens a starter zoo, goes to the world watch and back, then into the
/// lodge, and with the keeper and a pet walking measures frames, or follows the camera round the yard; it prints each
/// figure as "figure NAME VALUE".
/// </summary>
internal sealed class LodgeRunCommand : IDevCommand
{
    private const float FrameTime = 1 / 60f;
    private const float Patience = 600;
    private const int Samples = 600;

    /// <summary>Real seconds played as the game ships before its frames are timed: the governor changes level after ten.</summary>
    private const float GovernorSeconds = 45;

    public string Usage => "lodge-run frames|logic|start|camera DIR|- [LEG WORD...]   (started by bench; - plays a new starter zoo)";

    public int Run(string[] arguments)
    {
        string what = arguments[0];
        var options = new LaunchOptions { DataFolder = arguments[1] == "-" ? ZooFixture.Starter() : arguments[1] };
        _ = Installation.IncludeGameTypes();
        using DesktopWindow? window = what is "frames" or "fade" ? DesktopWindow.Open(Installation.Title, silent: true) : null;
        if (window != null)
        {
            // The keys and the pointer are the benchmark's, not the display's.
            window.TakesInput = false;
        }

        var clock = new JourneyClock(options.DataFolder, TimeSpan.Zero);
        var session = new GameSession(options, clock, seed: 1);
        var zoo = new ZooUnderTest(session, window, clock);
        zoo.Open();
        var run = new Runner(session, window, clock);
        if (what == "start")
        {
            // The first entry of a session loads the lodge's content cold, as every player's first visit does; each level
            // is then entered again to be timed with its content cached.
            Report("world-watch-first-seconds", run.Enter("WorldWatch"));
            run.Enter("WQZoo");
            Report("lodge-first-seconds", run.Enter("Lodge"));
            run.Enter("WQZoo");
            Report("world-watch-seconds", run.Enter("WorldWatch"));
            run.Enter("WQZoo");
            Report("lodge-seconds", run.Enter("Lodge"));
        }
        else if (what == "fade")
        {
            run.Enter("Lodge");
            NameTheOwl(new Pilot(session, window, clock));
            run.Run(2, null);
            Fade(run);
        }
        else if (what == "camera")
        {
            run.Enter("Lodge");

            // The owlet named, as a child does first, so that it follows the keeper into the tight places too.
            NameTheOwl(new Pilot(session, window, clock));
            // Words after the folder walk only the legs of the round whose names hold one of them.
            var round = new LodgeCameraRound { Only = arguments[2..] };
            run.Run(2, null);
            run.Follow(round);
            // The first faults of each leg, so that a fault late in the round is told as well as the first.
            foreach (var leg in round.Faults.GroupBy(fault => fault.Split(':')[0]))
            {
                foreach (string fault in leg.Take(40))
                {
                    Console.Error.WriteLine(fault);
                }
            }

            foreach ((string leg, (int hidden, float swing, float second)) in round.Legs)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"place {leg}: hidden {hidden}, swing {swing:F1}, turn a second {second:F1}"));
            }

            // Told, not held to a limit: looking down past a wall that leaves no lower view is the camera's way there.
            Console.Error.WriteLine($"frames looking down past walls that left no lower view: {round.SteepOverWalls}");
            Report("camera-frames", round.Frames);
            Report("camera-hidden", round.Hidden + round.Inside + round.TooNear);
            Report("camera-wheel-unheeded", round.Unheeded);
            Report("keeper-stuck", round.Stuck);
            Report("camera-swing", round.LargestTurn);
            Report("camera-turn-a-second", round.LargestTurnASecond);
            Report("camera-steep", round.Steep);
        }
        else
        {
            run.Enter("Lodge");
            var pilot = new Pilot(session, window, clock) { DrawsEachFrame = window != null };
            NameTheOwl(pilot);
            pilot.Do(["wait", "1"]);
            var walkers = new LodgeWalkers();
            run.Run(2, walkers.Step);
            if (window != null)
            {
                // As the game ships: each frame held to its frame rate and stepped by the time since the last, at the
                // quality that the governor settles on after a spell of such frames.
                run.Play(GovernorSeconds, walkers.Step);
                var (seconds, qualityChanges) = run.PlayFrames(Samples, walkers.Step);
                Report("frame-ms", Percentile(seconds, 0.5) * 1000);
                Report("frame-ms-p99", Percentile(seconds, 0.99) * 1000);
                Report("frames-over-33-ms", seconds.Count(frame => frame > 0.033) / (double)Samples);
                Report("frames-over-50-ms", seconds.Count(frame => frame > 0.050) / (double)Samples);
                Report("quality-changes", qualityChanges);
                Report("triangles-drawn", window.TriangleCount);
                Report("quality-level", QualitySettings.Current.Level);
            }
            else
            {
                Report("frame-ms", Percentile(run.Sample(Samples, walkers.Step), 0.5) * 1000);
            }

            walkers.Stop();

            Report("keeper-by-keys-metres", walkers.KeeperByKeys);
            Report("keeper-by-clicks-metres", walkers.KeeperByClicks);
            Report("keeper-walked-metres", walkers.KeeperTravel);
            Report("clicks", walkers.Clicks);
            Report("pet-walked-metres", walkers.PetTravel);
            Report("pet-following-frames", walkers.PetFollowingFrames);
            Report("dialog-frames", walkers.DialogFrames);
        }

        session.Dispose();
        return 0;
    }

    /// <summary>
    /// Names the owlet that hatches on the first visit through its naming screen, as a player does: a click in the box, the
    /// name typed, and OK. It waits until the pet has come; a pet that has a name already asks for none.
    /// </summary>
    internal static void NameTheOwl(Pilot pilot)
    {
        pilot.Do(["until", $"$PetArrival.{nameof(LodgePetArrival)}.{nameof(LodgePetArrival.pSettled)}", $"{true}", "120"]);
        string box = $"{LodgePetArrival.NAMING_SCREEN}/TxtNameEdit";
        if (pilot.Do(["sees", box]) == $"{true}")
        {
            pilot.Do(["click", box]);
            pilot.Do(["type", "Pip"]);
            pilot.Do(["click", $"{LodgePetArrival.NAMING_SCREEN}/BtnAccept"]);
            pilot.Do(["gone", LodgePetArrival.NAMING_SCREEN]);
        }
    }

    /// <summary>
    /// The keeper beyond the pink tree from the camera, so that the camera looks at it through the tree's leaves, which
    /// fade: its frames timed and their garbage weighed while the fade holds, while it changes (the share shown set
    /// afresh every half second, as a camera that comes and goes does), and with the tree drawn whole in the same view.
    /// </summary>
    private static void Fade(Runner run)
    {
        SeeThroughInTheWay fades = SceneObject.Find("Greenery/Tree1")?.GetComponent<SeeThroughInTheWay>()
            ?? throw new InvalidOperationException("The yard has no pink tree.");
        SceneObject tree = fades.SceneObject;
        AvAvatar.TeleportTo(tree.Transform.Position + new Vector3(0.5f, 0, 4), Vector3.UnitZ, 0, false, 0);
        if (AvAvatar.pAvatarCam?.GetComponent<AvatarCamera>() is { } camera)
        {
            camera.ResetLookAt();
            camera.ResetCamera();
        }

        run.Run(3, null);
        if (!fades.pSeeThrough)
        {
            throw new InvalidOperationException($"The pink tree did not fade before the camera at {Camera.Main?.Transform.Position}, the keeper at {AvAvatar.GetPosition()}.");
        }

        // Spells of each in turn, so that a change of the machine's load weighs on all three alike.
        float shown = fades._Shown;
        List<double> held = [], changing = [], whole = [];
        double heldBytes = 0, changingBytes = 0, wholeBytes = 0;
        const int Spells = 6;
        for (int spell = 0; spell < Spells; spell++)
        {
            fades.Enabled = true;
            run.Run(0.5f, null);
            (double[] seconds, double bytes) = run.Weighed(Samples / Spells, null);
            (held, heldBytes) = ([.. held, .. seconds], heldBytes + (bytes / Spells));
            (seconds, bytes) = run.Weighed(Samples / Spells, frame => fades._Shown = frame % 60 < 30 ? shown : shown + 0.2f);
            (changing, changingBytes) = ([.. changing, .. seconds], changingBytes + (bytes / Spells));
            fades._Shown = shown;
            fades.Enabled = false;
            run.Run(0.5f, null);
            (seconds, bytes) = run.Weighed(Samples / Spells, null);
            (whole, wholeBytes) = ([.. whole, .. seconds], wholeBytes + (bytes / Spells));
        }

        fades.Enabled = true;

        Report("fade-frame-ms", Percentile([.. held], 0.5) * 1000);
        Report("fade-changing-frame-ms", Percentile([.. changing], 0.5) * 1000);
        Report("unfaded-frame-ms", Percentile([.. whole], 0.5) * 1000);
        Report("fade-garbage-bytes", heldBytes);
        Report("fade-changing-garbage-bytes", changingBytes);
        Report("unfaded-garbage-bytes", wholeBytes);
    }

    private static double Percentile(double[] samples, double share) =>
        samples.Order().ElementAt((int)Math.Min(samples.Length - 1, share * samples.Length));

    private static void Report(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"figure {name} {value}"));

    /// <summary>Steps the game frame by frame, as the window steps it.</summary>
    private sealed class Runner(GameSession session, DesktopWindow? window, JourneyClock clock)
    {
        /// <summary>Loads the level and waits until it is ready and its load screen gone; the seconds it took.</summary>
        public double Enter(string level)
        {
            var loadScreen = new Target("PfUILoadScreen");
            var waited = Stopwatch.StartNew();
            ResourceManager.LoadLevel(level);
            Step(FrameTime);
            while (Levels.Active.Name != level || loadScreen.FindVisible() is not null || !Ready(level))
            {
                if (waited.Elapsed.TotalSeconds > Patience)
                {
                    throw new TimeoutException($"{level} did not open within {Patience} s.");
                }

                MainThread.AwaitAnswer(TimeSpan.FromMilliseconds(1));
                Step(FrameTime);
            }

            double seconds = waited.Elapsed.TotalSeconds;
            Run(1, null);
            return seconds;
        }

        public void Run(float seconds, Action<float>? each)
        {
            for (float done = 0; done < seconds; done += FrameTime)
            {
                each?.Invoke(FrameTime);
                MainThread.AwaitAnswer(TimeSpan.FromMilliseconds(1));
                Step(FrameTime);
            }
        }

        /// <summary>Steps the game through a round, one frame at each of its steps, and has it watch every frame.</summary>
        public void Follow(LodgeCameraRound round)
        {
            foreach (bool _ in round.Route())
            {
                MainThread.AwaitAnswer(TimeSpan.FromMilliseconds(1));
                Step(FrameTime);
                round.Watch();
            }
        }

        /// <summary>Plays frames as the game's own loop does, for the given real seconds.</summary>
        public void Play(float seconds, Action<float> each)
        {
            // The frames so far were stepped by the benchmark, not by the window's clock: the first played frame must not
            // take all the time since the window opened.
            _ = window?.WaitForNextFrame();
            for (var played = Stopwatch.StartNew(); played.Elapsed.TotalSeconds < seconds;)
            {
                _ = PlayedFrame(each);
            }
        }

        /// <summary>Frames played as the game's own loop plays them: each one's seconds, and how often the quality changed.</summary>
        public (double[] Seconds, int QualityChanges) PlayFrames(int frames, Action<float> each)
        {
            var seconds = new double[frames];
            int changes = 0;
            int quality = QualitySettings.Current.Level;
            _ = PlayedFrame(each);
            for (int i = 0; i < frames; i++)
            {
                seconds[i] = PlayedFrame(each);
                changes += QualitySettings.Current.Level == quality ? 0 : 1;
                quality = QualitySettings.Current.Level;
            }

            return (seconds, changes);
        }

        /// <summary>Frames stepped a 60th of a second apart: each one's seconds, and the bytes allocated a frame on the game's thread.</summary>
        public (double[] Seconds, double Bytes) Weighed(int frames, Action<int>? each)
        {
            var seconds = new double[frames];
            long allocated = 0;
            for (int i = 0; i < frames; i++)
            {
                each?.Invoke(i);
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                Step(FrameTime);
                seconds[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            return (seconds, allocated / (double)frames);
        }

        public double[] Sample(int frames, Action<float> each)
        {
            var seconds = new double[frames];
            for (int i = 0; i < frames; i++)
            {
                each(FrameTime);
                long start = Stopwatch.GetTimestamp();
                Step(FrameTime);
                seconds[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
            }

            return seconds;
        }

        private static bool Ready(string level) => level != "Lodge" || AvAvatar.pState != AvatarState.NONE;

        /// <summary>
        /// One frame as the game's own loop plays it, held to the frame rate and stepped by the seconds since the last: the
        /// walkers set the keys for those seconds first.
        /// </summary>
        private float PlayedFrame(Action<float> each)
        {
            var shown = window ?? throw new InvalidOperationException("Frames are played in a window.");
            float seconds = shown.WaitForNextFrame();
            each(seconds);
            clock.Advance(TimeSpan.FromSeconds(seconds));
            shown.Step(seconds);
            return seconds;
        }

        private void Step(float seconds)
        {
            clock.Advance(TimeSpan.FromSeconds(seconds));
            if (window is null)
            {
                session.World.Step(seconds);
            }
            else
            {
                window.Step(seconds);
            }
        }
    }
}
