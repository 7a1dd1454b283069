/*
 * Rolls the node about z in an endless loop, started once on creation.
 */
namespace Zentharo.Game.Views.Decor;

/// <summary>A harmless creature that sways in the sea.</summary>
public sealed class WaterMonsterView : DecorView
{
    private const float SwayDegrees = 2;
    private const float SwaySeconds = 2;

    protected override void OnCreate()
    {
        base.OnCreate();
        new Sequence()
            .Append(Sway(SwayDegrees))
            .Append(Sway(-SwayDegrees))
            .SetLoops(Tween.Endless)
            .SetLink(Node)
            .CullOutOfView();
    }

    /// <summary>
    /// The second loop plays the turn backwards, so each sway takes 4 seconds and ends at its
    /// starting angle.
    /// </summary>
    private Tween Sway(float degrees) => Node.TweenTurnBy(new(0, 0, degrees), SwaySeconds).SetLoops(2, LoopType.Yoyo);
}
