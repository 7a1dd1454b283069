/*
 * Small helpers over the device and the host: restarting, quitting, probing addresses, vibrating,
 * reading lines, rolling a chance and disposing a field.
 */
namespace Zentharo.Game.Foundation.Utilities;

public static class AppUtils
{
    public static void Restart() => PlatformServices.Current.Device.Restart();

    public static void Quit() => GameHost.Current.RequestQuit();

    /// <summary>Asks the addresses in turn, and reports once: whether every one of them answered.</summary>
    public static IEnumerable<Wait> CheckInternetRoutine(Action<bool> callback, params string[] urls)
    {
        // Stops at the first address that does not answer, so later ones are not asked. With no
        // addresses it reports true.
        foreach (var url in urls)
        {
            var probe = PlatformServices.Current.Device.Probe(url);
            // Waits a frame at a time, so GetResult below finds a finished probe and does not
            // block.
            while (!probe.IsCompleted)
                yield return Wait.NextFrame;
            if (probe.GetAwaiter().GetResult())
                continue;
            callback(false);
            yield break;
        }
        callback(true);
    }
}

public static class VibratorWrapper
{
    public static void Vibrate(long milliseconds) => PlatformServices.Current.Device.Vibrate(milliseconds);
}

public static class IOUtils
{
    /// <summary>Keeps empty lines, the one after a final line break too.</summary>
    public static string[] GetLinesFromFile(string path) => File.ReadAllText(path).Split(Environment.NewLine);
}

/// <summary>
/// A chance of 0 is ruled out first, because a draw of exactly 0 would pass the comparison.
/// </summary>
public static class RandomUtils
{
    /// <param name="chance">In percent.</param>
    public static bool IsChanceSuccess(float chance) => chance != 0 && Rng.Range(0f, 100f) <= chance;
}

public static class DisposeUtils
{
    public static void DisposeAndSetNull<T>(ref T? disposable)
        where T : class, IDisposable
    {
        disposable?.Dispose();
        disposable = null;
    }
}
