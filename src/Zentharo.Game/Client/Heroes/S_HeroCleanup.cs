namespace Zentharo.Game.Client.Heroes;

/// <summary>Ends the frame of a hit, so that one swing lands once.</summary>
public sealed class S_HeroCleanup : HeroSystem
{
    protected override void OnUpdate() => Hero.SetEnabled<C_HitTag>(false);
}
