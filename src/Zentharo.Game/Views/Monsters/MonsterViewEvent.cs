namespace Zentharo.Game.Views.Monsters;

/// <summary>The moments of a monster's animations that the rules wait for.</summary>
public enum MonsterViewEvent
{
    DeathAnimationStarted,
    DeathAnimationFinished,
    DissolveFinished,
    RespawnFinished,
    Hit,
    Shot,
    SwingStart,
    SwingEnd,
    AimStart,
    AttackSound,
    AttackFinished,
}
