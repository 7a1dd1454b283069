namespace Zentharo.Game.Client.Controls;

/// <summary>Hands the player's input to the hero.</summary>
public sealed class S_GameInput(InputManager input) : EntitySystem
{
    protected override void OnCreate() => RequireForUpdate<C_PlayerMoveInput>();

    protected override void OnUpdate() => World.Singleton<C_PlayerMoveInput>().Value = input.GetInput();
}
