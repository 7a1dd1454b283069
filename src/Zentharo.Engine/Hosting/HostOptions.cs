namespace Zentharo.Engine.Hosting;

/// <summary>What a <see cref="GameHost"/> takes from the world around it.</summary>
public sealed record HostOptions
{
    /// <summary>Left out, the host uses a temporary folder and deletes it when it shuts down.</summary>
    public string? DataFolder { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Left out, every run draws different random numbers.</summary>
    public int? Seed { get; init; }

    public int ScreenWidth { get; init; } = Screen.DefaultWidth;

    public int ScreenHeight { get; init; } = Screen.DefaultHeight;

    public bool LogToConsole { get; init; }
}
