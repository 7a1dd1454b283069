namespace Zentharo.Game.Client.Heroes;

/// <summary>
/// Turns the hero the way the input points on the screen, at once, and takes one step at full speed; against a wall he
/// keeps facing the input while he runs on the spot or slides along it.
/// </summary>
public sealed class S_HeroMove(SceneObjectsRegistry scene) : HeroSystem
{
    private UnitMover Mover => field ??= new(World);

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
        Mover.TryMoveTo(Hero, placement.Position + direction * (Hero.Get<C_MoveSpeed>().Value * GameTime.Delta));
    }
}
