/*
 * Checks the host that drives a game: the phases of a frame, delays and tasks, notices of focus
 * and quitting, the clock, random numbers and log files. Tests register steps or start async work
 * on a GameHost and then call Step by hand, which decides when frames happen. Only one host may
 * exist at a time, and much of its state is reached through static classes such as Log and
 * GameTime, so a test that makes a host also disposes it.
 */
using Microsoft.Extensions.Time.Testing;

namespace Zentharo.EngineTests.Hosting;

public sealed class GameHostTests
{
    private const float Frame = 1 / 60f;

    [Fact]
    public void A_frame_runs_its_phases_in_order_and_outlives_a_failing_step()
    {
        using var host = new GameHost();
        var seen = new List<string>();
        Log.Written += entry => seen.Add(entry.Message);
        // Comes before the recording step of the same phase, to show that a failure is logged and
        // the rest of the frame still runs.
        host.AddStep(FramePhase.Worlds, () => throw new InvalidOperationException("broken"));
        // Registers in reverse, so that the expected order can come only from the phases
        // themselves.
        foreach (var phase in Enum.GetValues<FramePhase>().Reverse())
            host.AddStep(phase, () => seen.Add($"{phase}"));

        host.Step(Frame);

        Assert.Equal(
            "Continuations, Input, Behaviours, InvalidOperationException: broken, Worlds, Routines, Animators, Tweens, "
                + "Effects, Layout, EndOfFrame, Drawing",
            string.Join(", ", seen)
        );
    }

    [Fact]
    public void A_stall_is_cut_short_in_game_time_but_counts_in_full_for_a_delay()
    {
        using var host = new GameHost();
        var (brief, lengthy) = (Delay.Seconds(4), Delay.Seconds(6));

        host.Step(5);

        // Game time moves by MaxDelta at most, but the delays count all 5 seconds: the one of 4 is
        // over, the one of 6 is not.
        Assert.Equal((GameTime.MaxDelta, GameTime.MaxDelta), (GameTime.Delta, GameTime.Seconds));
        Assert.Equal((true, false), (brief.IsCompleted, lengthy.IsCompleted));
    }

    [Fact]
    public void Each_awaited_delay_takes_at_least_one_frame()
    {
        using var host = new GameHost();
        var frames = new List<int>();
        Run().Forget();

        for (var i = 0; i < 6; i++)
            host.Step(Frame);

        // Run starts before the first frame. Seconds(0) and Frames(0) still wait for the next one,
        // frames 1 and 2, and Frames(3) ends at 2 + 3 = 5.
        Assert.Equal([1, 2, 5], frames);

        async Task Run()
        {
            await Delay.Seconds(0);
            frames.Add(GameTime.FrameCount);
            await Delay.Frames(0);
            frames.Add(GameTime.FrameCount);
            await Delay.Frames(3);
            frames.Add(GameTime.FrameCount);
        }
    }

    [Fact]
    public void A_reused_wait_takes_a_frame_and_makes_no_garbage_once_its_pool_is_warm()
    {
        using var host = new GameHost();
        var resumed = 0;
        Run().Forget();
        host.Step(Frame);
        Assert.Equal(1, resumed);

        // Lets the pool fill and the code be compiled before counting. The resumes add up to 1 +
        // 100 + 100 = 201.
        for (var i = 0; i < 100; i++)
            host.Step(Frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            host.Step(Frame);

        Assert.Equal((201, 0L), (resumed, GC.GetAllocatedBytesForCurrentThread() - before));

        async Task Run()
        {
            while (true)
            {
                await Delay.ReusedSeconds(0).ConfigureAwait(false);
                resumed++;
            }
        }
    }

    [Fact]
    public void An_await_finished_by_another_thread_resumes_in_the_next_frame_on_the_main_thread()
    {
        using var host = new GameHost();
        var download = new TaskCompletionSource();
        Thread? resumedOn = null;
        Run().Forget();
        var worker = new Thread(download.SetResult);
        worker.Start();
        worker.Join();
        // SetResult could have run the continuation on the worker; that it has not shows that it
        // waits for a frame.
        Assert.Null(resumedOn);

        host.Step(Frame);

        Assert.Same(Thread.CurrentThread, resumedOn);

        async Task Run()
        {
            await download.Task;
            resumedOn = Thread.CurrentThread;
        }
    }

    [Fact]
    public void Work_that_posts_itself_again_runs_once_a_frame()
    {
        using var host = new GameHost();
        var runs = 0;
        MainThread.Post(Again);

        host.Step(Frame);
        host.Step(Frame);

        Assert.Equal(2, runs);

        void Again()
        {
            runs++;
            // If this ran in the same frame, Step would not return. It has to wait for the next
            // one, so two steps give two runs.
            MainThread.Post(Again);
        }
    }

    [Fact]
    public void A_forgotten_task_logs_its_failure_but_not_its_cancellation()
    {
        using var host = new GameHost();
        var logged = new List<string>();
        Log.Written += entry => logged.Add(entry.Message);
        using var cancellation = new CancellationTokenSource();
        var cancelled = Delay.Seconds(100, cancellation.Token);
        cancelled.Forget();
        Task.FromException(new IOException("offline")).Forget();

        cancellation.Cancel();
        host.Step(Frame);

        Assert.True(cancelled.IsCanceled);
        Assert.Equal(["IOException: offline"], logged);
    }

    [Theory]
    [InlineData(false, "focus False, pause True, quit, destroy")]
    [InlineData(true, "focus False, pause True, destroy")]
    public void Each_notice_comes_once(bool isKilled, string expected)
    {
        var seen = new List<string>();
        using (var host = new GameHost())
        {
            host.FocusChanged += focus => seen.Add($"focus {focus}");
            host.PauseChanged += pause => seen.Add($"pause {pause}");
            host.Quitting += () => seen.Add("quit");
            host.Destroying += () => seen.Add("destroy");
            // The second round changes nothing, so it must bring no notices.
            for (var i = 0; i < 2; i++)
            {
                host.SetFocus(false);
                host.SetPaused(true);
            }
            // Kill skips Quitting but not Destroying, and the disposal that follows does not
            // repeat it.
            if (isKilled)
                host.Kill();
        }

        Assert.Equal(expected, string.Join(", ", seen));
    }

    [Fact]
    public void Work_left_at_the_quit_goes_on_without_frames_until_it_ends_or_its_bound_runs_out()
    {
        using var host = new GameHost();
        var updates = 0;
        host.AddStep(FramePhase.Worlds, () => updates++);
        var (brief, lengthy) = (Delay.Seconds(0.5), Delay.Seconds(3));
        host.FinishBeforeExit(brief, boundSeconds: 1);
        host.FinishBeforeExit(lengthy, boundSeconds: 2);
        var seen = new List<string>();
        host.Quitting += () => seen.Add("quit");

        host.Quit();
        var steps = 0;
        // The brief delay ends after 0.5 seconds. The lengthy one needs 3 but its bound is 2, so
        // work is left for 20 steps of 0.1, and then the host gives it up unfinished.
        for (; host.HasWorkLeft; steps++)
            host.StepBackground(0.1f);
        var gameSeconds = GameTime.Seconds;
        host.Dispose();

        Assert.Equal((true, false), (brief.IsCompleted, lengthy.IsCompleted));
        // StepBackground runs no Worlds steps and leaves game time at 0.
        Assert.Equal((20, 0, 0f), (steps, updates, gameSeconds));
        Assert.Equal(["quit"], seen);
    }

    [Fact]
    public void A_new_host_inherits_nothing_from_the_last()
    {
        var leftovers = 0;
        Task delay;
        EntityWorld world;
        float firstDraw;
        using (var first = new GameHost(new HostOptions { Seed = 7 }))
        {
            Assert.Throws<InvalidOperationException>(() => new GameHost());
            first.Step(Frame);
            firstDraw = Rng.Value;
            delay = Delay.Frames(1);
            world = new EntityWorld("Left behind");
            MainThread.Post(() => leftovers++);
            Log.Written += _ => leftovers++;
        }

        using var second = new GameHost(new HostOptions { Seed = 7 });
        for (var i = 0; i < 3; i++)
            second.Step(Frame);
        Log.Info("A fresh start");

        // Posted work, the log handler and the delay of the disposed host stay silent, and its
        // world is disposed with it.
        Assert.Equal((0, false, true), (leftovers, delay.IsCompleted, world.IsDisposed));
        // The frame count and the random numbers begin anew, and the same seed gives the same
        // first draw.
        Assert.Equal((3, firstDraw), (GameTime.FrameCount, Rng.Value));
    }

    [Fact]
    public void The_clock_follows_the_time_and_the_zone_of_its_host()
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2030, 1, 1, 20, 0, 0, TimeSpan.Zero));
        time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null));
        using var host = new GameHost(new HostOptions { Time = time });

        Assert.Equal(new DateTime(2030, 1, 2, 5, 0, 0), Clock.Now);
        // Clock.Now is local already, so converting it must not add the 9 hours again.
        Assert.Equal(Clock.Now, Clock.ToLocal(Clock.Now));
        Assert.Equal(new DateTime(2030, 1, 1, 20, 0, 0), Clock.ToUtc(Clock.Now));
        // MinValue less 9 hours would fall outside the range of DateTime, so it has to stay as it
        // is.
        Assert.Equal(DateTime.MinValue, Clock.ToUtc(DateTime.MinValue));
    }

    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(3, 0, new[] { 1, 2, 3 })]
    [InlineData(5, 5, new[] { 5 })]
    public void A_random_integer_leaves_out_its_second_bound(int from, int to, int[] expected)
    {
        Rng.Seed(1);

        // The second bound is left out even when it is the lower one, so 3 to 0 gives 1, 2 and 3,
        // and equal bounds give that number. With 200 draws from a fixed seed, each possible value
        // turns up.
        Assert.Equal(expected, Enumerable.Range(0, 200).Select(_ => Rng.Range(from, to)).Distinct().Order());
    }

    [Fact]
    public void An_error_in_every_frame_does_not_flood_the_log()
    {
        using var host = new GameHost();
        host.AddStep(FramePhase.Worlds, () => Log.Error("again"));
        host.AddStep(FramePhase.Tweens, () => Log.Warning("and again"));

        for (var i = 0; i < 500; i++)
            host.Step(Frame);

        // The host still has the log open for writing, so opening it here must allow sharing.
        using var file = File.Open(LogPath(host, "game.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var lines = new StreamReader(file).ReadToEnd().TrimEnd().Split('\n');
        // 1000 messages leave six lines, and the fifth tells of the error's hundredth time.
        Assert.Equal(6, lines.Length);
        Assert.Contains("[Error] (100 times so far) again", lines[4]);
    }

    [Fact]
    public void The_log_files_stay_small_however_much_is_written()
    {
        using var host = new GameHost();

        for (var i = 0; i < 5500; i++)
            Log.Info(new string('x', 1000));

        // 5500 messages of 1000 characters are over 5 MB, yet two files of at most 1.1 MB remain,
        // so the rest is not kept.
        Assert.Equal(2, Directory.GetFiles(LogPath(host, "")).Length);
        Assert.All(
            Directory.GetFiles(LogPath(host, "")),
            path => Assert.InRange(new FileInfo(path).Length, 1, 1_100_000)
        );
    }

    private static string LogPath(GameHost host, string file) => Path.Combine(host.DataFolder, "logs", file);
}
