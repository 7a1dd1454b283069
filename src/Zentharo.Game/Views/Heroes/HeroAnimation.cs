namespace Zentharo.Game.Views.Heroes;

/// <summary>The names by which the hero's view and the animators of a skin understand each other.</summary>
public static class HeroAnimation
{
    public const string AttackSpeedMultiplier = nameof(AttackSpeedMultiplier);
    public const string MoveSpeedMultiplier = nameof(MoveSpeedMultiplier);
    public const string IsRun = nameof(IsRun);
    public const string HasAttackableEntitiesInFOV = nameof(HasAttackableEntitiesInFOV);
    public const string HasAttackableEntitiesInFOVForCurrentTool = nameof(HasAttackableEntitiesInFOVForCurrentTool);
    public const string IsAfterHit = nameof(IsAfterHit);
    public const string IsDead = nameof(IsDead);

    /// <summary>The <see cref="ToolType"/> in hand, as a number.</summary>
    public const string Tool = nameof(Tool);

    /// <summary>Each tool has its own two swing states, whose names begin with these.</summary>
    public const string MeleeAttackStart = nameof(MeleeAttackStart);
    public const string MeleeAttackEnd = nameof(MeleeAttackEnd);
}

/// <summary>The moments of a skin's clips. They reach the nearest receiver above the skin; a preview has none.</summary>
public interface IHeroAnimationTriggerCallbacks
{
    void SwingStartAnimationTriggerCallback();

    void SwingSoundStartTriggerCallback();

    void HitAnimationTriggerCallback();

    void StepSoundAnimationTriggerCallback();

    void DeathEndAnimationTriggerCallback();
}
