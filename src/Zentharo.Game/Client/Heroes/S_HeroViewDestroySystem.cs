namespace Zentharo.Game.Client.Heroes;

/// <summary>Returns the hero's view when the world ends; the next world takes it again.</summary>
public sealed class S_HeroViewDestroySystem(PoolManager pools) : EntitySystem
{
    protected override void OnDestroy()
    {
        foreach (var hero in World.Query<C_HeroView>())
            pools.DespawnMB(hero.Get<C_HeroView>().View);
    }
}
