/*
 * Loops a pumping motion from SetData on, until Unlock swaps the normal model for the broken one.
 * The swap goes through BlowUp, which runs ShowWreck at once or after the fuse.
 */
namespace Zentharo.Game.Views.Lockables;

/// <summary>An oil pump that nods away until the hero blows it up.</summary>
public sealed class PumpjackLockableObjectView : LockableObjectView
{
    private const float RaisedHeight = 2.41f;
    private const float RaisedAngle = 25.35f;
    private const float StrokeSeconds = 2;

    private Tween? pumping;

    public required Node Normal { get; init; }
    public required Node Broken { get; init; }
    public required ParticleEmitter Explosion { get; init; }
    public required Node Rod { get; init; }
    public required Node Beam { get; init; }

    public override void SetData(Entity lockable)
    {
        base.SetData(lockable);
        Broken.SetActive(false);
        // Join runs the beam alongside the rod, and Yoyo plays the stroke backwards, so a full nod
        // takes 4 seconds.
        pumping = new Sequence()
            .Append(Rod.TweenPosition(Axis.Y, RaisedHeight, StrokeSeconds).SetEase(Ease.InOutSine))
            .Join(Beam.TweenLocalEulerAngles(new(0, 0, RaisedAngle), StrokeSeconds).SetEase(Ease.InOutSine))
            .SetLoops(Tween.Endless, LoopType.Yoyo)
            .SetLink(Node)
            .CullOutOfView();
    }

    public override void Unlock(bool isAnimated, bool isUseDelay, Action<Entity>? onUnlockComplete)
    {
        BlowUp(Explosion, isAnimated, ShowWreck);

        void ShowWreck()
        {
            // The base call sits in here so that onUnlockComplete waits for the blast.
            base.Unlock(isAnimated, isUseDelay, onUnlockComplete);
            // The loop is endless, so it has to be killed.
            pumping?.Kill();
            Normal.SetActive(false);
            Broken.SetActive(true);
        }
    }
}
