namespace Zentharo.Game.Client.Monsters;

/// <summary>Decides for monsters that strike or cast.</summary>
public sealed class S_MeleeAI(IClientAdapter adapter)
    : MonsterBehaviourSystem<C_MeleeMonsterTag>(adapter, UnitState.Attack);
