/*
 * Measures launch, tick time, allocation, drawing and memory, then holds the figures against their
 * targets. Run probes the launch first, then sets up a headless host for the game and a desktop
 * host for the renderer, and hands both to one BenchRun. That object drives the game from menu to
 * battle and back: each measuring method starts in the menu, plays its battles and returns there,
 * so the next can start. Results gather in one BenchFigures, whose missed targets and logged
 * errors decide the exit code.
 */
using System.Diagnostics;
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Desktop;
using Amalgo.Framework;
using Amalgo.Tools.Play;
using Amalgo.Tools.Verbs;

namespace Amalgo.Tools.Bench;

/// <summary>
/// `bench [--ticks N] [--battles N]`: the late battle at full and at half size, a frame of it drawn by the real renderer
/// at 1280x720, the launch of the real program, and memory over a row of battles. Progress lines, one line for each
/// target missed, then the figures as one JSON line.
/// </summary>
public static class BenchVerb
{
    const int Width = 1280;
    const int Height = 720;
    const int WarmFrames = 1800;
    /// <summary>
    /// Even, so that each size gets TickRounds / 2 rounds; the split of the ticks and the averaging
    /// of the bytes both divide by that half.
    /// </summary>
    const int TickRounds = 8;
    const int DrawnFrames = 300;

    /// <summary>
    /// Returns 2 for bad options, 1 for a run that failed, missed a target or logged an error, and
    /// 0 otherwise. A run that fails with one of the caught exceptions prints its message and no
    /// JSON line.
    /// </summary>
    public static int Run(string[] args, TextWriter output)
    {
        int ticks = IntOption(args, "--ticks", 1800);
        int battles = IntOption(args, "--battles", 20);
        // IntOption gives -1 for an option without a readable number, so that case ends here too.
        // The floor of 100 ticks leaves at least 25 for each round.
        if (ticks < 100 || battles < 2)
        {
            output.WriteLine("usage: bench [--ticks N (at least 100)] [--battles N (at least 2)] [--content DIR]");
            return 2;
        }

        string content = ToolContent.Locate(args);
        var figures = new BenchFigures();
        // A launch that can't be measured is reported but doesn't stop the run: LaunchMs keeps its
        // -1, which can't exceed the launch target.
        if (LaunchProbe.Measure(content, out string problem) is { } launch)
        {
            figures.LaunchMs = launch.Milliseconds;
            figures.MenuPeakMb = launch.PeakMegabytes;
            output.WriteLine($"launch: first frame after {launch.Milliseconds:F0} ms, {launch.PeakMegabytes:F0} MB at most");
        }
        else
        {
            output.WriteLine($"launch: not measured: {problem}");
        }

        // A fresh folder for each run keeps saved data of earlier runs out of the figures; the
        // finally block deletes it.
        string data = Path.Combine(Path.GetTempPath(), "amalgo-bench-" + Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost(Width, Height);
        World.OnFault = null;
        try
        {
            App.ContentFolder = content;
            App.DataFolder = data;
            App.Prefs = new MemoryPrefs();
            App.Audio = new SilentAudio();
            // With a display the renderer gets a hidden window, without one it draws offscreen.
            // The desktop host belongs to the try block, so it is disposed before the headless
            // host is in the finally block.
            bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            using DesktopHost desktop = DesktopHost.Open(new DesktopOptions(content) { Offscreen = !display, Hidden = display, Width = Width, Height = Height });
            desktop.Install();
            // With vertical sync on, Present could wait for the screen, and the frame and replay
            // times would measure that wait.
            desktop.Renderer.StopVSync();
            desktop.Pictures.FrameBudget = DesktopHost.RasteriseBudget;
            // Set after Install, so the game ends up with the headless host's display whatever was
            // there before.
            App.Display = host.Display;
            var run = new BenchRun(host, desktop, output);
            Boot.Start(host.World);
            StaticData.ShowDamage = true;
            run.ToMenu();

            output.WriteLine($"renderer: {desktop.Renderer.Name} on {desktop.VideoDriver}");
            // The two sizes in turns, half, full, full, half and again: the machine's own slow spells last from seconds
            // to minutes, and one that fell on one size only moved the ratio of the two by half.
            var half = new Timings(ticks);
            var full = new Timings(ticks);
            double bytes = 0;
            for (int round = 0; round < TickRounds; round++)
            {
                bool halfSize = round % 4 is 0 or 3;
                // With 1800 ticks and 8 rounds a part is 450, and four rounds of each size give
                // 1800 samples. The division drops a remainder: 102 ticks give parts of 25, so 100
                // samples.
                int part = ticks / (TickRounds / 2);
                double allocated = run.LateTicks(halfSize ? 125 : 250, halfSize ? 50 : 100, halfSize, part, halfSize ? half : full);
                // Only the full size counts towards the bytes. Each of its four rounds adds a
                // quarter of its own average, which sums to the mean over the rounds.
                bytes += halfSize ? 0 : allocated / (TickRounds / 2);
            }

            figures.TickP50 = full.Percentile(0.5);
            figures.TickP99 = full.Percentile(0.99);
            figures.HalfTickP50 = half.Percentile(0.5);
            figures.BytesPerTick = bytes;
            // The ratio of the medians: 0.6 ms at full size over 0.25 ms at half gives 2.4. The
            // tiny floor prevents a division by zero.
            figures.Growth = full.Percentile(0.5) / Math.Max(half.Percentile(0.5), 1e-9);
            run.LateFrames(250, 100, figures);
            run.Series(battles, figures);
            // Read after the series, so these cover the frames drawn since the start, including
            // menus and warm-up, not just the measured ones.
            figures.NewPictureFrameMs = run.WorstNewPictureFrame;
            figures.NewPictureFrames = run.NewPictureFrames;
            figures.RasteriseMs = run.MostRasterising;
            output.WriteLine($"first pictures and glyphs: {run.NewPictureFrames} frames rasterised some; the slowest such frame took " +
                             $"{run.WorstNewPictureFrame:F0} ms; the most rasterising in one frame was {run.MostRasterising:F0} ms ({run.MostRasterisingWhere})");
            // The highest resident memory over the life of this process, so it is read once the
            // battles are done.
            figures.PeakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
            figures.Errors = host.Errors.Count;
            if (host.Errors.Count > 0)
            {
                output.WriteLine($"bench: {host.Errors.Count} error(s) logged; the first: {host.Errors[0]}");
            }
        }
        catch (Exception e) when (e is DisplayUnavailableException or ContentError or InvalidOperationException)
        {
            output.WriteLine($"bench: {e.Message}");
            return 1;
        }
        finally
        {
            try
            {
                host.Dispose();
            }
            catch (HeadlessLogError)
            {
                // Counted already.
            }

            // The folder may be absent if the run failed before anything was written.
            if (Directory.Exists(data))
            {
                Directory.Delete(data, true);
            }
        }

        int missed = 0;
        foreach (string miss in figures.Missed())
        {
            output.WriteLine($"bench: {miss}");
            missed++;
        }

        output.WriteLine(figures.ToJson());
        return missed == 0 && figures.Errors == 0 ? 0 : 1;
    }

    /// <summary>
    /// Gives the fallback when the option is absent, and -1 when it is there without a number after
    /// it, so that a typing mistake is refused and not silently replaced by the default.
    /// </summary>
    static int IntOption(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int v) ? v : at >= 0 ? -1 : fallback;
    }

    /// <summary>The game on one host, with the real renderer beside it, and the frames it has timed.</summary>
    sealed class BenchRun(HeadlessHost host, DesktopHost desktop, TextWriter output)
    {
        readonly DrawList list = new();
        /// <summary>
        /// PictureTime is a running total. Starting from its present value keeps rasterising done
        /// before this object existed from being charged to the first frame.
        /// </summary>
        TimeSpan pictureTime = desktop.Pictures.PictureTime;

        /// <summary>
        /// The whole length of the slowest frame that rasterised something, ticks and drawing
        /// included; MostRasterising holds the rasterising share alone.
        /// </summary>
        public double WorstNewPictureFrame { get; private set; }

        public int NewPictureFrames { get; private set; }

        /// <summary>The most time one frame spent rasterising new pictures and glyphs: the stall they cause.</summary>
        public double MostRasterising { get; private set; }

        public string MostRasterisingWhere { get; private set; } = "";

        /// <summary>The parts of the last frame: its ticks, and building its draw list.</summary>
        public double LastTickMs { get; private set; }

        public double LastBuildMs { get; private set; }

        GameLoop Loop => host.Loop;

        /// <summary>One frame as the desktop shows it: ticks, the draw list, drawing; timed, and marked when it rasterised.</summary>
        public double DrawnFrame()
        {
            long t = Stopwatch.GetTimestamp();
            Loop.Frame();
            long ticked = Stopwatch.GetTimestamp();
            Loop.Draw(list, Width, Height);
            long built = Stopwatch.GetTimestamp();
            desktop.Renderer.Draw(list);
            desktop.Renderer.Present();
            // Taken before the bookkeeping below, so that isn't part of the frame's time.
            double ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            LastTickMs = Stopwatch.GetElapsedTime(t, ticked).TotalMilliseconds;
            LastBuildMs = Stopwatch.GetElapsedTime(ticked, built).TotalMilliseconds;
            TimeSpan now = desktop.Pictures.PictureTime;
            // A total that has moved since the last check means something was rasterised. Going
            // from 12 ms to 15 ms charges 3 ms to this frame.
            if (now != pictureTime)
            {
                double spent = (now - pictureTime).TotalMilliseconds;
                pictureTime = now;
                NewPictureFrames++;
                WorstNewPictureFrame = Math.Max(WorstNewPictureFrame, ms);
                if (spent > MostRasterising)
                {
                    MostRasterising = spent;
                    MostRasterisingWhere = $"{Game.Instance?.CurrentState}, in a frame of {ms:F0} ms";
                }
            }

            return ms;
        }

        /// <summary>
        /// Leaves a battle if one is running, then waits until the menu is initialised and the
        /// transition no longer covers it. Right after boot there is no battle to leave, so it only
        /// waits.
        /// </summary>
        public void ToMenu()
        {
            if (Game.Instance?.CurrentState == "BattleState")
            {
                Game.Required.LoadScene(Game.MenuScene);
            }

            Until(() => Game.Instance?.CurrentState == "MenuState" && Game.Instance.transition!.Cover == 0 &&
                        UI.Menu.MenuManager.Instance is { Initialized: true }, "the menu");
        }

        void ToBattle(int mode, ulong seed)
        {
            // Seeded before the game starts, so that the battle's setup already draws from the
            // given seed.
            Chance.SeedAll(seed);
            LevelManager.Required.StartNewGame(mode);
            Until(() => GameManager.Instance?.OperationState?.StateName == StateName.BuildingState && Game.Instance!.transition!.Cover == 0,
                $"the build phase of mode {mode}");
            // Lets the new battle run on for 30 frames before the caller takes over, outside the
            // measured loops.
            for (int i = 0; i < 30; i++)
            {
                DrawnFrame();
            }
        }

        /// <summary>
        /// Draws frames until the condition holds, at most 1800, and none if it holds already. The
        /// limit counts frames, not time, and passing it throws an exception that Run turns into a
        /// message and exit code 1.
        /// </summary>
        void Until(Func<bool> reached, string what)
        {
            for (int i = 0; i < 60 * 30 && !reached(); i++)
            {
                DrawnFrame();
            }

            if (!reached())
            {
                throw new InvalidOperationException($"{what} was not reached");
            }
        }

        /// <summary>The late battle, played and drawn for 30 s of game time, so that pools and tables are at their size.</summary>
        LateBattle Late(int enemies, int turrets, bool half)
        {
            // The same seed each time, so that rounds of one size start from the same battle and
            // can be compared.
            ToBattle(LateBattle.Mode, 1);
            LateBattle battle = LateBattle.Lay(enemies, turrets, half, out string problem) ?? throw new InvalidOperationException(problem);
            for (int i = 0; i < WarmFrames; i++)
            {
                battle.Keep();
                DrawnFrame();
            }

            return battle;
        }

        /// <summary>Ticks of the late battle, each timed on its own into <paramref name="timings"/>; the bytes they allocated on average.</summary>
        public double LateTicks(int enemies, int turrets, bool half, int ticks, Timings timings)
        {
            LateBattle battle = Late(enemies, turrets, half);
            // The list may already hold earlier rounds. Its count marks where this round starts,
            // so the line printed below describes this round alone.
            int from = timings.Count;
            long bytes = 0;
            for (int i = 0; i < ticks; i++)
            {
                battle.Keep();
                // The allocation counter is read outside the timed span, and both readings leave
                // out Keep and the storing of the sample. It counts this thread only.
                long a = GC.GetAllocatedBytesForCurrentThread();
                long t = Stopwatch.GetTimestamp();
                Loop.Frame();
                double ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
                bytes += GC.GetAllocatedBytesForCurrentThread() - a;
                timings.Add(ms);
            }

            double bytesPerTick = (double)bytes / ticks;
            output.WriteLine($"late battle, {LateBattle.Walking} enemies and {turrets} turrets ({battle.Composites} composites): " +
                             $"tick p50 {timings.Percentile(0.5, from):F3} ms, p99 {timings.Percentile(0.99, from):F3} ms, {bytesPerTick:F0} bytes a tick; " +
                             $"{host.World.Physics.BodyCount} moving of {host.World.Physics.Count} colliders, {host.World.Physics.PairsTested} pairs tested");
            ToMenu();
            return bytesPerTick;
        }

        /// <summary>Whole frames of the late battle against drawing each finished list once more, in the same run.</summary>
        public void LateFrames(int enemies, int turrets, BenchFigures figures)
        {
            LateBattle battle = Late(enemies, turrets, false);
            var frames = new Timings(DrawnFrames);
            var replays = new Timings(DrawnFrames);
            var ticks = new Timings(DrawnFrames);
            var builds = new Timings(DrawnFrames);
            int calls = 0;
            for (int i = 0; i < DrawnFrames; i++)
            {
                battle.Keep();
                frames.Add(DrawnFrame());
                ticks.Add(LastTickMs);
                builds.Add(LastBuildMs);
                // The list still holds the frame just drawn, so both the count and the replay
                // below work on exactly that frame.
                calls = Math.Max(calls, DrawCalls(list));
                long t = Stopwatch.GetTimestamp();
                desktop.Renderer.Draw(list);
                desktop.Renderer.Present();
                replays.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }

            figures.DrawCalls = calls;
            figures.FrameMs = frames.Percentile(0.5);
            figures.ReplayMs = replays.Percentile(0.5);
            // How much a whole frame costs beyond drawing alone: medians of 6 ms and 4 ms give
            // 1.5, which still meets the target.
            figures.FrameOverReplay = frames.Percentile(0.5) / Math.Max(replays.Percentile(0.5), 1e-9);
            output.WriteLine($"frame at {Width}x{Height}: {figures.FrameMs:F2} ms whole (ticks {ticks.Percentile(0.5):F2}, " +
                             $"building the list {builds.Percentile(0.5):F2}), {figures.ReplayMs:F2} ms drawing the list again, {calls} draw calls at most");
            ToMenu();
        }

        /// <summary>Battles in a row, each played a while by the steady bot with every frame drawn; memory after each.</summary>
        public void Series(int battles, BenchFigures figures)
        {
            for (int b = 0; b < battles; b++)
            {
                // Goes through modes 3 to 9 and starts again: the eighth battle is on mode 3 like
                // the first, but with seed 8 instead of 1.
                int mode = 3 + (b % 7);
                ToBattle(mode, (ulong)b + 1);
                var hands = new Hands(host);
                var bot = new SteadyBot();
                hands.SetSpeed(3);
                // At most 600 frames, fewer if the battle ends. The bot acts on every second one.
                for (int f = 0; f < 60 * 10 && !hands.Ended; f++)
                {
                    if (f % 2 == 0)
                    {
                        bot.Act(hands);
                    }

                    DrawnFrame();
                }

                ToMenu();
                // Measured back in the menu, so that what is left is what the battle failed to
                // release. The second collection reclaims objects that only became free once their
                // finalizers had run.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                double heap = GC.GetTotalMemory(false) / (1024.0 * 1024.0);
                double rss = Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0);
                figures.HeapMb.Add(heap);
                figures.RssMb.Add(rss);
                output.WriteLine($"battle {b + 1} (mode {mode}, wave {hands.Wave}): heap {heap:F1} MB, resident {rss:F0} MB");
            }
        }

        static int DrawCalls(DrawList list)
        {
            int n = 0;
            foreach (DrawBatch b in list.Batches)
            {
                // Leaves out batches without indices and those with the one clip of zero size at
                // -1, -1. A batch with no clip, or with an empty clip elsewhere, still counts.
                if (b.IndexCount > 0 && b.Clip is not { Width: 0, Height: 0, X: -1, Y: -1 })
                {
                    n++;
                }
            }

            return n;
        }
    }
}
