namespace Zentharo.Game.DevTools;

/// <summary>Shows the frames per second in a corner, refreshed twice a second.</summary>
public sealed class FrameRateOverlay : Behaviour
{
    private const float RefreshSeconds = 0.5f;
    private static readonly string[] Texts = [.. Enumerable.Range(0, 241).Select(rate => $"{rate} FPS")];

    private Countdown refresh;
    private int frames;

    public required Label Text { get; init; }

    protected override void OnEnable()
    {
        refresh = Countdown.Start(RefreshSeconds);
        frames = 0;
    }

    protected override void OnUpdate()
    {
        frames++;
        if (!refresh.IsOver)
            return;

        Text.Text = Texts[Math.Clamp((int)Math.Round(frames / refresh.Elapsed), 0, Texts.Length - 1)];
        refresh = Countdown.Start(RefreshSeconds);
        frames = 0;
    }
}

/// <summary>The switch of the frame-rate overlay: makes it at the first switch, then shows and hides it.</summary>
public sealed class FrameRateOverlayProvider : MonoSingleton<FrameRateOverlayProvider>
{
    public const string OverlayName = "FPS";

    private Node? _overlayInstance;

    public required Template<FrameRateOverlay> OverlayTemplate { get; init; }

    public bool IsOverlayShown => _overlayInstance is { ActiveSelf: true };

    public void ToggleOverlay()
    {
        if (_overlayInstance != null)
            _overlayInstance.SetActive(!_overlayInstance.ActiveSelf);
        else
            _overlayInstance = OverlayTemplate.Spawn(Node).Node;
    }
}
