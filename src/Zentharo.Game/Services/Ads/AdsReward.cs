/*
 * Converts the ad network's reward into the game's own pair of label and amount.
 */
using Zentharo.Platform.Ads;

namespace Zentharo.Game.Services.Ads;

public class AdsReward(string? label, int amount)
{
    public string? Label => label;

    public int Amount => amount;

    public bool IsValid => !string.IsNullOrEmpty(label) && amount > 0;

    public override string ToString() => $"Reward: {amount} {label}";
}

public sealed class AdMediationReward(string label, int amount) : AdsReward(label, amount)
{
    /// <summary>
    /// Copies without checking: an amount of 0 still converts, and IsValid is then false.
    /// </summary>
    public static AdMediationReward From(AdReward reward) => new(reward.Label, reward.Amount);
}
