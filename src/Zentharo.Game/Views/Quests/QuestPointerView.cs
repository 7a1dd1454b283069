namespace Zentharo.Game.Views.Quests;

/// <summary>The arrow that hovers over a quest's goal. It fades while it would cover the hero, who then stands by the goal.</summary>
public sealed class QuestPointerView : MonoPoolableObject
{
    /// <summary>Seconds for the arrow to fade out or back in.</summary>
    private const float FadeSeconds = 0.25f;

    /// <summary>Pixels of room kept between the arrow and the hero.</summary>
    private const float Clearance = 4;

    /// <summary>
    /// How much of the arrow still shows over the hero: a ghost that he shows through, which keeps its room among the
    /// signs, so that the price under it does not jump as it fades.
    /// </summary>
    public const float FadedAlpha = 0.15f;

    private Tween? idleAnimation;
    private float restY;

    /// <summary>The arrow.</summary>
    public required Node MeshTransform { get; init; }

    /// <summary>The frame round the platform, shown when the goal is a piece of land.</summary>
    public required Node HexPointerView { get; init; }

    /// <summary>The arrow's place among the signs over the world.</summary>
    public required WorldSign Sign { get; init; }

    /// <summary>The arrow's picture.</summary>
    public required Image Picture { get; init; }

    /// <summary>Where the hero stands on the screen, whom the arrow never covers.</summary>
    public HeroFigure? Hero { get; set; }

    public void SetData(MapPointConfig config, QuestPointerSettings settings)
    {
        Node.Position = config.Position;
        Node.Rotation = config.Rotation;
        MeshTransform.SetWorldY(config.ArrowYPos);
        restY = MeshTransform.LocalPosition.Y;
        (Sign.HoverReach, Sign.HoverOffset) = (settings.Magnitude / 2, 0);
        HexPointerView.SetActive(config.QuestPointerType == QuestPointerType.HexArrow);
        Sign.Point = config.FullIdTag;

        idleAnimation?.Kill();
        idleAnimation = new Sequence()
            .Append(Swing(settings.Magnitude / 2, settings.AnimationTime))
            .Append(Swing(-settings.Magnitude / 2, settings.AnimationTime))
            .SetLoops(Tween.Endless)
            .SetLink(Node);
    }

    protected override void OnUpdate()
    {
        Sign.HoverOffset = MeshTransform.LocalPosition.Y - restY;
        FadeOffTheHero();
    }

    public override void OnDespawned()
    {
        idleAnimation?.Kill();
        idleAnimation = null;
        Hero = null;
        Picture.Alpha = 1;
        base.OnDespawned();
    }

    /// <summary>
    /// Over the hero, the arrow would hide him and point nowhere: he is at the goal, which its outline or its own
    /// platform still marks.
    /// </summary>
    private void FadeOffTheHero()
    {
        if (Camera.Main is not { } camera)
            return;
        var coversHero =
            Hero?.ScreenBox(camera) is { } hero
            && ScreenFootprint.Overlap(Picture.RectNode.ScreenRectSeenBy(camera), hero, -Clearance);
        var step = GameTime.Delta / FadeSeconds;
        Picture.Alpha = Math.Clamp(Picture.Alpha + (coversHero ? -step : step), FadedAlpha, 1);
    }

    private Tween Swing(float rise, float seconds) =>
        MeshTransform
            .TweenLocalPosition(Axis.Y, MeshTransform.LocalPosition.Y + rise, seconds)
            .SetLoops(2, LoopType.Yoyo);
}
