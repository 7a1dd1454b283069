/*
 * Binds each state's tracks to slots in one flat array, ten floats per part, and writes the sums
 * to the nodes. The constructor finds the nodes and records their rest pose; after that, Show
 * samples a state into pose, mixes in fadingPose while the weight is below 1, and hands each part
 * its slice. BeginFade has to run before the new state is first shown, because it takes the old
 * pose from what the last Show left behind.
 */
using Zentharo.Engine.Scenes;

namespace Zentharo.Engine.Animation;

/// <summary>The nodes that a graph's clips move on one model, with their rest pose. It writes nothing that no clip names.</summary>
internal sealed class Rig
{
    private const int Stride = (int)Channel.Count;

    private readonly List<Part> parts = [];
    private readonly (int Slot, Func<float, float> ValueAt)[][] tracksByState;
    private readonly float[] pose;
    private readonly float[] fadingPose;

    public Rig(Node root, AnimatorGraph graph)
    {
        // ToArray runs the lazy Bind at once, which fills parts; the arrays below are sized by the
        // finished list.
        tracksByState = [.. graph.States.Select(state => Bind(root, state.Clip).ToArray())];
        pose = new float[parts.Count * Stride];
        fadingPose = new float[pose.Length];
    }

    public HashSet<string> MissingParts { get; } = [];

    /// <summary>Freezes the pose on show, to fade from it into <paramref name="next"/>.</summary>
    public void BeginFade(AnimatorState next)
    {
        pose.CopyTo(fadingPose, 0);
        Sample(next, 0);
        // A wheel caught at 350 degrees finishes its turn instead of unwinding.
        for (var i = 0; i < pose.Length; i++)
            if ((Channel)(i % Stride) is >= Channel.Rotation and < Channel.Scale)
                fadingPose[i] = pose[i] + Rotations.Delta(pose[i], fadingPose[i]);
        // Puts the frozen pose back, so that another fade begun before the next Show starts from
        // it and not from the sampled state.
        fadingPose.CopyTo(pose, 0);
    }

    /// <param name="weight">The share of the state's own pose; the rest is the frozen one.</param>
    public void Show(AnimatorState state, float phase, float weight)
    {
        // Visibility switches to this state's value at once while the other channels blend: at
        // weight 0.25, a frozen 40 and a sampled 80 give 50.
        Sample(state, phase);
        for (var i = 0; weight < 1 && i < pose.Length; i++)
            if ((Channel)(i % Stride) != Channel.Visibility)
                pose[i] = float.Lerp(fadingPose[i], pose[i], weight);
        for (var i = 0; i < parts.Count; i++)
            parts[i].Take(pose.AsSpan(i * Stride, Stride));
    }

    private void Sample(AnimatorState state, float phase)
    {
        // Slots without a track in this state stay 0, which brings parts that only another state
        // moves back to rest.
        Array.Clear(pose);
        foreach (var (slot, valueAt) in tracksByState[state.Index])
            pose[slot] += valueAt(phase);
    }

    private IEnumerable<(int, Func<float, float>)> Bind(Node root, AnimationClip clip)
    {
        foreach (var track in clip.Tracks)
        {
            if ((track.Part == "" ? root : root.Find(track.Part)) is not { } node)
            {
                MissingParts.Add(track.Part);
                continue;
            }
            if (!parts.Exists(part => part.Node == node))
                parts.Add(new(node));
            var index = parts.FindIndex(part => part.Node == node);
            parts[index].Drive(track.Channel);
            // For the second part, rotation about y lands in slot 1 * 10 + 3 + 1 = 14.
            yield return (index * Stride + (int)track.Channel + track.Axis, track.ValueAt);
        }
    }

    private sealed class Part(Node node)
    {
        private readonly Vector3 restPosition = node.LocalPosition;
        private readonly Quaternion restRotation = node.LocalRotation;
        private readonly Vector3 restScale = node.LocalScale;
        private readonly bool restActive = node.ActiveSelf;
        /// <summary>
        /// One bit per channel, gathered over the clips of all states, so a channel that one state
        /// drives is written in the others too.
        /// </summary>
        private int drivenChannels;

        public Node Node => node;

        public void Drive(Channel channel) => drivenChannels |= 1 << (int)channel;

        public void Take(ReadOnlySpan<float> offsets)
        {
            if (Drives(Channel.Position))
                node.LocalPosition = restPosition + new Vector3(offsets[(int)Channel.Position..]);
            if (Drives(Channel.Rotation))
                node.LocalRotation = restRotation * Rotations.Euler(new(offsets[(int)Channel.Rotation..]));
            if (Drives(Channel.Scale))
                node.LocalScale = restScale * (Vector3.One + new Vector3(offsets[(int)Channel.Scale..]));
            if (Drives(Channel.Visibility))
                node.SetActive(offsets[(int)Channel.Visibility] is not 0 and var shown ? shown > 0 : restActive);
        }

        private bool Drives(Channel channel) => (drivenChannels & (1 << (int)channel)) != 0;
    }
}
