using System.Diagnostics;
using Zentharo.Game.Server.Persistence.Database;
using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Stories;

/// <summary>A game started on a damaged save, and killed at a chosen step of keeping it aside and putting another in its place.</summary>
public static class AsideKill
{
    /// <summary>
    /// The sign-in reads the save before it is upgraded, and breaks off on a record that the game cannot read.
    /// </summary>
    public const string SignInOnUnreadable = "The sign-in broke off";

    /// <summary>The content that both the killed game and the start after it play.</summary>
    public static TestContent Content => Maps.TwoHexes;

    /// <summary>Starts the game on the folder, and kills its own process just before the given step, counted from 1.</summary>
    public static void StartAndDie(string folder, int step)
    {
        var steps = 0;
        SaveFiles.Stepping = () =>
        {
            if (++steps == step)
                Process.GetCurrentProcess().Kill();
        };
        // Past the last step, the game goes on from the backup, as it says.
        using var game = GameDriver.Start(
            driver =>
            {
                driver.AllowError("is damaged");
                driver.AllowError("goes on from its backup");
                driver.AllowError(SignInOnUnreadable);
                driver.LaunchGame(Content);
                driver.WaitForMap();
            },
            new DriverOptions { DataFolder = folder }
        );
    }

    /// <summary>Runs <see cref="StartAndDie"/> in a process of its own, through the built program given "aside".</summary>
    /// <returns>Whether the game was killed: false when it had fewer steps than that, and ended by itself.</returns>
    public static bool Run(string program, string folder, int step)
    {
        var (exitCode, errors) = ChildGame.Run(program, "aside", folder, $"{step}");
        return exitCode switch
        {
            KilledPlay.KilledExitCode => true,
            0 => false,
            _ => throw new DriverException($"The game on the damaged save failed ({exitCode}): {errors}"),
        };
    }
}
