using Zentharo.Engine.Scenes;

namespace Zentharo.Engine.Tweening;

/// <summary>Tweens of a node's placement. Each is linked to its node.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween<Vector3> TweenPosition(Vector3 to, float seconds) =>
            Tween.Value(() => node.Position, value => node.Position = value, to, seconds).SetLink(node);

        public Tween<float> TweenPosition(Axis axis, float to, float seconds) =>
            OneAxis(() => node.Position, value => node.Position = value, axis, to, seconds).SetLink(node);

        public Tween<Vector3> TweenLocalPosition(Vector3 to, float seconds) =>
            Tween.Value(() => node.LocalPosition, value => node.LocalPosition = value, to, seconds).SetLink(node);

        public Tween<float> TweenLocalPosition(Axis axis, float to, float seconds) =>
            OneAxis(() => node.LocalPosition, value => node.LocalPosition = value, axis, to, seconds).SetLink(node);

        /// <summary>Moves at an even pace along a smooth curve from where the node stands through world points.</summary>
        public Tween<Vector3> TweenPath(Vector3[] waypoints, float seconds)
        {
            CatmullRomPath? path = null;
            return new Tween<Vector3>(
                () => node.Position,
                value => node.Position = value,
                waypoints[^1],
                seconds,
                (start, _, progress) => (path ??= new([start, .. waypoints])).PointAt(progress)
            ).SetLink(node);
        }

        public Tween<Vector3> TweenScale(Vector3 to, float seconds) =>
            Tween.Value(() => node.LocalScale, value => node.LocalScale = value, to, seconds).SetLink(node);

        public Tween<Vector3> TweenScale(float to, float seconds) => node.TweenScale(new Vector3(to), seconds);

        public Tween<float> TweenScale(Axis axis, float to, float seconds) =>
            OneAxis(() => node.LocalScale, value => node.LocalScale = value, axis, to, seconds).SetLink(node);

        /// <summary>Turns the shortest way.</summary>
        public Tween<Quaternion> TweenRotation(Quaternion to, float seconds) =>
            new Tween<Quaternion>(() => node.Rotation, value => node.Rotation = value, to, seconds, Turn).SetLink(node);

        /// <summary>Turns the shortest way.</summary>
        public Tween<Quaternion> TweenLocalRotation(Quaternion to, float seconds) =>
            LocalRotation(node, to, seconds, Turn);

        /// <summary>Takes each angle from its value in [0, 360) to the given one, which may lie beyond a full turn.</summary>
        public Tween<Vector3> TweenLocalEulerAngles(Vector3 degrees, float seconds) =>
            Tween
                .Value(() => node.LocalEulerAngles, value => node.LocalEulerAngles = value, degrees, seconds)
                .SetLink(node);

        /// <summary>Adds a turn of any size about the node's own axes.</summary>
        public Tween<Quaternion> TweenTurnBy(Vector3 degrees, float seconds) =>
            LocalRotation(node, default, seconds, (start, _, progress) => start * Rotations.Euler(degrees * progress));

        /// <summary>Turns toward a world point, aiming anew in each frame from where the node then stands.</summary>
        public Tween<Quaternion> TweenLookAt(Vector3 point, float seconds) =>
            new Tween<Quaternion>(
                () => node.Rotation,
                value => node.Rotation = value,
                default,
                seconds,
                (start, _, progress) => Turn(start, Rotations.Look(point - node.Position, start), progress)
            ).SetLink(node);
    }

    private static Tween<float> OneAxis(Func<Vector3> get, Action<Vector3> set, Axis axis, float to, float seconds) =>
        Tween.Value(() => get()[(int)axis], value => set(get().WithElement((int)axis, value)), to, seconds);

    private static Tween<Quaternion> LocalRotation(
        Node node,
        Quaternion to,
        float seconds,
        Func<Quaternion, Quaternion, float, Quaternion> blend
    ) =>
        new Tween<Quaternion>(
            () => node.LocalRotation,
            value => node.LocalRotation = value,
            to,
            seconds,
            blend
        ).SetLink(node);

    private static Quaternion Turn(Quaternion from, Quaternion to, float progress) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, progress));
}
