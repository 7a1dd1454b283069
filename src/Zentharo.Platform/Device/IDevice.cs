namespace Zentharo.Platform.Device;

/// <summary>The machine that the game runs on, and its ways out to other programs.</summary>
public interface IDevice
{
    /// <summary>Made once for an installation.</summary>
    string Id { get; }

    string Version { get; }

    /// <summary>The last dot-separated part of <see cref="Version"/>, or 0 when that is no number.</summary>
    int BuildNumber { get; }

    /// <summary>Opens an http or https address in the browser; anything else is refused with a warning.</summary>
    void OpenUrl(string address);

    /// <summary>Whether a GET of the address succeeds. An empty address succeeds without a request.</summary>
    ValueTask<bool> Probe(string address);

    void Vibrate(long milliseconds);

    /// <summary>Tells the social service that the game is in use.</summary>
    void ActivateSocialTracking();

    /// <summary>Quits, and starts the program again once it has ended.</summary>
    void Restart();
}
