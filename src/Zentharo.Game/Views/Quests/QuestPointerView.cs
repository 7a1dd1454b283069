namespace Zentharo.Game.Views.Quests;

/// <summary>The arrow that hovers over a quest's goal.</summary>
public sealed class QuestPointerView : MonoPoolableObject
{
    private Tween? idleAnimation;
    private float restY;

    /// <summary>The arrow.</summary>
    public required Node MeshTransform { get; init; }

    /// <summary>What is added when the goal is a whole hex.</summary>
    public required Node HexPointerView { get; init; }

    /// <summary>The arrow's place among the signs over the world.</summary>
    public required WorldSign Sign { get; init; }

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

    protected override void OnUpdate() => Sign.HoverOffset = MeshTransform.LocalPosition.Y - restY;

    public override void OnDespawned()
    {
        idleAnimation?.Kill();
        idleAnimation = null;
        base.OnDespawned();
    }

    private Tween Swing(float rise, float seconds) =>
        MeshTransform
            .TweenLocalPosition(Axis.Y, MeshTransform.LocalPosition.Y + rise, seconds)
            .SetLoops(2, LoopType.Yoyo);
}
