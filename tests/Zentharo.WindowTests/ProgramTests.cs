using System.Diagnostics;

namespace Zentharo.WindowTests;

/// <summary>The program as the system and a real mouse see it.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>The user and group ids of the system's unprivileged user.</summary>
    private const int Nobody = 65534;

    /// <summary>How long a request to the window manager may take; one that takes longer is ended and asked again.</summary>
    private static readonly TimeSpan XdotoolLimit = TimeSpan.FromSeconds(3);

    private readonly string folder = Directory.CreateTempSubdirectory("zentharo-").FullName;
    private readonly List<string> homes = [];

    /// <summary>
    /// Every program that a test started, by id and start time, so that one left running by a failed test cannot take
    /// the next test's clicks: the clicks go to the first window with the game's name.
    /// </summary>
    private readonly List<(int Id, DateTime StartTime)> launched = [];

    public void Dispose()
    {
        foreach (var (id, startTime) in launched)
        {
            try
            {
                using var process = Process.GetProcessById(id);
                if (process.StartTime == startTime)
                {
                    process.Kill(entireProcessTree: true);
                    process.WaitForExit();
                }
            }
            catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
            {
                // It has ended.
            }
        }
        foreach (var path in homes.Append(folder))
            Directory.Delete(path, recursive: true);
    }

    [Theory]
    [InlineData("--help", 0, "--data-dir")]
    [InlineData("--version", 0, "Zentharo 1.")]
    [InlineData("--fast", 2, "'--fast'")]
    [InlineData("--size 0x960", 2, "'0x960'")]
    [InlineData("--size big", 2, "'big'")]
    [InlineData("--data-dir --size 540x960", 2, "--data-dir needs a value")]
    public void The_command_line_is_answered_without_a_window(string arguments, int exitCode, string answer) =>
        AssertEnds(Launch(arguments.Split(' '), withDisplay: false), exitCode, answer);

    [LinuxFact]
    public void Without_a_display_it_says_so_and_writes_nothing()
    {
        AssertEnds(Launch(["--data-dir", folder], withDisplay: false), 1, "no display");
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void A_data_folder_that_is_taken_or_cannot_be_written_is_left_alone()
    {
        using var otherCopy = DataFolderLock.Take(folder);
        var file = Assert.Single(Directory.GetFileSystemEntries(folder));

        // Started from a launcher, the second copy has no terminal to say it on: it waits in a window for the player.
        var second = Launch(["--data-dir", folder]);
        Execute("xdotool", "search --sync --name ^Zentharo$");
        // A slow frame can take a quick press and release as one poll and see no press, so press until it ends.
        var clock = Stopwatch.StartNew();
        while (!second.WaitForExit(TimeSpan.FromSeconds(1)) && clock.Elapsed < TimeSpan.FromMinutes(1))
            TryExecute(
                "xdotool",
                "search --name ^Zentharo$ mousemove --window %1 270 275 mousedown 1 sleep 0.3 mouseup 1",
                XdotoolLimit
            );
        AssertEnds(second, 1, "Another running copy");
        AssertEnds(Launch(["--data-dir", Path.Combine(file, "below")]), 1, "Cannot write");
        Assert.Equal([file], Directory.GetFileSystemEntries(folder));
    }

    [UnprivilegedFact]
    public void A_data_folder_that_the_player_may_not_write_is_refused_and_left_alone()
    {
        var save = Path.Combine(folder, "GameData.db");
        File.WriteAllText(save, "kept");

        AssertEnds(LaunchAsNobody(["--data-dir", folder]), 1, "Cannot write to the data folder");

        Assert.Equal([save], Directory.GetFileSystemEntries(folder));
        Assert.Equal("kept", File.ReadAllText(save));
    }

    [UnprivilegedFact]
    public void A_save_that_the_player_may_not_write_is_reported_and_left_alone()
    {
        var save = Path.Combine(folder, "GameData.db");
        using (var first = Launch(["--data-dir", folder]))
        {
            WaitFor(() => File.Exists(Path.Combine(folder, "GameData_Backup.db")));
            Execute("kill", $"-TERM {first.Id}");
            first.WaitForExit();
        }
        // The folder becomes the player's, but the save stays another user's.
        Directory.Delete(Path.Combine(folder, "logs"), recursive: true);
        File.Delete(Path.Combine(folder, ".lock"));
        Execute("chown", $"{Nobody}:{Nobody} {folder}");
        var before = File.ReadAllBytes(save);

        using var game = LaunchAsNobody(["--data-dir", folder]);
        var log = Path.Combine(folder, "logs", "game.log");
        WaitFor(() => File.Exists(log) && ReadShared(log).Contains("Open window/popup WarningPopupWithConfirmation"));
        Assert.False(game.HasExited);
        game.Kill();

        Assert.Contains("The save cannot be opened", ReadShared(log));
        Assert.Equal(before, File.ReadAllBytes(save));
    }

    [Fact]
    public void A_fatal_error_goes_to_the_log()
    {
        Assert.Equal(
            1,
            DesktopHost.Run(["--data-dir", folder], _ => throw new InvalidOperationException("No content."))
        );
        Assert.Contains("No content.", File.ReadAllText(Path.Combine(folder, "logs", "game.log")));
    }

    /// <summary>
    /// The real program at 540 × 960, bought from with the mouse and killed the moment the store has booked the sale.
    /// The places are those of the menu's shop button, the shop scrolled to its end, the first crystal pack's price and
    /// the store sheet's confirm button at that size.
    /// </summary>
    [LinuxFact]
    public void A_crystal_pack_bought_with_the_mouse_and_killed_at_once_is_there_once_at_the_next_start()
    {
        var (ledger, log) = (Path.Combine(folder, "purchases.json"), Path.Combine(folder, "logs", "game.log"));
        string[] arguments = ["--data-dir", folder, "--size", "540x960"];
        using (var game = Launch(arguments))
        {
            WaitFor(() => File.Exists(log) && ReadShared(log).Contains("LoadingScreenFinished"));
            WaitFor(() => ClickAt(182, 905) && ReadShared(log).Contains("Open window/popup ShopWindow"));
            // A busy machine may drop a notch or a click, or take them while the shop still opens: each step is
            // asked again until the log or the ledger shows it done.
            Retry(
                () =>
                {
                    for (var notch = 0; notch < 40; notch++)
                        Execute("xdotool", "search --name ^Zentharo$ mousemove --window %1 270 600 click 5");
                    ClickAt(269, 664);
                },
                until: () => ReadShared(log).Contains("[Store] Asking the player to confirm"),
                every: TimeSpan.FromSeconds(5)
            );
            Assert.Contains("[Store] Asking the player to confirm zentharo.crystals_small", ReadShared(log));
            // The sheet slides in before its buttons stand where they are pressed.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Retry(
                () => ClickAt(387, 793),
                until: () => IsSold(ledger) || ReadShared(log).Contains("[Store] The player confirmed"),
                every: TimeSpan.FromSeconds(3),
                poll: TimeSpan.FromMilliseconds(2)
            );
            WaitFor(() => IsSold(ledger), every: TimeSpan.FromMilliseconds(2));
            game.Kill();
            game.WaitForExit();
        }
        Assert.True(IsSold(ledger));

        for (var start = 0; start < 2; start++)
        {
            using var game = Launch(arguments);
            WaitFor(() => !IsSold(ledger) && ReadShared(log).Split("LoadingScreenFinished").Length == start + 3);
            Execute("kill", $"-TERM {game.Id}");
            game.WaitForExit();
            Assert.Equal(200, SaveFileEdits.HeroHolds(Path.Combine(folder, "GameData.db"), ItemType.HardCurrency));
        }

        static bool IsSold(string ledger) => File.Exists(ledger) && ReadShared(ledger).Contains("\"local-");

        static bool ClickAt(int x, int y) =>
            TryExecute("xdotool", $"search --name ^Zentharo$ mousemove --window %1 {x} {y} click 1", XdotoolLimit);
    }

    [LinuxFact]
    public void A_signal_closes_the_game_in_good_order()
    {
        List<string> notices = [];
        var exitCode = Play(host =>
        {
            host.FocusChanged += hasFocus => notices.Add($"focus {hasFocus}");
            host.Quitting += () => notices.Add("quit");
            host.Destroying += () => notices.Add("destroy");
            Execute("kill", $"-TERM {Environment.ProcessId}");
        });

        Assert.Equal(0, exitCode);
        Assert.Equal(["focus False", "quit", "destroy"], notices.TakeLast(3));
    }

    [LinuxFact]
    public void Minimising_loses_the_focus_and_pauses_once_and_no_frame_runs_until_the_window_is_back()
    {
        List<string> notices = [];
        var (minimisedAfter, restoredAfter) = (-1, -1);
        var exitCode = WithWindowManager(() =>
            Play(host =>
            {
                host.FocusChanged += hasFocus => notices.Add($"focus {hasFocus}");
                host.PauseChanged += isPaused =>
                {
                    notices.Add($"pause {isPaused}");
                    if (isPaused)
                    {
                        minimisedAfter = GameTime.FrameCount;
                        Task.Run(() => RestoreOrGiveUp(host, () => restoredAfter >= 0));
                    }
                    else
                    {
                        restoredAfter = GameTime.FrameCount;
                    }
                };
                host.AddStep(
                    FramePhase.Behaviours,
                    () =>
                    {
                        // Asked again until it happens, since a busy window manager may miss a request.
                        if (minimisedAfter < 0 && GameTime.FrameCount % 20 == 0)
                            TryExecute("xdotool", "search --name ^Zentharo$ windowminimize", XdotoolLimit);
                        if (
                            (restoredAfter >= 0 && GameTime.FrameCount == restoredAfter + 10)
                            || GameTime.FrameCount == 1200
                        )
                            host.RequestQuit();
                    }
                );
            })
        );

        Assert.Equal(0, exitCode);
        Assert.Equal(["focus False", "pause True", "pause False", "focus True", "focus False"], notices);
        Assert.Equal(minimisedAfter, restoredAfter);
    }

    [LinuxFact]
    public void The_briefest_click_a_drag_out_of_the_window_the_wheel_and_keys_all_arrive()
    {
        List<(TouchPhase, Vector2)> touches = [];
        var (wheel, text, sawEnter) = (0f, "", false);
        Play(host =>
        {
            const string pointAt = "search --name ^Zentharo$ mousemove --window %1";
            Execute("xdotool", $"{pointAt} 50 100 click --delay 0 1 click 4 mousedown 1");
            Execute("xdotool", $"{pointAt} 450 100 mouseup 1");
            Execute("xdotool", $"{pointAt} 50 100 windowfocus %1");
            Execute("xdotool", "key h i Return");
            host.AddStep(
                FramePhase.Behaviours,
                () =>
                {
                    touches.AddRange(Touches.Current.ToArray().Select(touch => (touch.Phase, touch.Position)));
                    (wheel, text) = (wheel + Wheel.Delta, text + Keyboard.TypedText);
                    sawEnter |= Keyboard.WasPressed(Key.Enter);
                    if (GameTime.FrameCount == 20)
                        host.RequestQuit();
                }
            );
        });

        var (inside, outside) = (new Vector2(50.5f, 299.5f), new Vector2(450.5f, 299.5f));
        Assert.Equal(
            [
                (TouchPhase.Began, inside),
                (TouchPhase.Ended, inside),
                (TouchPhase.Began, inside),
                (TouchPhase.Ended, outside),
            ],
            touches
        );
        Assert.Equal((1f, "hi", true), (wheel, text, sawEnter));
    }

    /// <summary>
    /// Only a window manager can minimise a window, and the tests' screen has none of its own. The window opens once
    /// the window manager has started, since one that is still starting may never show it, and the window would then
    /// wait for ever to be seen.
    /// </summary>
    private int WithWindowManager(Func<int> play)
    {
        var startedFile = Path.Combine(folder, "window-manager-started");
        using var windowManager = Process.Start("openbox", ["--startup", $"touch '{startedFile}'"]);
        try
        {
            WaitFor(() => File.Exists(startedFile) || windowManager.HasExited);
            Assert.False(windowManager.HasExited, "The window manager did not start.");
            return play();
        }
        finally
        {
            windowManager.Kill();
        }
    }

    /// <summary>
    /// Asks the window manager again and again to bring the window back, as a slow one may miss the first request; a
    /// window that never comes back ends the play, so that the test fails instead of waiting for ever.
    /// </summary>
    private static void RestoreOrGiveUp(GameHost host, Func<bool> isRestored)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!isRestored() && DateTime.UtcNow < deadline)
        {
            TryExecute("xdotool", "search --name ^Zentharo$ windowactivate", XdotoolLimit);
            Thread.Sleep(500);
        }
        if (!isRestored())
            host.RequestQuit();
    }

    private static void Execute(string program, string arguments)
    {
        if (!TryExecute(program, arguments, TimeSpan.FromMinutes(1)))
            throw new TimeoutException($"{program} {arguments} did not end in a minute.");
    }

    /// <summary>Runs a program and waits at most <paramref name="limit"/> for it; one that takes longer is ended.</summary>
    private static bool TryExecute(string program, string arguments, TimeSpan limit)
    {
        using var process = Process.Start(program, arguments);
        if (process.WaitForExit(limit))
            return true;
        process.Kill(entireProcessTree: true);
        process.WaitForExit(limit);
        return false;
    }

    private Process Launch(string[] arguments, bool withDisplay = true)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (!withDisplay)
            start.Environment.Remove("DISPLAY");
        return Started(start);
    }

    /// <summary>Runs the program as the system's unprivileged user, on this screen.</summary>
    private Process LaunchAsNobody(string[] arguments)
    {
        var home = Directory.CreateTempSubdirectory("zentharo-home-").FullName;
        Execute("chmod", $"777 {home}");
        var start = new ProcessStartInfo(
            "setpriv",
            [
                $"--reuid={Nobody}",
                $"--regid={Nobody}",
                "--clear-groups",
                "dotnet",
                typeof(DesktopHost).Assembly.Location,
                .. arguments,
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["HOME"] = home;
        // The screen's key is root's alone; the copy is for the other user.
        if (Environment.GetEnvironmentVariable("XAUTHORITY") is { Length: > 0 } key)
        {
            var copy = Path.Combine(home, "Xauthority");
            File.Copy(key, copy);
            Execute("chmod", $"644 {copy}");
            start.Environment["XAUTHORITY"] = copy;
        }
        homes.Add(home);
        return Started(start);
    }

    private Process Started(ProcessStartInfo start)
    {
        var process = Process.Start(start)!;
        try
        {
            launched.Add((process.Id, process.StartTime));
        }
        catch (InvalidOperationException)
        {
            // Ended already.
        }
        return process;
    }

    /// <summary>
    /// Does <paramref name="attempt"/> and waits <paramref name="every"/> for <paramref name="until"/>, again and again,
    /// for at most a minute.
    /// </summary>
    private static void Retry(Action attempt, Func<bool> until, TimeSpan every, TimeSpan? poll = null)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromMinutes(1))
        {
            attempt();
            var tried = Stopwatch.StartNew();
            while (tried.Elapsed < every)
            {
                if (until())
                    return;
                Thread.Sleep(poll ?? TimeSpan.FromMilliseconds(100));
            }
        }
        throw new TimeoutException("The game did not get there in a minute.");
    }

    private static void WaitFor(Func<bool> condition, TimeSpan? every = null)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromMinutes(1))
                throw new TimeoutException("The game did not get there in a minute.");
            Thread.Sleep(every ?? TimeSpan.FromMilliseconds(100));
        }
    }

    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(
            new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)
        );
        return reader.ReadToEnd();
    }

    private static void AssertEnds(Process process, int exitCode, string answer)
    {
        using (process)
        {
            var ended = process.WaitForExit(TimeSpan.FromMinutes(1));
            if (!ended)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
            Assert.True(ended, "The program did not end in a minute.");
            var text = (exitCode == 0 ? process.StandardOutput : process.StandardError).ReadToEnd();
            Assert.Contains(answer, exitCode == 0 ? text : Assert.Single(text.Trim().Split('\n')));
            Assert.Equal(exitCode, process.ExitCode);
        }
    }

    private int Play(Action<GameHost> boot) => DesktopHost.Run(["--data-dir", folder, "--size", "300x400"], boot);

    /// <summary>File modes do not bind root, so these need root's leave to play as another user.</summary>
    private sealed class UnprivilegedFactAttribute : FactAttribute
    {
        public UnprivilegedFactAttribute() =>
            Skip =
                OperatingSystem.IsLinux() && Environment.UserName == "root" && File.Exists("/usr/bin/setpriv")
                    ? null
                    : "Needs Linux, root and setpriv.";
    }
}
