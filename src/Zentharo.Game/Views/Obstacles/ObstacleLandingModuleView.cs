using Zentharo.Game.UI.Raids;

namespace Zentharo.Game.Views.Obstacles;

/// <summary>The capsule in which the hero arrives. Scenarios land it and work its doors.</summary>
public abstract class ObstacleLandingModuleView : ObstacleView
{
    private const float DoorTravel = 0.84f;
    private const float DoorSeconds = 1;

    private Tween? doorAnimation;

    public required Node LeftDoor { get; init; }
    public required Node RightDoor { get; init; }
    public required Exhaust Exhaust { get; init; }

    public void StartLanding(float seconds) => Exhaust.Burn(seconds);

    public void OpenDoor(Action? onComplete, bool isAnimated) => MoveDoors(DoorTravel, onComplete, isAnimated);

    public void CloseDoor(Action? onComplete, bool isAnimated) => MoveDoors(0, onComplete, isAnimated);

    /// <summary>Puts moving doors where they were going, and tells whoever waits for them.</summary>
    public void EndAnimation() => doorAnimation?.Kill(complete: true);

    protected override void OnDestroy()
    {
        EndAnimation();
        base.OnDestroy();
    }

    private void MoveDoors(float gap, Action? onComplete, bool isAnimated)
    {
        EndAnimation();
        var seconds = isAnimated ? DoorSeconds : 0;
        doorAnimation = new Sequence()
            .Append(LeftDoor.TweenLocalPosition(Axis.X, gap, seconds))
            .Join(RightDoor.TweenLocalPosition(Axis.X, -gap, seconds))
            .SetLink(Node)
            .OnComplete(() => onComplete?.Invoke());
    }
}

public sealed class ObstaclePlanetLandingModuleView : ObstacleLandingModuleView
{
    protected override void OnSetData() => OpenOnInteraction<PlanetWindow>();
}

/// <summary>The capsule that waits on a raid map, to leave the raid early.</summary>
public sealed class ObstacleRaidLandingModuleView : ObstacleLandingModuleView
{
    protected override void OnSetData() => OpenOnInteraction<LeaveRaidPopup>();
}
