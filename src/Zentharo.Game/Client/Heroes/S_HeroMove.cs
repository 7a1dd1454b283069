namespace Zentharo.Game.Client.Heroes;

/// <summary>
/// Turns the hero the way the input points on the screen, and takes one step at full speed; a hero held against
/// something turns to what he can strike beside him.
/// </summary>
public sealed class S_HeroMove(SceneObjectsRegistry scene) : HeroSystem
{
    private UnitMover Mover => field ??= new(World);

    private BlockedHeroFacing Facing => field ??= new(World);

    protected override void OnCreate() => RequireForUpdate<C_PlayerMoveInput>();

    protected override void OnUpdate()
    {
        var input = Hero.IsEnabled<C_IsAlive>() ? Hero.Get<C_PlayerMoveInput>().Value : Vector2.Zero;
        Hero.SetEnabled<C_IsMovingTag>(input != Vector2.Zero);
        if (input == Vector2.Zero)
            return;

        var heading = Rotations.Yaw(scene.Camera.Node.EulerAngles.Y);
        var direction = heading.Rotate(new(input.X, 0, input.Y)).NormalizedOrZero();
        ref var placement = ref Hero.Get<LocalTransform>();
        placement.Rotation = Rotations.Look(direction, placement.Rotation);
        var (from, step) = (placement.Position, Hero.Get<C_MoveSpeed>().Value * GameTime.Delta);
        Mover.TryMoveTo(Hero, from + direction * step);
        Facing.TurnIfBlocked(Hero, from, direction, step);
    }
}
