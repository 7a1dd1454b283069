namespace Zentharo.Game.Services.Ads;

/// <summary>The result of loading an ad.</summary>
public class AdsCallbackData
{
    public bool IsSuccess { get; private set; }

    public object? ErrorData { get; private set; }

    public void SetSuccess() => IsSuccess = true;

    public void SetError(object errorData)
    {
        ErrorData = errorData;
        IsSuccess = false;
    }
}

/// <summary>The result of showing an ad.</summary>
public class AdsShowCallbackData : AdsCallbackData;

/// <summary>An ad closed before its reward is neither a success nor an error.</summary>
public sealed class RewardedAdsShowCallbackData<T> : AdsShowCallbackData
{
    public bool IsRewarded { get; private set; }

    public T? RewardData { get; private set; }

    public void SetRewarded(T rewardData)
    {
        RewardData = rewardData;
        IsRewarded = true;
    }
}
