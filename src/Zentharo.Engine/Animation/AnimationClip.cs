using Zentharo.Engine.Scenes;

namespace Zentharo.Engine.Animation;

/// <summary>
/// Motion of named nodes below an <see cref="Animator"/> ("" is its own node). Values are relative to how the model
/// was built, so one clip fits many models, and tracks on the same part add up. Times are shares of the clip's
/// length, from 0 to 1; a plain list of values is spread evenly over it, and a single value is held.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<Track> tracks = [];
    private readonly List<(float At, Action<Node> Raise)> events = [];

    private AnimationClip(float seconds, bool loops)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        (Length, Loops) = (seconds, loops);
    }

    /// <summary>In seconds, at speed 1.</summary>
    public float Length { get; }

    public bool Loops { get; }

    internal ReadOnlyList<Track> Tracks => new(tracks);

    /// <summary>In order of time.</summary>
    internal ReadOnlyList<(float At, Action<Node> Raise)> Events => new(events);

    /// <summary>A clip that plays once and then holds its last pose.</summary>
    public static AnimationClip Once(float seconds) => new(seconds, loops: false);

    public static AnimationClip Looping(float seconds) => new(seconds, loops: true);

    /// <summary>Shifts a part along an axis of its parent.</summary>
    public AnimationClip Move(string part, Axis axis, params Keyframe[] keys) =>
        Add(part, Channel.Position, axis, Through(keys));

    public AnimationClip Move(string part, Axis axis, params float[] values) => Move(part, axis, Spread(values));

    /// <summary>Turns a part about its own axis, in degrees.</summary>
    public AnimationClip Turn(string part, Axis axis, params Keyframe[] keys) =>
        Add(part, Channel.Rotation, axis, Through(keys));

    public AnimationClip Turn(string part, Axis axis, params float[] degrees) => Turn(part, axis, Spread(degrees));

    /// <summary>Multiplies a part's size along one axis.</summary>
    public AnimationClip Scale(string part, Axis axis, params Keyframe[] keys) => AddScale(part, axis, Through(keys));

    public AnimationClip Scale(string part, Axis axis, params float[] factors) => Scale(part, axis, Spread(factors));

    public AnimationClip Scale(string part, params Keyframe[] keys) =>
        Scale(part, Axis.X, keys).Scale(part, Axis.Y, keys).Scale(part, Axis.Z, keys);

    public AnimationClip Scale(string part, params float[] factors) => Scale(part, Spread(factors));

    /// <summary>Multiplies a part's height, and widens or narrows it so that its volume stays.</summary>
    public AnimationClip Squash(string part, params Keyframe[] keys)
    {
        var height = Through(keys);
        float Width(float phase) => 1 / MathF.Sqrt(Math.Max(height(phase), 0.1f));
        return AddScale(part, Axis.Y, height).AddScale(part, Axis.X, Width).AddScale(part, Axis.Z, Width);
    }

    public AnimationClip Squash(string part, params float[] heights) => Squash(part, Spread(heights));

    /// <summary>Turns a part to and fro. An opposite limb takes the negative angle; <paramref name="lag"/> is in cycles.</summary>
    public AnimationClip Swing(string part, Axis axis, float degrees, int cycles = 1, float lag = 0) =>
        Add(part, Channel.Rotation, axis, Wave(degrees, cycles, lag));

    /// <summary>Shifts a part to and fro; <paramref name="lag"/> is in cycles.</summary>
    public AnimationClip Bob(string part, Axis axis, float distance, int cycles = 1, float lag = 0) =>
        Add(part, Channel.Position, axis, Wave(distance, cycles, lag));

    /// <summary>Lifts a part in arcs that touch down between hops.</summary>
    public AnimationClip Hop(string part, float height, int hops = 1) =>
        Add(part, Channel.Position, Axis.Y, phase => height * MathF.Abs(float.SinPi(phase * hops)));

    /// <summary>Turns a part round at an even pace.</summary>
    public AnimationClip Spin(string part, Axis axis, float turns = 1) =>
        Add(part, Channel.Rotation, axis, phase => 360 * turns * phase);

    /// <summary>Keeps a part active between two times, and inactive for the rest of the clip.</summary>
    public AnimationClip Show(string part, float from = 0, float to = 1) =>
        Add(part, Channel.Visibility, default, phase => phase >= from && phase <= to ? 1 : -1);

    public AnimationClip Hide(string part) => Add(part, Channel.Visibility, default, _ => -1);

    /// <summary>
    /// Once in every pass, calls the nearest <typeparamref name="T"/> on or above the animator's node, if there is one.
    /// </summary>
    public AnimationClip Event<T>(float at, Action<T> call)
        where T : class
    {
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(at, 1);
        events.Insert(events.FindLastIndex(other => other.At <= at) + 1, (at, Raise));
        return this;

        void Raise(Node node)
        {
            if (node.GetInParents<T>() is { } receiver)
                call(receiver);
        }
    }

    private static Keyframe[] Spread(float[] values) =>
        [.. values.Select((value, i) => new Keyframe((float)i / Math.Max(values.Length - 1, 1), value))];

    private static Func<float, float> Wave(float amplitude, int cycles, float lag) =>
        phase => amplitude * float.SinPi(2 * (phase * cycles - lag));

    private Func<float, float> Through(Keyframe[] keys) => new KeyframeCurve(keys, Loops).Evaluate;

    private AnimationClip AddScale(string part, Axis axis, Func<float, float> factorAt) =>
        Add(part, Channel.Scale, axis, phase => factorAt(phase) - 1);

    private AnimationClip Add(string part, Channel channel, Axis axis, Func<float, float> valueAt)
    {
        tracks.Add(new(part, channel, (int)axis, valueAt));
        return this;
    }
}
