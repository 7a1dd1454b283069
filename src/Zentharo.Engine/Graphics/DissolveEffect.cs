using Zentharo.Engine.Hosting;
using Zentharo.Engine.Scenes;

namespace Zentharo.Engine.Graphics;

/// <summary>
/// Eats away the meshes on and below its node, or brings them back, with a glowing edge. A timed change that is
/// overtaken by another keeps its callback until that one finishes; an instant change drops waiting callbacks. Time
/// stands still while the node is not live, and a change that starts there finishes inside the call.
/// </summary>
public sealed class DissolveEffect : Behaviour
{
    // At rest it has nothing to do in a frame.
    public DissolveEffect() => UpdatesPaused = true;

    private Action? finished;
    private float? target;

    /// <summary>Seconds from whole to gone.</summary>
    public float Duration { get; set; } = 0.7f;

    public Color EdgeColor { get; set; } = Color.Hex(0x9FF3FF);

    /// <summary>From 0 (whole) to 1 (gone).</summary>
    public float Amount { get; private set; }

    public bool IsPlaying => target is not null;

    /// <summary>Dissolves from where it stands.</summary>
    public void Dissolve(Action? onFinished = null) => Play(1f, onFinished);

    /// <summary>Brings the meshes back: from where it stands, or from nothing if they are whole and at rest.</summary>
    public void Materialize(Action? onFinished = null)
    {
        if (Amount == 0f && !IsPlaying)
            Amount = 1f;
        Play(0f, onFinished);
    }

    public void DissolveImmediately() => JumpTo(1f);

    public void MaterializeImmediately() => JumpTo(0f);

    protected override void OnUpdate()
    {
        if (target is not { } end)
            return;

        var step = Duration > 0f ? GameTime.Delta / Duration : 1f;
        if (MathF.Abs(end - Amount) <= step)
            Finish(end);
        else
            Amount += MathF.CopySign(step, end - Amount);
    }

    private void Play(float end, Action? onFinished)
    {
        target = end;
        finished += onFinished;
        UpdatesPaused = false;
        if (!Node.ActiveInHierarchy)
            Finish(end);
    }

    private void Finish(float end)
    {
        var callbacks = finished;
        JumpTo(end);
        Guarded.Raise(callbacks);
    }

    private void JumpTo(float amount)
    {
        (Amount, target, finished) = (amount, null, null);
        UpdatesPaused = true;
    }
}
