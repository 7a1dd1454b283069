namespace Zentharo.Platform.Ads;

/// <summary>One showing of a full-screen ad.</summary>
public sealed class AdPlayback(AdInfo ad, float seconds)
{
    private bool isClosed;

    public AdInfo Ad => ad;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private set; }

    public float SecondsLeft => seconds * (1 - Progress);

    /// <summary>Ends the ad early, for no reward.</summary>
    public void Close() => isClosed = true;

    /// <summary>Counts down, and says whether the ad was watched to its end.</summary>
    internal async Task<bool> Run()
    {
        do
        {
            await Delay.Frames(1);
            Progress = seconds > 0 ? Math.Min(Progress + GameTime.Delta / seconds, 1) : 1;
        } while (Progress < 1 && !isClosed);
        return Progress == 1;
    }
}
