namespace Zentharo.Game.Views.Contracts;

/// <summary>A converter that swallows a token for each contract and sends the product out on a belt.</summary>
public sealed class ConverterView : BaseConverterView
{
    /// <summary>How long the two tokens of a start are out: both go back to the pool once the product has shrunk away.</summary>
    private const float TokenSeconds = 5.5f;

    private readonly List<Sequence> tokenAnimations = [];

    public required ConveyorTreadController ConveyorTreadController { get; init; }

    /// <summary>Where the consumed token appears, and where it shrinks away.</summary>
    public required (Node Start, Node End) RequirementResourceAnimationPoints { get; init; }

    /// <summary>Where the produced token waits out of sight, where the belt ends, and where it lands.</summary>
    public required (Node Start, Node Middle, Node End) RewardResourceAnimationPoints { get; init; }

    protected override void OnChangeProcessStatus(bool isInProcess, bool onStart)
    {
        base.OnChangeProcessStatus(isInProcess, onStart);
        ConveyorTreadController.SetActive(isInProcess);
        if (!isInProcess)
            return;

        Animate(Entity.Contract.GetSingleRequirement().ItemType, RequirementResourceAnimationPoints.Start, Consume);
        Animate(Entity.Contract.Reward.ItemType, RewardResourceAnimationPoints.Start, Produce);
    }

    protected override void OnUnbound()
    {
        foreach (var animation in tokenAnimations.ToArray())
            animation.Kill();
        base.OnUnbound();
    }

    private Sequence Consume(Node token) =>
        new Sequence()
            .Append(token.TweenScale(1f, 0.2f).From(Vector3.Zero).SetEase(Ease.InSine))
            .Join(token.TweenPosition(RequirementResourceAnimationPoints.End.Position, 0.7f).SetEase(Ease.InCubic))
            .Append(token.TweenScale(0f, 0.5f));

    private Sequence Produce(Node token)
    {
        var (_, beltEnd, tray) = RewardResourceAnimationPoints;
        return new Sequence()
            .AppendInterval(2.2f)
            .Append(token.TweenPosition(beltEnd.Position, 1).SetEase(Ease.Linear))
            .Append(token.TweenPosition(tray.Position, 0.3f).SetEase(Ease.Linear))
            .Join(token.TweenLocalRotation(tray.LocalRotation, 0.3f).SetEase(Ease.Linear))
            .AppendInterval(1.5f)
            .Append(token.TweenScale(0f, 0.5f).SetEase(Ease.InQuart));
    }

    private void Animate(ItemType item, Node start, Func<Node, Sequence> journey)
    {
        var resources = Services.Get<ResourceManager>();
        if (resources.Spawn<ResourceObjectView>(AssetKeys.Of(item), Node) is not { } token)
            return;

        (token.Node.Position, token.Node.LocalRotation) = (start.Position, start.LocalRotation);
        token.Node.LocalScale = Vector3.One;
        // A callback past its end makes the shorter journey last as long as the other.
        var animation = journey(token.Node).InsertCallback(TokenSeconds, static () => { });
        tokenAnimations.Add(animation);
        animation.OnKill(() =>
        {
            tokenAnimations.Remove(animation);
            token.Node.LocalScale = Vector3.One;
            resources.Despawn(token);
        });
    }
}
