namespace Zentharo.Game.Client.Heroes;

/// <summary>Keeps the hero's view where the hero is.</summary>
public sealed class S_HeroView : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var hero in World.Query<C_HeroView>())
            hero.Get<C_HeroView>().View.Refresh();
    }
}
