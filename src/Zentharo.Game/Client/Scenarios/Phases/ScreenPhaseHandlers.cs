namespace Zentharo.Game.Client.Scenarios.Phases;

/// <summary>Starts an animation in its first step, and waits for its end.</summary>
public abstract class AnimatedScenarioPhaseHandler<TConfig> : AScenarioPhaseHandler<TConfig>
    where TConfig : class, IScenarioPhaseConfig
{
    private bool wasStarted;
    private bool wasFinished;

    public sealed override bool ProcessPhase()
    {
        if (!wasStarted)
        {
            wasStarted = true;
            Animate();
        }
        return wasFinished;
    }

    protected abstract void Animate();

    protected void Finish() => wasFinished = true;
}

public sealed class Fade_ScenarioPhaseHandler(FaderManager fader)
    : AnimatedScenarioPhaseHandler<Fade_ScenarioPhaseConfig>
{
    protected override void Animate()
    {
        if (Config.FadeIn)
            fader.FadeIn(Config.DurationInSeconds, Finish, disableAfter: false);
        else
            fader.FadeOut(Config.DurationInSeconds, Finish);
    }
}

public sealed class SetHUDVisibility_ScenarioPhaseHandler(
    SceneObjectsRegistry scene,
    StandardAnimationManager animations
) : AnimatedScenarioPhaseHandler<SetHUDVisibility_ScenarioPhaseConfig>
{
    protected override void Animate()
    {
        var hud = scene.HudCanvasGroup;
        if (Config.WithAnimation)
        {
            var fade = Config.IsVisible ? StandardAnimationType.DefaultFadeIn : StandardAnimationType.DefaultFadeOut;
            animations.PlayStandardAnimationByType(fade, hud.Node, hud, _ => Finish(), isCompleteWhenForceStop: true);
        }
        else
        {
            hud.Alpha = Config.IsVisible ? 1 : 0;
            Finish();
        }
    }
}

public sealed class SetUserInputEnabled_ScenarioPhaseHandler(SceneObjectsRegistry scene, ScenarioManager scenarios)
    : StagingScenarioPhaseHandler<SetUserInputEnabled_ScenarioPhaseConfig>
{
    protected override void Act()
    {
        scenarios.HoldsInput = !Config.IsEnabled;
        scene.LockPanel.SetVisible(!Config.IsEnabled);
    }
}

public sealed class ShowDialog_ScenarioPhaseHandler(DialogManager dialogs)
    : StagingScenarioPhaseHandler<ShowDialog_ScenarioPhaseConfig>
{
    protected override void Act() => dialogs.ShowDialog(Config.DialogId);
}

public sealed class SetCameraStaticTargetActivity_ScenarioPhaseHandler
    : StagingScenarioPhaseHandler<SetCameraStaticTargetActivity_ScenarioPhaseConfig>
{
    protected override void Act()
    {
        if (FindById<C_FullIdTag>(Config.FullIdTag) is not { IsNull: false } target)
            return;

        if (Config.IsActive)
        {
            // Switching the others off mends a fault: the camera follows one static target, and with two enabled it
            // logs an error, reported as a crash, and stays on the first it finds, so a scene started while it rests
            // on the hero or on a machine would lose its pan. The machine takes it again when next stepped on.
            foreach (var other in World.Query<C_CameraStaticTarget>().ToList())
                other.SetEnabled<C_CameraStaticTarget>(false);
            if (!target.Has<C_CameraStaticTarget>())
                target.Add<C_CameraStaticTarget>();
        }

        if (target.Has<C_CameraStaticTarget>())
            target.SetEnabled<C_CameraStaticTarget>(Config.IsActive);
        else
            LoggerUtils.Error(
                "SetCameraStaticTargetActivity",
                $"Camera Static Target Component Does Not Exist On Entity With Index {target.Index}, When Component Must Be Disabled"
            );
    }
}
