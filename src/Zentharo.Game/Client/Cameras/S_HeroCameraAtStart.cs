namespace Zentharo.Game.Client.Cameras;

/// <summary>The camera rests on the hero until the player first steers; from then on it looks ahead of them.</summary>
public sealed class S_HeroCameraAtStart : HeroSystem
{
    protected override void OnUpdate()
    {
        if (Hero.Get<C_PlayerMoveInput>().Value == Vector2.Zero)
            return;
        Hero.SetEnabled<C_CameraStaticTarget>(false);
        Enabled = false;
    }
}
