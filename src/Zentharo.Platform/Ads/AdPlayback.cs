namespace Zentharo.Platform.Ads;

/// <summary>One showing of a full-screen ad.</summary>
public sealed class AdPlayback(AdInfo ad, float seconds)
{
    private bool isClosed;

    public AdInfo Ad => ad;

    public float Seconds { get; } = seconds;

    public float SecondsLeft { get; private set; } = seconds;

    /// <summary>Ends the ad early, for no reward.</summary>
    public void Close() => isClosed = true;

    /// <summary>Counts down, and says whether the ad was watched to its end.</summary>
    internal async Task<bool> Run()
    {
        do
        {
            await Delay.Frames(1);
            SecondsLeft = Math.Max(SecondsLeft - GameTime.Delta, 0);
        } while (SecondsLeft > 0 && !isClosed);
        return SecondsLeft == 0;
    }
}
