using System.Diagnostics;
using System.Globalization;
using Brello.Rendering;

namespace Brello.Playtest.Trials;

public static class BenchVerb
{
    /// <summary>
    /// <c>bench [--level N] [--frames N] [--picture FILE] [--launches N] [--weather NAME]</c>: measures the last bar, fully grown,
    /// and the launches of the game itself (none with <c>--launches 0</c>). It reports, and fails only without a display.
    /// <c>--weather</c> holds the weather named in the bar from its first playable frame to its last, rather than leaving it to
    /// the game's chance, so that two builds can be timed in the same weather.
    /// </summary>
    [Verb("bench")]
    public static Verdict Run(Arguments arguments)
    {
        if (!GameWindow.HasDisplay)
            return new Verdict(false, new { problems = new[] { "Timing frames needs a display; try xvfb-run." } });

        var here = InThisProcess(arguments);
        int launches = arguments.Number("--launches", 3);
        var playCommand = launches > 0 ? Launches.WithPlayCommand(Launches.Root(), launches) : [];
        var dotnetRun = launches > 0 ? Launches.WithDotnetRun(Launches.Root(), launches) : [];
        var published = launches > 0 ? Launches.Published(Launches.Root(), launches) : [];
        return new Verdict(true, new
        {
            here.stepMs,
            here.allocBytesPerStep,
            here.frameMs,
            here.smoothFrameMs,
            here.slowestFrameMs,
            here.smoothSlowestFrameMs,
            here.smoothFrameMsAfterDawn,
            here.lightChanges,
            here.emptyFrameMs,
            here.startSeconds,
            here.loadingSeconds,
            here.loadingFrames,
            here.loadingSlowestFrameMs,
            here.fadeSeconds,
            here.houseLoadingSeconds,
            here.houseFadeSeconds,
            here.peakMegabytes,
            here.tourSlowestFrameMs,
            here.tourSlowestFrameAt,
            here.openingMs,
            launchSeconds = new
            {
                playCommand = Median(playCommand, l => l.Seconds),
                dotnetRun = Median(dotnetRun, l => l.Seconds),
                published = Median(published, l => l.Seconds),
            },
            launchPeakMegabytes = new
            {
                playCommand = Median(playCommand, l => l.PeakMegabytes),
                dotnetRun = Median(dotnetRun, l => l.PeakMegabytes),
                published = Median(published, l => l.PeakMegabytes),
            },
            launches = new { playCommand, dotnetRun, published },
        });
    }

    sealed record Figures(
        double stepMs, long allocBytesPerStep, double frameMs, double smoothFrameMs, double slowestFrameMs, double smoothSlowestFrameMs,
        double smoothFrameMsAfterDawn, object lightChanges, double emptyFrameMs, double startSeconds,
        double? loadingSeconds, int loadingFrames, double loadingSlowestFrameMs, double? fadeSeconds, double? houseLoadingSeconds, double? houseFadeSeconds, long peakMegabytes, double tourSlowestFrameMs, string tourSlowestFrameAt,
        Dictionary<string, double> openingMs);

    static Figures InThisProcess(Arguments arguments)
    {
        int level = arguments.Number("--level", GameTables.All.levelDataConfig.levelDatas.Count - 1);
        // As the window does, from the profile that it opens.
        BrelloGame.WarmUp(new Dictionary<string, string> { [PlayerData.LevelKey] = level.ToString(CultureInfo.InvariantCulture) });
        using var window = new GameWindow(BrelloGame.Title, (540, 960));
        int frames = arguments.Number("--frames", 300);
        using var game = new GameDriver(level, waitUntilPlayable: false);
        var loadingFrames = new List<(double Step, double Draw)>();
        var (startSeconds, loadingSeconds, fadeSeconds) = PlayToFirstBar(game, window, loadingFrames);
        double loadingSlowestFrameMs = Math.Round(loadingFrames.Select(frame => frame.Step + frame.Draw).DefaultIfEmpty().Max(), 1);
        // Those over a frame of sixty a second say how much of them was the step and how much the picture.
        Console.Error.WriteLine($"Loading frames: {string.Join(' ', loadingFrames.Select(Ms))}");
        Console.Error.WriteLine($"Loading took {loadingSeconds} s, its fade {fadeSeconds} s");
        Memory("playable");
        HighWater.At("growing the bar");

        // A weather named holds from here to the bar's last frame. Snow that settles is judged and laid, at a cost in memory
        // that rain has not, and whether a fall is rain or snow is the game's chance, which a change of plan redraws.
        var named = arguments.Text("--weather") is { } name ? Enum.Parse<WeatherType>(name, ignoreCase: true) : (WeatherType?)null;
        HoldWeather(named);
        game.FeedCats();
        // Drawn, as a player sees the grown bar's loading bar, while which the pictures of hidden screens are made.
        game.Draw = stage =>
        {
            HoldWeather(named);
            window.Draw(stage);
        };
        game.Grow(int.MaxValue);
        // Dusk and dawn turn the weather too, past any cool-down: it is held after every step from here on.
        game.Draw = _ => HoldWeather(named);
        game.Run(120);
        game.UI.CloseAllPopUp();
        const int Steps = 6000;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int foulSteps = 0, snowSteps = 0;
        double stepMs = MedianMs(Steps, () =>
        {
            game.Step();
            foulSteps += EnvironmentManager.Instance.WType is WeatherType.Rain or WeatherType.Snow ? 1 : 0;
            snowSteps += EnvironmentManager.Instance.WType is WeatherType.Snow ? 1 : 0;
        });
        long allocBytesPerStep = (GC.GetAllocatedBytesForCurrentThread() - allocated) / Steps;
        // Rain and snow cost a step more than fair weather, and the game's own chance decides how much of the run they take.
        Console.Error.WriteLine($"Steps in rain or snow: {foulSteps} of {Steps}, in snow {snowSteps}");

        game.UI.CloseAllPopUp();
        // The medians are a day's, and the turns of the light are timed apart, each the first of its kind that is drawn.
        LightChanges.ToDay(game);
        // After the day has come, which draws a weather of its own.
        if (named is { } weather)
            EnvironmentManager.Instance.ChangeWeather(weather);
        Memory("grown");
        // The steps above ran undrawn, and the first frames after them draw all that those steps changed at once, such as the
        // lamps that the weather lit, with caches gone cold: 40-65 ms. They are drawn before the day is timed.
        // The peak of a run is mostly reached in these frames, as the weather's first pictures and programs are made.
        var held = new HeldCourse();
        HighWater.At("first 2x frames");
        for (int i = 0; i < 30; i++)
        {
            Frame();
            held.Look();
        }
        HighWater.At("2x day");
        Rendering.World.WorldCounts.Take();
        var (smoothFrameMs, smoothSlowestFrameMs) = Frames(frames, Frame, "2x day", held.Look);
        Counts("2x day");
        Console.Error.WriteLine($"  held over the first 2x frames: {held}");
        Memory("smooth frames");
        Console.Error.WriteLine($"  canvases: {Canvases()}");
        string? picture = arguments.Text("--picture");
        HighWater.At("the light's turns at 2x");
        Rendering.World.WorldCounts.Take();
        var smoothDusk = LightChanges.Through(game, Frame, toNight: true, "Dusk at 2x", Beside(picture, "2x-night"));
        Counts("dusk at 2x");
        Memory("dusk at 2x");
        Rendering.World.WorldCounts.Take();
        var smoothDawn = LightChanges.Through(game, Frame, toNight: false, "Dawn at 2x", Beside(picture, "2x-day"));
        Counts("dawn at 2x");
        Memory("dawn at 2x");
        Rendering.World.WorldCounts.Take();
        // A day after a night should cost what the day before it did.
        var (afterDawnMs, _) = Frames(frames, Frame, "2x day after dawn");
        Counts("2x day after dawn");

        // What the game falls back to by itself on a machine where the smooth picture takes over 20 ms.
        window.Supersampling = 1;
        HighWater.At("1x day and the light's turns");
        Rendering.World.WorldCounts.Take();
        var (frameMs, slowestFrameMs) = Frames(frames, Frame, "1x day");
        Counts("1x day");
        Memory("frames at 1x");
        game.Stage.CaptureRequest = picture;
        Frame();
        Rendering.World.WorldCounts.Take();
        var dusk = LightChanges.Through(game, Frame, toNight: true, "Dusk at 1x");
        Counts("dusk at 1x");
        Memory("dusk at 1x");
        Rendering.World.WorldCounts.Take();
        var dawn = LightChanges.Through(game, Frame, toNight: false, "Dawn at 1x");
        Counts("dawn at 1x");
        Memory("dawn at 1x");
        var lightChanges = new { smooth = new { dusk = smoothDusk, dawn = smoothDawn }, plain = new { dusk, dawn } };
        var bar = Weakly(GameManager.Current);
        var tour = new List<(string At, double Ms, double StepMs, string Work)>();
        string at = "";
        var tourPeak = new PeakParts();
        var switching = new SwitchCourse(bar);
        // In the switch, the step's mark is read apart from the drawing's, so that a rise within a frame can be told to either.
        long stepMark = 0;
        long frameStart = 0;
        var (openingMs, (houseLoadingSeconds, houseFadeSeconds)) = FirstOpenings(game, () =>
        {
            var before = Rendering.World.WorldCounts.Sums;
            frameStart = HighWater.FrameStart;
            double stepPart = MedianMs(1, () => game.Step());
            stepMark = at == "to the house" ? HighWater.Part() : 0;
            double drawMs = MedianMs(1, () => window.Draw(game.Stage));
            tour.Add((at, stepPart + drawMs, stepPart, Rendering.World.WorldCounts.Since(before)));
        }, place =>
        {
            at = place;
            HighWater.At(place);
        }, () =>
        {
            long mark = HighWater.AfterFrame(stepMark);
            tourPeak.Look(at);
            if (at == "to the house")
                switching.Look(tour[^1].Ms, mark, stepMark, frameStart);
        });
        Memory("panel tour");
        Console.Error.WriteLine($"  the tour's most held, after a frame: {tourPeak}");
        Console.Error.WriteLine($"  the most held after a frame, by place: {tourPeak.ByPlace()}");
        Console.Error.WriteLine($"  the textures where the most was held: {tourPeak.TexturesAtTheMost(6)}");
        Console.Error.WriteLine($"  how it divided, by place, anonymous+from files: C heap in use+free/textures/managed committed/SVGs read:KB: {tourPeak.SplitByPlace()}");
        var slowest = tour.MaxBy(frame => frame.Ms);
        foreach (var (index, (place, ms, stepPart, work)) in tour.Index().Where(frame => frame.Item.Ms > 50))
            Console.Error.WriteLine($"Tour frame {index} at {place}: {ms:0} ms, of which the step {stepPart:0} ms ({work})");
        Console.Error.WriteLine("The tour's slowest frames: " + string.Join("; ", tour.Index().OrderByDescending(frame => frame.Item.Ms).Take(3)
            .Select(frame => $"frame {frame.Index} at {frame.Item.At} {frame.Item.Ms:0.0} ms, the step {frame.Item.StepMs:0.0} ({frame.Item.Work})")));
        var house = tour.Where(frame => frame.At == "to the house").MaxBy(frame => frame.StepMs);
        Console.Error.WriteLine($"Switching to the house: the longest step {house.StepMs:0.0} ms, in a frame of {house.Ms:0.0} ms, "
            + $"at most {tourPeak.MostAt("to the house")} MB held after a frame");
        Console.Error.WriteLine($"The house's loading took {houseLoadingSeconds} s, its fade {houseFadeSeconds} s");
        Console.Error.WriteLine($"  switching to the house, frame by frame: {switching}");
        (double tourSlowestFrameMs, string tourSlowestFrameAt) = (Math.Round(slowest.Ms, 1), slowest.At);
        game.Stage.Root.Children.ToList().ForEach(scene => scene.SetActive(false));
        HighWater.At("empty frames");
        double emptyFrameMs = MedianMs(frames, () => window.Draw(game.Stage));
        long peakMegabytes = HighWater.Whole >> 20;
        Console.Error.WriteLine($"High-water marks: {HighWater.Report()}");
        // Collected only after the peak is read, so as not to lower it.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Console.Error.WriteLine(bar.IsAlive ? "The grown bar is still held after the switch to the house" : "The grown bar was let go after the switch to the house");
        // Whether the rasteriser came to fill its batches one at a time changes both the peak and the frames.
        var (runs, lastMs) = Rendering.Gpu.Surface.LettingGo;
        Console.Error.WriteLine($"Idle batches let go {runs} times, the last run sent in {lastMs:0.0} ms");
        return new Figures(
            stepMs, allocBytesPerStep, frameMs, smoothFrameMs, slowestFrameMs, smoothSlowestFrameMs, afterDawnMs, lightChanges, emptyFrameMs, startSeconds, loadingSeconds, loadingFrames.Count,
            loadingSlowestFrameMs, fadeSeconds, houseLoadingSeconds, houseFadeSeconds, peakMegabytes,
            tourSlowestFrameMs, tourSlowestFrameAt, openingMs);

        void Frame()
        {
            game.Step();
            window.Draw(game.Stage);
        }
    }

    // Held, the weather does not turn by itself: a single step of snow drawn by the game's chance starts the cover's judging.
    static void HoldWeather(WeatherType? named)
    {
        // None stands while a launch loads, and asking for the instance would make one.
        if (named is not { } held || Instances.Find<EnvironmentManager>() is not { } sky)
            return;
        sky.weatherCooldown = float.PositiveInfinity;
        if (sky.WType != held)
            sky.ChangeWeather(held);
    }

    static void Counts(string name)
    {
        var (sums, programs) = Rendering.World.WorldCounts.Take();
        // The weather at the end, which the game's chance chooses: rain and snow light the lamps by day, and wind bends trees.
        var weather = EnvironmentManager.Instance;
        Console.Error.WriteLine($"World frames, {name}, in {weather.WType}{(weather.IsTurnLightOn() ? " with the lamps lit" : "")}: {sums}; programs {string.Join(", ", programs)}");
    }

    /// <summary>The median and the slowest of so many frames; those over two frames' time are named, with what they did.</summary>
    /// <param name="between">Run after each frame, untimed.</param>
    static (double Median, double Slowest) Frames(int count, Action frame, string name, Action? between = null)
    {
        var named = Enumerable.Range(0, count).Select(index =>
        {
            var before = Rendering.World.WorldCounts.Sums;
            double ms = MedianMs(1, frame);
            between?.Invoke();
            string work = Rendering.World.WorldCounts.Since(before);
            if (ms > 33)
                Console.Error.WriteLine($"{name}: frame {index} took {ms:0.0} ms ({work})");
            return (Index: index, Ms: ms, Work: work);
        }).ToList();
        // The slowest few whatever their time, so that what comes nearest a hitch on a quick host is named as well.
        Console.Error.WriteLine($"{name}, the slowest frames: " + string.Join("; ", named.OrderByDescending(f => f.Ms).Take(3)
            .Select(f => $"frame {f.Index} {f.Ms:0.0} ms ({f.Work})")));
        var times = named.Select(f => f.Ms).Order().ToList();
        return (times[count / 2], Math.Round(times[^1], 1));
    }

    static string? Beside(string? file, string suffix) =>
        file == null ? null : Path.Combine(Path.GetDirectoryName(file) ?? "", $"{Path.GetFileNameWithoutExtension(file)}-{suffix}{Path.GetExtension(file)}");

    static string Ms((double Step, double Draw) frame) =>
        frame.Step + frame.Draw > 1000 / 60.0 ? $"{frame.Step + frame.Draw:0}({frame.Step:0}+{frame.Draw:0})" : $"{frame.Step + frame.Draw:0}";

    /// <summary>
    /// From the launch of this process, with the loading screen at the sixty frames a second that a player would get; also how long
    /// the loading bar ran, and how long its fade really took, in seconds of the wall clock.
    /// </summary>
    static (double Start, double? Loading, double? Fade) PlayToFirstBar(GameDriver game, GameWindow window, List<(double, double)> loadingFrames)
    {
        var (loading, fade) = ToPlayable(game, () =>
        {
            long start = Stopwatch.GetTimestamp();
            game.Step();
            long stepped = Stopwatch.GetTimestamp();
            window.Draw(game.Stage);
            return (Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds, Stopwatch.GetElapsedTime(stepped).TotalMilliseconds);
        }, loadingFrames);
        return (Math.Round((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds, 2), loading, fade);
    }

    /// <summary>
    /// Runs frames until the loading screen is gone. As in the window, each moves the game on by the time since the last one began,
    /// and frames are held to the display's ticks, so that the loading bar and its fade are timed as a player sees them: returned in
    /// seconds of the wall clock.
    /// </summary>
    /// <param name="frame">Steps and draws, and returns the milliseconds of each.</param>
    /// <param name="seenFrames">Gets those of the frames while the bar is seen whole.</param>
    static (double? Loading, double? Fade) ToPlayable(GameDriver game, Func<(double Step, double Draw)> frame, List<(double, double)>? seenFrames = null)
    {
        long? shown = null, fading = null;
        float steady = game.FrameTime;
        var pacer = new FramePacer();
        while (!game.IsPlayable)
        {
            game.FrameTime = pacer.Begin(first: steady);
            long start = Stopwatch.GetTimestamp();
            var took = frame();
            float seen = Instances.Get<PanelLoadScene>()?.Seen ?? 0;
            shown ??= seen >= 1 ? start : null;
            fading ??= shown != null && seen < 1 ? start : null;
            if (shown != null && fading == null)
                seenFrames?.Add(took);
            pacer.WaitForNext(steady);
        }
        long end = Stopwatch.GetTimestamp();
        game.FrameTime = steady;
        double? Seconds(long? from, long to) => from is { } begun ? Math.Round(Stopwatch.GetElapsedTime(begun, to).TotalSeconds, 2) : null;
        return (Seconds(shown, fading ?? end), Seconds(fading, end));
    }

    // Not inlined, so that no local of the caller keeps the bar.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference Weakly(object target) => new(target);

    /// <summary>Where the memory goes, on standard error.</summary>
    static void Memory(string after)
    {
        using var process = Process.GetCurrentProcess();
        var (anonymous, files) = HighWater.Kinds();
        Console.Error.WriteLine($"After {after}: {process.WorkingSet64 >> 20} MB held ({anonymous >> 20} anonymous, {files >> 20} from files), {HighWater.Whole >> 20} MB at most, "
            + $"{GC.GetTotalMemory(false) >> 20} MB managed in {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB committed, "
            + $"{GC.CollectionCount(2)} full collections, {process.Threads.Count} threads");
        Console.Error.WriteLine($"  textures: {Rendering.Gpu.Surface.Report()}");
        Console.Error.WriteLine($"  meshes {Rendering.Gpu.GpuMesh.Report()}");
        Console.Error.WriteLine($"  C heap: {Rendering.Pictures.NativeHeap.Measure()}");
        Console.Error.WriteLine($"  mappings: {Mappings.Report()}");
        // Most of the runtime's code heaps are methods compiled as they run: those that grew hot are compiled a second time.
        Console.Error.WriteLine($"  compiled as run: {System.Runtime.JitInfo.GetCompiledMethodCount()} methods, "
            + $"{System.Runtime.JitInfo.GetCompiledILBytes() >> 10} KB of their code");
        var collected = GC.GetGCMemoryInfo();
        string[] generations = ["young", "middle", "old", "large", "pinned"];
        Console.Error.WriteLine($"  managed after collection {collected.Index}: " + string.Join(", ", generations.Zip(collected.GenerationInfo.ToArray(),
            (name, generation) => $"{name} {generation.SizeAfterBytes >> 20} MB ({generation.FragmentationAfterBytes >> 20} in holes)")));
        // What is committed beyond the heap's own size is free space the collector keeps for what comes next.
        Console.Error.WriteLine($"  at that collection: {collected.HeapSizeBytes >> 20} MB heap, {collected.FragmentedBytes >> 20} MB in holes, "
            + $"{collected.TotalCommittedBytes >> 20} MB committed, {collected.PromotedBytes >> 20} MB promoted");
        // The game's own full collections stop every thread, the frame's too.
        var full = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Console.Error.WriteLine($"  the last full blocking collection, {full.Index}, paused {full.PauseDurations[0].TotalMilliseconds:0.0} ms"
            + $"{(full.Compacted ? ", compacting" : "")}; all pauses so far {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms");
        if (allocations is { } tally)
            Console.Error.WriteLine($"  allocated since the last stage, sampled: {tally.Take()}");
        HoldForADump(after);
    }

    static readonly AllocationTally? allocations = AllocationTally.FromEnvironment();

    /// <summary>
    /// With BRELLO_BENCH_HOLD set to a stage's name, waits there for BRELLO_BENCH_HOLD_SECONDS (30 by default), so that the heap
    /// can be dumped from outside at the same point of two builds.
    /// </summary>
    static void HoldForADump(string stage)
    {
        if (Environment.GetEnvironmentVariable("BRELLO_BENCH_HOLD") != stage)
            return;
        int seconds = int.TryParse(Environment.GetEnvironmentVariable("BRELLO_BENCH_HOLD_SECONDS"), out int given) ? given : 30;
        Console.Error.WriteLine($"Holding after {stage} for {seconds} s, process {Environment.ProcessId}");
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>How the memory held divides, at the frame that held the most of those looked at.</summary>
    sealed class PeakParts
    {
        long held;
        string at = "", parts = "";
        readonly Dictionary<string, long> most = [];
        // At each place's most: the C heap in use and free in its arenas, the textures, the managed heap committed and the SVGs
        // read and kept, with about what Skia holds for them.
        readonly Dictionary<string, string> split = [];
        readonly Dictionary<string, string> textures = [];

        /// <summary>The most held after a frame at the place, in megabytes.</summary>
        public long MostAt(string place) => most.GetValueOrDefault(place) >> 20;

        /// <summary>The most held after a frame at each place, in megabytes, in the order they came.</summary>
        public string ByPlace() => string.Join(", ", most.Select(place => $"{place.Key} {place.Value >> 20}"));

        /// <summary>How the most held at each place divided: C heap in use + free in its arenas, textures, managed committed.</summary>
        public string SplitByPlace() => string.Join(", ", split.Select(place => $"{place.Key} {place.Value}"));

        /// <summary>The textures at the places that held the most, the kinds of a megabyte or more.</summary>
        public string TexturesAtTheMost(int places) => string.Join("; ", most.OrderByDescending(place => place.Value).Take(places)
            .Select(place => $"{place.Key}: {textures[place.Key]}"));

        public void Look(string place)
        {
            long now = HighWater.Resident();
            if (now > most.GetValueOrDefault(place))
            {
                most[place] = now;
                var heap = Rendering.Pictures.NativeHeap.Measure();
                var (readings, readBytes) = Rendering.Pictures.SvgReading.Kept;
                var (anonymous, files) = HighWater.Kinds();
                split[place] = $"{anonymous >> 20}+{files >> 20}: {(heap?.InUse + heap?.Mapped) >> 20}+{heap?.Free >> 20}/{Rendering.Gpu.Surface.LiveBytes >> 20}/{GC.GetGCMemoryInfo().TotalCommittedBytes >> 20}"
                    + $"/{readings}:{readBytes >> 10}";
                textures[place] = string.Join(", ", Rendering.Gpu.Surface.Report().Split(", ").Where(kind => !kind.EndsWith(": 0 MB", StringComparison.Ordinal)));
            }
            if (now <= held)
                return;
            (held, at) = (now, place);
            parts = $"{Rendering.Pictures.NativeHeap.Measure()}; textures {Rendering.Gpu.Surface.LiveBytes >> 20} MB ({Rendering.Gpu.Surface.Report()}); "
                + $"Skia's caches {SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed() >> 10} KB of images, {SkiaSharp.SKGraphics.GetFontCacheUsed() >> 10} KB of glyphs; "
                + $"managed {GC.GetTotalMemory(false) >> 20} MB in {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB committed";
        }

        public override string ToString() => $"{held >> 20} MB at {at}: {parts}";

    }

    /// <summary>What is held after each frame of a run of them, read cheaply enough not to slow them, and where it was most.</summary>
    sealed class HeldCourse
    {
        readonly List<(long Held, long Managed)> frames = [];

        public void Look()
        {
            frames.Add((HighWater.Resident(), GC.GetGCMemoryInfo().TotalCommittedBytes));
            HighWater.AfterFrame();
        }

        public override string ToString()
        {
            var most = frames.Index().MaxBy(frame => frame.Item.Held);
            return $"most {most.Item.Held >> 20} MB after frame {most.Index} ({most.Item.Managed >> 20} MB managed committed); every tenth: "
                + string.Join(' ', frames.Where((_, index) => index % 10 == 0).Select(frame => $"{frame.Held >> 20}/{frame.Managed >> 20}"));
        }
    }

    /// <summary>What is held after each frame of a switch of scenes, and when the scene left was collected and the next one built:
    /// what of the one stands beside the other is the switch's peak.</summary>
    sealed class SwitchCourse(WeakReference left)
    {
        readonly List<(long Held, long Managed, bool Unloaded, bool Collected, bool Built, long Native, long Textures, long Peak, long StepPeak, long Before)> frames = [];
        readonly List<string> rises = [];
        readonly List<string> managedRises = [];
        readonly List<double> times = [];

        /// <param name="mark">The most held within the frame.</param>
        /// <param name="stepMark">The most held within its step, the press that began the switch included.</param>
        /// <param name="before">What was held as the frame began.</param>
        public void Look(double ms, long mark, long stepMark, long before)
        {
            times.Add(ms);
            var heap = Rendering.Pictures.NativeHeap.Measure();
            frames.Add((HighWater.Resident(), GC.GetGCMemoryInfo().TotalCommittedBytes, Instances.Get<GameManager>() == null,
                !left.IsAlive, Instances.Get<HomeGameManager>() != null, heap is { } usage ? usage.InUse + usage.Mapped : 0,
                Rendering.Gpu.Surface.LiveBytes, mark, stepMark, before));
            // What made a frame's rise, where the C heap grew by much.
            if (frames.Count > 1 && frames[^1].Native - frames[^2].Native > 4 << 20)
                rises.Add($"frame {frames.Count - 1}: {Rendering.Pictures.NativeHeap.Measure()}; textures {Rendering.Gpu.Surface.Report()}");
            // And, with the allocations sampled, what the managed heap's rise was made of.
            string? allocated = allocations?.Take(5);
            if (allocated != null && frames.Count > 1 && frames[^1].Managed - frames[^2].Managed > 2 << 20)
                managedRises.Add($"frame {frames.Count - 1}: {allocated}");
            HoldForADump($"switching frame {frames.Count - 1}");
        }

        public override string ToString()
        {
            string After(Func<(long, long, bool Unloaded, bool Collected, bool Built, long, long, long, long, long), bool> happened) =>
                frames.FindIndex(frame => happened(frame)) is var index and >= 0 ? $"{index}" : "none";
            var most = frames.Index().MaxBy(frame => frame.Item.Held);
            return $"the bar unloaded after frame {After(frame => frame.Unloaded)}, collected after {After(frame => frame.Collected)}, "
                + $"the house built after {After(frame => frame.Built)}, most {most.Item.Held >> 20} MB after frame {most.Index}; "
                + "held/managed committed/C heap in use/textures, and the most held within the frame where it stood 2 MB above both what it "
                + "began and what it left with (and whether in the step): "
                + string.Join(' ', frames.Select(frame => $"{frame.Held >> 20}/{frame.Managed >> 20}/{frame.Native >> 20}/{frame.Textures >> 20}"
                    + (frame.Peak - Math.Max(frame.Held, frame.Before) >= 2 << 20
                        ? $"^{frame.Peak >> 20}" + (frame.StepPeak >= frame.Peak ? " in the step" : "") : "")))
                + string.Concat(rises.Select(rise => "\n    the C heap rose after " + rise))
                + string.Concat(managedRises.Select(rise => "\n    the managed heap rose after " + rise))
                + "\n    each frame's ms: " + string.Join(' ', times.Select(ms => $"{ms:0}"));
        }
    }

    static string Canvases()
    {
        var (quads, textures, clips, styles) = Rendering.Interface.CanvasPainter.LastCounts;
        return $"{quads} quads, {textures} changes of texture, {clips} of clip, {styles} of style";
    }

    static double? Median<T>(List<T> runs, Func<T, double> figure) =>
        runs.Count == 0 ? null : runs.Select(figure).Order().ElementAt(runs.Count / 2);

    /// <summary>The longest frame while each panel opens for the first time, with a switch to the house between, whose loading bar
    /// and fade are timed as the first bar's are. It leaves the game in the house.</summary>
    /// <param name="between">Run after each frame, untimed.</param>
    static (Dictionary<string, double> Openings, (double? Loading, double? Fade) House) FirstOpenings(GameDriver game, Action frame, Action<string> at, Action between)
    {
        var ui = game.UI;
        (string Name, Action Open)[] panels =
        [
            ("dish", () => game.Bar().kitchenManager.foodControllers[0].OpenControlerInfo()), ("upgrades", ui.ShowPanelUpgrade),
            ("settings", ui.ShowPanelSetting), ("shop", () => ui.ShowPanelShop(ValueType.None, true)), ("wardrobe", ui.ShowPanelSkin),
            ("bonuses", ui.ShowPanelMerchandise), ("staff", ui.ShowPanelAssignStaff), ("expand", ui.ShowPanelBusinessGrowth),
            ("promotion", ui.ShowPanelMarketing), ("invite", ui.ShowPanelIntive), ("daily", ui.ShowPanelDailyReward),
            ("studio", ui.ShowPanelCraftOutfit), ("boosts", ui.ShowPanelBoost), ("eggs", ui.ShowPanelMinigameBreakEgg),
            ("quest", ui.ShowPanelQuest), ("event", ui.ShowPanelGameEvent), ("cat food", ui.ShowPanelCatFood),
            ("adoption", () => ui.ShowPanelGacha([3])), ("pack", () => ui.ShowPanelPopupIAP(OfferID.Vip1Pack)),
            ("suitcase", () => ui.ShowPanelOpenOutfit(OfferID.RoyalSuitcase, 1, OutfitType.Hat, Rarity.Epic, false)),
            ("thief", () => ui.ShowPanelThefCatched(0, 1000, true)), ("split", ui.OpenPanelSplitOutfit),
            ("advert offer", () => ui.ShowPanelConfirmShowADS(() => { }, AdsReward.Gem, null)),
            ("offline", () => ui.ShowPanelOffline(TimeSpan.FromHours(1))),
        ];
        (string Name, Action Open)[] housePanels =
            [("drawer", ui.ShowPanelHomeInventory), ("catalogue", ui.ShowPanelFurnitureShop), ("fishing", ui.ShowPanelFishing)];

        var times = panels.Select(Time).ToList();
        ui.ClosePanelOffline();
        at("to the house");
        game.Hud.ToCatHome();
        var house = ToPlayable(game, () =>
        {
            frame();
            between();
            return default;
        });
        MedianMs(10, frame);
        Memory("the switch to the house");
        return (times.Concat(housePanels.Select(Time)).ToDictionary(), house);

        (string, double) Time((string Name, Action Open) panel)
        {
            at(panel.Name);
            double open = MedianMs(1, panel.Open), drawn = MedianMs(1, frame), first = open + drawn;
            between();
            double[] after = [.. Enumerable.Range(0, 30).Select(_ => Timed())];
            double longest = after.Max();
            Console.Error.WriteLine($"Opening {panel.Name}: {open:0.0} ms to open, {drawn:0.0} ms for its first frame, {longest:0.0} ms at most after");
            Console.Error.WriteLine($"  frames after: {string.Join(' ', after.Select(ms => ms.ToString("0")))}");
            Console.Error.WriteLine($"  canvases: {Canvases()}");
            // With BRELLO_BENCH_TRIM_PROBE=1, what a trim of the C heap gives back as each panel closes: the freed pages that
            // stood resident. It trims, so the run's later figures are not those of the game.
            if (Environment.GetEnvironmentVariable("BRELLO_BENCH_TRIM_PROBE") == "1")
            {
                long before = HighWater.Resident();
                var heap = Rendering.Pictures.NativeHeap.Measure();
                Rendering.Pictures.NativeHeap.Trim();
                Console.Error.WriteLine($"  a trim here: {before >> 20} -> {HighWater.Resident() >> 20} MB held; C heap {heap}");
            }
            HoldForADump($"opening {panel.Name}");
            ui.CloseAllPopUp();
            return (panel.Name, Math.Round(Math.Max(first, longest)));
        }

        double Timed()
        {
            double ms = MedianMs(1, frame);
            between();
            return ms;
        }
    }

    static double MedianMs(int count, Action action)
    {
        double[] times = new double[count];
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return Math.Round(times[count / 2], 3);
    }
}
