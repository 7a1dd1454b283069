namespace Zentharo.Game.Client.Units;

/// <summary>Walks monsters straight at their targets. When to stop is for their behaviour to decide.</summary>
public sealed class S_MovingUnits : EntitySystem
{
    private readonly Crowd crowd = new();

    private UnitMover Mover => field ??= new(World);

    protected override void OnUpdate()
    {
        // Where the units stand is noted once a first monster has a step to take, before it takes it: most stand still.
        var isGathered = false;
        foreach (var monster in World.Query<C_MonsterTag, C_IsAlive, C_TargetPosition>())
        {
            var (position, target) = (monster.Get<LocalTransform>().Position, monster.Get<C_TargetPosition>().Position);
            if (target == position)
                continue;
            if (!isGathered)
            {
                crowd.Gather(World);
                isGathered = true;
            }

            if (monster.MonsterKind.RotationSpeed > 0)
                monster.TurnTowards(target);
            monster.SetEnabled<C_IsMovingTag>(true);

            var step = (target - position).NormalizedOrZero() * GameTime.Delta * monster.Get<C_MoveSpeed>().Value;
            if (monster.Has<C_MovableUnitTag>() && Mover.TryMoveTo(monster, position + step, crowd.Around(monster)))
                monster.AlignAttackArea();
        }
    }
}
