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
    public override bool ProcessPhase()
    {
        var way = Config.Position - Hero.Get<LocalTransform>().Position;
        if (way.LengthSquared() <= Config.Accuracy || way is { X: 0, Z: 0 })
            return true;

        // The hero's input is a direction on the screen.
        var onScreen = Rotations.Yaw(-scene.Camera.Node.EulerAngles.Y).Rotate(way with { Y = 0 }).NormalizedOrZero();
        Hero.Get<C_PlayerMoveInput>().Value = new(onScreen.X, onScreen.Z);
        return false;
    }

    public override void ApplyPhaseResult() => UnitMover.Place(Hero, Config.Position);
}
