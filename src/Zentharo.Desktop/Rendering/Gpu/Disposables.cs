/*
 * Disposes what it is given, in that order, and skips nulls.
 */
namespace Zentharo.Desktop.Rendering.Gpu;

internal static class Disposables
{
    public static void DisposeAll(params ReadOnlySpan<IDisposable?> resources)
    {
        foreach (var resource in resources)
            resource?.Dispose();
    }
}
