namespace Zentharo.Game.Client.Cameras;

/// <summary>Sends the camera to a temporary target, else to a static one, else after the hero.</summary>
public sealed class S_CameraMove(SettingsManager settingsManager, SceneObjectsRegistry scene) : EntitySystem
{
    /// <summary>The squared ground distance below which the camera jumps.</summary>
    private const float Tolerance = 0.001f;

    private readonly CameraSettings settings = settingsManager.CameraSettings;

    /// <summary>Where the camera stands from the point that it looks at.</summary>
    private readonly Vector3 defaultCameraOffset = settingsManager.CameraSettings.CameraOffset;

    private C_CameraMove Move => field ??= World.Singleton<C_CameraMove>();

    private Camera Camera => field ??= World.Singleton<C_CameraView>().Camera.Camera;

    private bool HasFixedTimes => settings.DependenceType == CameraAnimationDependenceType.Time;

    /// <summary>The loading screen, or a fade at its darkest, hides the map: no move there is seen.</summary>
    private bool IsMapHidden => scene.LoadingScreen.IsShowed || scene.FaderView.IsFaderShowed;

    protected override void OnCreate() => RequireForUpdate<C_CameraView>();

    protected override void OnUpdate()
    {
        if (FirstWith<C_CameraTemporaryTarget>() is { IsNull: false } temporary)
            Visit(temporary);
        else if (FirstWith<C_CameraStaticTarget>() is { IsNull: false } still)
            MoveCameraToTarget(still.CameraPoint(still.Get<C_CameraStaticTarget>().Offset));
        else if (World.Query<C_CameraTarget>().FirstOrDefault() is { IsNull: false } followed)
            MoveCameraToTarget(followed.CameraPoint(followed.Get<C_CameraTarget>().Offset));

        if (Move.Slide.IsRunning)
            Camera.Node.Position = Move.Slide.Advance(GameTime.Delta);
    }

    protected override void OnDestroy()
    {
        foreach (var camera in World.Query<C_CameraMove>())
            camera.Get<C_CameraMove>().Tweener?.Kill();
    }

    private Entity FirstWith<T>()
        where T : IComponent
    {
        var targets = World.Query<T>();
        if (targets.Count() > 1)
            LoggerUtils.Error("Camera Move System", $"Too Many Camera Target Components With Type {typeof(T).Name}");
        return targets.FirstOrDefault();
    }

    private void Visit(Entity entity)
    {
        var target = entity.Get<C_CameraTemporaryTarget>();
        var point = entity.CameraPoint(target.Offset);

        // The camera may be on the point already, and the visit must end all the same.
        if (point != Move.Target || target.Sequence is not { IsActive: true })
            Hold(entity, target);
        MoveCameraToTarget(point);
    }

    private void Hold(Entity entity, C_CameraTemporaryTarget target)
    {
        var times = settings.QuestCameraMoving;
        target.Sequence?.Kill();
        target.Sequence = new Sequence()
            .AppendInterval(Math.Max(2 * times.CameraMovingTime + target.Duration, 0) + times.CameraRotationTime)
            .AppendCallback(() =>
            {
                if (!World.IsDisposed && entity.Has<C_CameraTemporaryTarget>())
                    entity.SetEnabled<C_CameraTemporaryTarget>(false);
                Log.Info("Change target back");
                Log.Info("Looking finished");
                target.OnFinishLook?.Invoke();
            });
    }

    private void MoveCameraToTarget(Vector3 point)
    {
        if (point == Move.Target)
            return;
        Move.Target = point;
        if (Camera.GroundStepTo(point) is not { } step)
            return;

        Move.Tweener?.Kill();
        // A move under the loading screen would still be under way when play shows: a scene that places the hero as
        // the map loads left the first frames of play on where he had stood. Unseen, the camera goes there at once.
        if (IsMapHidden)
            SlideOver(point, 0, settings.CameraMovingEase);
        else if (
            settings.CameraMovingType == CameraMovingType.Position
            || step.LengthSquared() >= settings.SquaredDelta
        )
            MoveCameraWithPositionType(point, step.Length());
        else
            MoveCameraWithRotationType(point, step.Length());
    }

    private void MoveCameraWithPositionType(Vector3 point, float distance)
    {
        var seconds = HasFixedTimes ? settings.PositionCameraAnimationTime : distance / settings.AverageCameraSpeed;
        SlideOver(point, distance * distance < Tolerance ? 0 : seconds, settings.CameraMovingEase);
    }

    private void MoveCameraWithRotationType(Vector3 point, float distance)
    {
        var times = settings.HeroCameraMoving;
        SlideOver(point, times.CameraMovingTime, settings.CameraMovingByRotationEase);
        var seconds = HasFixedTimes ? times.CameraRotationTime : distance / settings.AverageRotationCameraSpeed;
        Move.Tweener = Camera.Node.TweenLookAt(point, seconds).SetEase(settings.CameraRotationEase);
        if (HasFixedTimes)
            Move.Tweener.OnComplete(() => Log.Info("Finished tween"));
    }

    private void SlideOver(Vector3 point, float seconds, Ease ease) =>
        Move.Slide.Start(Camera.Node.Position, point + defaultCameraOffset, seconds, ease);
}
