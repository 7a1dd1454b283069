namespace Zentharo.Game.Client.Performance;

/// <summary>Keeps the rates of the latest frames in the foreground, and derives their average and their lows.</summary>
public sealed class FPSTracker : Behaviour
{
    public const int DefaultCapacity = 1024;

    private int[] samples = [];
    private int[] sorted = [];
    private int count;
    private int next;
    private int onePercentSamples;
    private int zero1PercentSamples;
    private bool isSorted;

    public FPSTracker()
    {
        // The runtime makes its sorter of integers on the first sort of more than one: here, rather than in the frame
        // of the first report.
        new int[2]
            .AsSpan()
            .Sort();
        UpdateParameters();
    }

    /// <summary>How many of the latest frames are kept; a change takes effect at the next start.</summary>
    public int Capacity { get; init; } = DefaultCapacity;

    public bool IsTracking { get; private set; }

    public int CurrentFPS { get; private set; }

    public int AverageFPS => count == 0 ? 0 : MeanOfLowest(count, count);

    /// <summary>Reads too low until a hundredth of the capacity has been seen.</summary>
    public int OnePercentFPS => MeanOfLowest(onePercentSamples, onePercentSamples);

    public int Zero1PercentFps => MeanOfLowest(zero1PercentSamples, zero1PercentSamples);

    /// <summary>Starts recording into an empty ring, unless recording already.</summary>
    public void StartTrack()
    {
        if (IsTracking)
            return;
        IsTracking = true;
        samples = new int[Capacity];
        sorted = new int[Capacity];
        UpdateParameters();
    }

    /// <summary>Stops recording and forgets every figure, unless stopped already.</summary>
    public void StopTrack()
    {
        if (!IsTracking)
            return;
        IsTracking = false;
        Array.Clear(samples);
        Array.Clear(sorted);
        CurrentFPS = count = next = 0;
        isSorted = false;
        UpdateParameters();
    }

    public void RestartTrack()
    {
        StopTrack();
        StartTrack();
    }

    /// <summary>Derives the number of frames of the lows from the capacity.</summary>
    public void UpdateParameters()
    {
        // At least one each, so that a small ring still has lows.
        onePercentSamples = Math.Max(Capacity / 100, 1);
        zero1PercentSamples = Math.Max(Capacity / 1000, 1);
    }

    public void Record(float frameSeconds)
    {
        if (!IsTracking)
            return;
        CurrentFPS = frameSeconds > 0 ? (int)Math.Min(MathF.Round(1 / frameSeconds), short.MaxValue) : 0;
        samples[next] = CurrentFPS;
        next = (next + 1) % samples.Length;
        count = Math.Min(count + 1, samples.Length);
        isSorted = false;
    }

    protected override void OnUpdate()
    {
        if (!ECSGameManager.IsPaused)
            Record(GameTime.RealDelta);
    }

    private int MeanOfLowest(int wanted, int divisor)
    {
        var recorded = sorted.AsSpan(0, count);
        if (!isSorted)
        {
            samples.AsSpan(0, count).CopyTo(recorded);
            recorded.Sort();
            isSorted = true;
        }

        var sum = 0;
        foreach (var rate in recorded[..Math.Min(count, wanted)])
            sum += rate;
        return sum / divisor;
    }
}
