namespace Zentharo.Game.Views.Decor;

/// <summary>Scenery whose blades turn once a second.</summary>
public sealed class FanView : DecorView
{
    public required Node Fan { get; init; }

    protected override void OnStart() =>
        Fan.TweenTurnBy(new Vector3(0, -360, 0), 1).SetEase(Ease.Linear).SetLoops(Tween.Endless).CullOutOfView();
}
