using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Stories;

/// <summary>
/// Watches one fight for the other monsters that come at the hero while it lasts: each that chases or strikes him
/// before the fought one falls. He strikes only what lies in the sector that he faces, so one at his side while he
/// fights another hits him freely.
/// </summary>
public sealed class FightCompany : IDisposable
{
    private readonly GameDriver game;
    private readonly Entity fought;
    private readonly HashSet<Entity> seen = [];

    public FightCompany(GameDriver game, Entity fought)
    {
        (this.game, this.fought) = (game, fought);
        game.Stepped += Watch;
    }

    /// <summary>Each monster that came at him, by kind and the hex of its home, in the order that they came.</summary>
    public List<string> Joined { get; } = [];

    public void Dispose() => game.Stepped -= Watch;

    private void Watch()
    {
        if (!game.IsPlaying || !fought.IsEnabled<C_IsAlive>())
            return;
        foreach (var monster in game.World.Query<C_MonsterConfig, C_UnitState>())
        {
            if (
                monster != fought
                && monster.IsEnabled<C_IsAlive>()
                && monster.Get<C_UnitState>().State
                    is not (UnitState.Idle or UnitState.Returning or UnitState.Dead or UnitState.Bodiless)
                && seen.Add(monster)
            )
            {
                var config = monster.Get<C_MonsterConfig>().Config;
                Joined.Add($"{config.Type} on {config.SpawnPointHexCoords}");
            }
        }
    }
}
