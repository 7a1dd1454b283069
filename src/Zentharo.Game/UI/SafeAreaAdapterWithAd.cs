namespace Zentharo.Game.UI;

/// <summary>Keeps a stretched rectangle inside the safe area and above the ad banner, and blacks out the strip below it.</summary>
public sealed class SafeAreaAdapterWithAd : ScreenFitter
{
    private Image? backing;
    private float fittedBannerHeight;

    protected override bool IsOutOfDate => fittedBannerHeight != BannerHeight;

    private static float BannerHeight =>
        AdsController.Instance is { IsInitialized: true, IsBannerShowed: true } ads ? ads.GetAdBannerHeight() : 0;

    protected override void OnEnable() => Fit();

    /// <summary>Fits at once, not at the next frame.</summary>
    public void Refit() => Fit();

    protected override void Fit()
    {
        fittedBannerHeight = BannerHeight;
        var low = (Screen.SafeArea.Min + new Vector2(0, fittedBannerHeight)) / CanvasScale;
        var high = (Screen.SafeArea.Max - Screen.Size) / CanvasScale;
        (RectNode.OffsetMin, RectNode.OffsetMax) = (low, high);

        backing ??= this.AddImage("image", Sprite.White, Color.Black).Floating();
        backing.At(Anchor.Bottom).Pivoted(Anchor.Top).StretchX(-low.X, high.X).High(fittedBannerHeight > 0 ? low.Y : 0);
    }
}
