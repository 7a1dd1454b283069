namespace Zentharo.Testing.Driving;

/// <summary>The world around a driven game. The defaults make every run the same.</summary>
public sealed record DriverOptions
{
    public DateTimeOffset StartTime { get; init; } = new(2030, 3, 4, 12, 0, 0, TimeSpan.Zero);

    public int Seed { get; init; } = 1;

    public int ScreenWidth { get; init; } = Screen.DefaultWidth;

    public int ScreenHeight { get; init; } = Screen.DefaultHeight;

    public int FramesPerSecond { get; init; } = 60;

    /// <summary>Left out, a temporary folder that goes with the driver.</summary>
    public string? DataFolder { get; init; }

    /// <summary>
    /// Whether <see cref="GameDriver.Analytics"/> keeps a copy of every report. Off, a report costs what it costs the
    /// game alone, as a measure of the game's garbage needs.
    /// </summary>
    public bool KeepsAnalytics { get; init; } = true;

    /// <summary>Left out, nothing is drawn and screenshots are skipped.</summary>
    public IDriverWindow? Window { get; init; }
}
