namespace Zentharo.Game.Views.Contracts;

/// <summary>A converter that makes one thing at a time and tosses it to the hero.</summary>
public sealed class PrinterView : BaseConverterView
{
    public required Node RewardObjectPoint { get; init; }

    protected override void OnChangeProcessStatus(bool isInProcess, bool onStart)
    {
        base.OnChangeProcessStatus(isInProcess, onStart);
        if (!isInProcess && !onStart)
            FlyToHero(ResourceAnimationType.Printer3DReward, RewardObjectPoint, Entity.Contract.Reward.ToItemAmount());
    }
}
