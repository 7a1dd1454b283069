namespace Zentharo.Game.Client.Performance;

/// <summary>Keeps the rates of the latest frames in the foreground, and derives their average and their lows.</summary>
public sealed class FPSTracker : Behaviour
{
    private const int Capacity = 1024;

    private readonly int[] samples = new int[Capacity];
    private readonly int[] sorted = new int[Capacity];
    private int count;
    private int next;
    private bool isSorted;

    public FPSTracker()
    {
        // The runtime makes its sorter of integers on the first sort of more than one: here, rather than in the frame
        // of the first report.
        sorted.AsSpan(0, 2).Sort();
    }

    public int CurrentFPS { get; private set; }

    public int AverageFPS => count == 0 ? 0 : MeanOfLowest(count);

    /// <summary>Reads too low until ten frames have been seen.</summary>
    public int OnePercentFPS => MeanOfLowest(Capacity / 100);

    public int Zero1PercentFps => MeanOfLowest(Capacity / 1000);

    public void Record(float frameSeconds)
    {
        CurrentFPS = frameSeconds > 0 ? (int)Math.Min(MathF.Round(1 / frameSeconds), short.MaxValue) : 0;
        samples[next] = CurrentFPS;
        next = (next + 1) % Capacity;
        count = Math.Min(count + 1, Capacity);
        isSorted = false;
    }

    protected override void OnUpdate()
    {
        if (!ECSGameManager.IsPaused)
            Record(GameTime.RealDelta);
    }

    private int MeanOfLowest(int wanted)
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
        return sum / wanted;
    }
}
