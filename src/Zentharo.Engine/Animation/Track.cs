namespace Zentharo.Engine.Animation;

/// <summary>The numbers that make up one part's pose. Each is an offset from the rest pose, so 0 changes nothing.</summary>
internal enum Channel
{
    /// <summary>x, then y and z.</summary>
    Position = 0,

    /// <summary>Degrees about x, then y and z.</summary>
    Rotation = 3,

    /// <summary>The factor less one for x, then y and z.</summary>
    Scale = 6,

    /// <summary>Above 0 shown, below 0 hidden.</summary>
    Visibility = 9,

    Count = 10,
}

/// <summary>One number of one part as a function of the clip's phase.</summary>
internal sealed record Track(string Part, Channel Channel, int Axis, Func<float, float> ValueAt);
