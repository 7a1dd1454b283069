/*
 * Collects a star rating and, once it is confirmed, requests a token that marks the asking as
 * done. SetWorld starts from zero stars, and each star click goes through SetStarsCount, which
 * redraws the stars and swaps the two rate buttons. The inactive button only plays the hint; the
 * active one runs Confirm. LaunchReview is a separate path that no button here starts, and it
 * requests the same token when it succeeds.
 */
namespace Zentharo.Game.UI.Popups;

public sealed record Star(Button StarButton, Image ActiveStar, Image InactiveStar);

/// <summary>Asks for one to five stars. Any rating ends the asking; a good one also leads to the store.</summary>
public sealed class RateUsPopup : PopupInstanceBase
{
    public const string DoneToken = "rate_us_done_token";

    private const string LogTag = "Rate us";
    private const int GoodRating = 4;
    private const float HintBeat = 0.3f;

    private Sequence? hint;
    private int starsCount;

    public required IReadOnlyList<Star> Stars { get; init; }
    public required Button RateButtonActive { get; init; }

    /// <summary>Stands in for the other until a star is chosen.</summary>
    public required Button RateButtonInactive { get; init; }

    /// <summary>Points at the stars.</summary>
    public required Image HintImage { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        SetStarsCount(0);
    }

    protected override void OnCreate()
    {
        RateButtonInactive.Clicked += StartShowingHint;
        RateButtonActive.Clicked += Confirm;
        foreach (var (index, star) in Stars.Index())
            star.StarButton.Clicked += () => SetStarsCount(index + 1);
    }

    private void SetStarsCount(int count)
    {
        StopShowingHint();
        starsCount = count;
        foreach (var (index, star) in Stars.Index())
        {
            // A count of 3 lights indexes 0 to 2 and leaves 3 and 4 unlit; a count of 0 lights
            // none.
            star.ActiveStar.SetActive(index < count);
            star.InactiveStar.SetActive(index >= count);
        }
        RateButtonInactive.SetActive(count == 0);
        RateButtonActive.SetActive(count > 0);
    }

    private void Confirm()
    {
        var services = World!.Services;
        if (starsCount >= GoodRating)
            PlatformServices.Current.Device.OpenUrl(
                services.Get<ConfigManager>().GetApplicationVersionConfig()!.GetApplicationURLByCurrentPlatform()
            );
        // Ratings below GoodRating skip the store page but still reach this line.
        SetRateUsDone();
        Close();
    }

    /// <summary>Shows the store's own review sheet; once it has gone, the game asks no more.</summary>
    public async Task LaunchReview()
    {
        LoggerUtils.Info(LogTag, "LaunchReview");
        var store = PlatformServices.Current.Store;
        var request = await store.RequestReview();
        // The review object and the absence of an error are both required. Either failure returns
        // before the token is requested, so a failed attempt does not count as done.
        if (request is not { Review: { } review, Error: ReviewErrorCode.NoError })
        {
            LoggerUtils.Error(LogTag, $"RequestReviewFlow error: {request.Error}");
            return;
        }

        var launch = await store.LaunchReview(review);
        if (launch.Error != ReviewErrorCode.NoError)
        {
            LoggerUtils.Error(LogTag, $"LaunchReview error: {launch.Error}");
            return;
        }
        LoggerUtils.Info(LogTag, $"LaunchReview result: {launch.Result}");
        SetRateUsDone();
    }

    private static void SetRateUsDone() => NetworkAdapterFactory.Instance.ClientAdapter.RequestToken(DoneToken);

    private void StartShowingHint()
    {
        StopShowingHint();
        // Fade in, pause, tilt by 10 degrees and back, pause, fade out: six beats of 0.3 seconds,
        // 1.8 in all. The two Yoyo loops are the way there and the way back.
        hint = new Sequence()
            .Append(HintImage.TweenAlpha(1, HintBeat))
            .AppendInterval(HintBeat)
            .Append(HintImage.Node.TweenLocalEulerAngles(new(0, 0, 10), HintBeat).SetLoops(2, LoopType.Yoyo))
            .AppendInterval(HintBeat)
            .Append(HintImage.TweenAlpha(0, HintBeat))
            .SetLink(Node);
    }

    private void StopShowingHint()
    {
        // A killed sequence leaves the image at the angle and alpha it had reached, so both are
        // reset by hand.
        hint?.Kill();
        HintImage.Node.LocalRotation = Quaternion.Identity;
        HintImage.Alpha = 0;
    }
}
