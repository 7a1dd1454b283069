using System.Diagnostics;

namespace Zentharo.WindowTests;

/// <summary>The program as the system and a real mouse see it.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zentharo-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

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

        AssertEnds(Launch(["--data-dir", folder]), 1, "Another running copy");
        AssertEnds(Launch(["--data-dir", Path.Combine(file, "below")]), 1, "Cannot write");
        Assert.Equal([file], Directory.GetFileSystemEntries(folder));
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
                        Task.Run(() => Execute("xdotool", "search --name ^Zentharo$ windowactivate --sync"));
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
                        // Asked again until it happens, since the window manager may still be starting.
                        if (minimisedAfter < 0 && GameTime.FrameCount % 20 == 0)
                            Execute("xdotool", "search --name ^Zentharo$ windowminimize");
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

    /// <summary>Only a window manager can minimise a window, and the tests' screen has none of its own.</summary>
    private static int WithWindowManager(Func<int> play)
    {
        using var windowManager = Process.Start("openbox");
        try
        {
            return play();
        }
        finally
        {
            windowManager.Kill();
        }
    }

    private static void Execute(string program, string arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
    }

    private static Process Launch(string[] arguments, bool withDisplay = true)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (!withDisplay)
            start.Environment.Remove("DISPLAY");
        return Process.Start(start)!;
    }

    private static void AssertEnds(Process process, int exitCode, string answer)
    {
        using (process)
        {
            if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
                process.Kill();
            var text = (exitCode == 0 ? process.StandardOutput : process.StandardError).ReadToEnd();
            Assert.Contains(answer, exitCode == 0 ? text : Assert.Single(text.Trim().Split('\n')));
            Assert.Equal(exitCode, process.ExitCode);
        }
    }

    private int Play(Action<GameHost> boot) => DesktopHost.Run(["--data-dir", folder, "--size", "300x400"], boot);

    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux and X11.";
    }
}
