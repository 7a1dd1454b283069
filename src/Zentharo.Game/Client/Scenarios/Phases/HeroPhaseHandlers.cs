namespace Zentharo.Game.Client.Scenarios.Phases;

public sealed class SetHeroAttackable_ScenarioPhaseHandler
    : StagingScenarioPhaseHandler<SetHeroAttackable_ScenarioPhaseConfig>
{
    protected override void Act() => Hero.SetEnabled<C_IsBusy>(!Config.IsAttackable);
}

/// <summary>To the middle of the hex that holds the point.</summary>
public sealed class SetHeroPoint_ScenarioPhaseHandler : LastingScenarioPhaseHandler<SetHeroPoint_ScenarioPhaseConfig>
{
    protected override void Act() =>
        UnitMover.Place(Hero, HexMathUtils.GetHexCoordsFromPoint(Config.Position).ToFloat3());
}

public sealed class SetHeroVisibility_ScenarioPhasehandler
    : StagingScenarioPhaseHandler<SetHeroVisibility_ScenarioPhaseConfig>
{
    protected override void Act() => World.Singleton<C_HeroView>().View.ShowOrHide(Config.IsVisible);
}

/// <summary>Steers in a straight line in the player's place. Whatever stands in the way holds the scenario up.</summary>
public sealed class WalkHeroTo_ScenarioPhaseHandler(SceneObjectsRegistry scene)
    : AScenarioPhaseHandler<WalkHeroTo_ScenarioPhaseConfig>
{
    private UnitMover Mover => field ??= new(World);

    public override bool ProcessPhase()
    {
        var at = Hero.Get<LocalTransform>().Position;
        var way = Config.Position - at;
        if (way.LengthSquared() <= Config.Accuracy || way is { X: 0, Z: 0 })
            return true;

        // Stepping the last stride onto the point mends a fault: a stride longer than the accuracy's reach, as at ten
        // frames a second, could carry the hero past the point one frame and back past it the next, for good, with
        // the player's input locked. He walks onto it through whatever stands there, as a stride would, and the next
        // step finds him arrived.
        var ground = way with
        {
            Y = 0,
        };
        if (ground.LengthSquared() <= Stride * Stride)
        {
            Hero.Get<C_PlayerMoveInput>().Value = Vector2.Zero;
            Mover.TryMoveTo(Hero, at + ground);
            return false;
        }

        // The hero's input is a direction on the screen.
        var onScreen = Rotations.Yaw(-scene.Camera.Node.EulerAngles.Y).Rotate(ground).NormalizedOrZero();
        Hero.Get<C_PlayerMoveInput>().Value = new(onScreen.X, onScreen.Z);
        return false;
    }

    /// <summary>How far the hero walks in this frame.</summary>
    private float Stride => Hero.Get<C_MoveSpeed>().Value * GameTime.Delta;

    public override void ApplyPhaseResult() => UnitMover.Place(Hero, Config.Position);
}
