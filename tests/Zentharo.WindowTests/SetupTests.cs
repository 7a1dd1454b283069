/*
 * Runs the real setup script in bash, with the package manager's commands replaced by small stubs,
 * and checks what it prints and what it asks apt-get to do. Setup writes the stubs and starts the
 * script, HoldLock plays the other program that keeps the lock, and the apt-get stub logs its
 * arguments to AptLog. The lock has to be taken before Setup starts, or the script would find
 * nothing to wait for. Lock, stubs and log share one temporary folder, which Dispose deletes.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Zentharo.WindowTests;

/// <summary>How <c>./play</c> and <c>./test</c> install what is missing, with stubs in the place of the package manager.</summary>
[SupportedOSPlatform("linux")]
public sealed class SetupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no log or lock carries over from one test to
    /// the next.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zentharo-setup-").FullName;

    private string AptLog => Path.Combine(folder, "apt.log");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxFact]
    public void The_install_waits_while_another_program_holds_the_package_manager()
    {
        using var held = HoldLock();
        using var setup = Setup(lockWait: 60, aptExit: 0);

        // ReadLine blocks until the script has written a line. Once the second line is read, the
        // script has met the lock, so the absent log shows that apt-get has not run yet.
        Assert.Equal("Installing missing packages: xvfb xauth", setup.StandardOutput.ReadLine());
        Assert.StartsWith("Another program is using the package manager", setup.StandardOutput.ReadLine());
        Assert.False(File.Exists(AptLog));
        held.Dispose();

        Assert.True(setup.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(
            ["update -qq", "-o DPkg::Lock::Timeout=60 install -y -qq --no-install-recommends xvfb xauth"],
            File.ReadAllLines(AptLog)
        );
    }

    [LinuxFact]
    public void What_the_screen_still_lacks_after_the_wait_is_said_in_one_line_before_the_tests()
    {
        // The lock is kept for the whole test, so the wait of 1 runs out, and the stub's exit code
        // 100 makes the install fail too.
        using var held = HoldLock();
        using var setup = Setup(lockWait: 1, aptExit: 100);

        Assert.True(setup.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(
            "The window tests will fail, as their screen lacks packages. As root: apt-get install xvfb xauth",
            setup.StandardError.ReadToEnd().Trim().Split('\n')[^1]
        );
    }

    /// <summary>A lock such as a system update holds, which the kernel lists as the package manager's locks are.</summary>
    private FileStream HoldLock() =>
        new(Path.Combine(folder, "lock"), FileMode.Create, FileAccess.ReadWrite, FileShare.None);

    /// <summary>Runs the install for the screen's packages, as <c>./test</c> does before its tests, and reports.</summary>
    private Process Setup(int lockWait, int aptExit)
    {
        var stubs = Directory.CreateDirectory(Path.Combine(folder, "bin")).FullName;
        // Exit code 1 from this stub makes the packages count as missing, whatever the machine has
        // installed.
        Stub("dpkg-query", "exit 1");
        Stub("apt-cache", "exit 0");
        // Each call appends one line with its arguments joined by spaces, such as "update -qq", so
        // the log also keeps the order of the calls.
        Stub("apt-get", $"echo \"$*\" >>'{AptLog}'; exit {aptExit}");
        Stub("sudo", "exec \"$@\"");

        // The variables are set after the script is sourced, so these values replace any it has
        // assigned itself. The odd holes around test_packages put literal braces into the
        // interpolated string, and bash then passes xvfb and xauth as two arguments.
        var start = new ProcessStartInfo("bash")
        {
            ArgumentList =
            {
                "-c",
                $"""
                    source scripts/setup.sh
                    test_packages=(xvfb xauth) package_locks=('{folder}/lock') package_lock_wait={lockWait}
                    install_missing "${"{"}test_packages[@]{"}"}"
                    report_missing_screen
                    """,
            },
            WorkingDirectory = Path.GetDirectoryName(GameDriver.ArtifactsFolder),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The stubs' folder comes first, so they are found ahead of the real commands, while the
        // rest of the path still supplies the ordinary tools.
        start.Environment["PATH"] = $"{stubs}:{Environment.GetEnvironmentVariable("PATH")}";
        return Process.Start(start)!;

        void Stub(string name, string body)
        {
            var path = Path.Combine(stubs, name);
            File.WriteAllText(path, $"#!/bin/sh\n{body}\n");
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
