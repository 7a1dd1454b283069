/*
 * Creates a value the first time its key is read and remembers which keys were read since the last
 * sweep. EndFrame must run once a frame, as it counts frames and sweeps.
 */
namespace Zentharo.Desktop.Rendering.Gpu;

/// <summary>The graphics card's copies of engine objects: made on first use, freed after long disuse.</summary>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> create) : IDisposable
    where TKey : notnull
    where TValue : IDisposable
{
    private const int FramesBetweenSweeps = 1800;

    private readonly Dictionary<TKey, TValue> values = [];
    private readonly HashSet<TKey> used = [];
    private int frames;

    public TValue this[TKey key]
    {
        get
        {
            used.Add(key);
            return values.TryGetValue(key, out var value) ? value : values[key] = create(key);
        }
    }

    /// <summary>The copy, if there is one already.</summary>
    public TValue? Find(TKey key) => values.ContainsKey(key) ? this[key] : default;

    public void EndFrame()
    {
        // A value read in frame 1 survives the sweep at 1800 and goes at 3600 if nothing reads it
        // in between.
        if (++frames % FramesBetweenSweeps != 0)
            return;

        foreach (var (key, value) in values)
        {
            // Dictionary allows removal while it is being enumerated.
            if (!used.Contains(key) && values.Remove(key))
                value.Dispose();
        }
        used.Clear();
    }

    public void Dispose()
    {
        foreach (var value in values.Values)
            value.Dispose();
    }
}
