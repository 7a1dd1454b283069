namespace Zentharo.Game.UI.Widgets;

/// <summary>Wiggles a node, to say that something waits behind it.</summary>
/// <param name="rotations">
/// Euler angles, passed through in <paramref name="seconds"/> over and over; the last one is upright. Upright ones at the
/// end hold it still between wiggles.
/// </param>
/// <param name="startDelay">Waited once, before the first wiggle.</param>
public sealed class Shake(Node node, IReadOnlyList<Vector3> rotations, float seconds, float startDelay)
{
    private Sequence? running;

    public Shake(Node node, StandardAnimationTypesConfig config)
        : this(node, config.ShakeAnimationRotations, config.ShakeAnimationDuration, config.ShakeAnimationFrequency) { }

    public bool IsPlaying => running is { IsActive: true };

    /// <summary>Begins with the start delay.</summary>
    public void Restart()
    {
        Stop();
        running = new Sequence().SetDelay(startDelay);
        foreach (var angles in rotations)
            running.Append(node.TweenLocalRotation(Rotations.Euler(angles), seconds / rotations.Count));
        running.SetLoops(Tween.Endless).SetLink(node);
    }

    /// <summary>Leaves the node upright.</summary>
    public void Stop()
    {
        running?.Kill();
        running = null;
        node.LocalRotation = Quaternion.Identity;
    }
}
