namespace Zentharo.Game.Views.Obstacles;

/// <summary>
/// A turntable that shows off a skin which the player does not own yet, as a statue cast in stone, so that a hero who
/// wears that skin is never taken for it.
/// </summary>
public sealed class ObstacleSkinPlatformView : ObstacleView
{
    /// <summary>Laid over the figure's own colours; its alpha is how much of them it covers.</summary>
    private static readonly Color Stone = Color.Hex(0x8F8A80).WithAlpha(0.8f);

    private HeroSkinView? figure;

    public required Node SkinParent { get; init; }

    /// <summary>Seconds for one turn.</summary>
    public float AnimationTime { get; init; } = 5;

    public int SkinId { get; private set; }

    private static ResourceManager Resources => ManagerFactory.GetManager<ResourceManager>();

    protected override void OnCreate() =>
        SkinParent
            .TweenTurnBy(new(0, 360, 0), AnimationTime)
            .SetEase(Ease.Linear)
            .SetLoops(Tween.Endless, LoopType.Restart);

    protected override void OnSetData() => OnInteraction(ProcessState.JustStarted, OpenSkin);

    protected override void SetupAdditionalData(IObstacleAdditionalConfig additionalConfig)
    {
        if (additionalConfig is not SkinPlatformAdditionalConfig platform)
        {
            ReportIncorrect(additionalConfig);
            return;
        }

        SkinId = platform.SkinId;
        var key = Services.Get<SettingsManager>().SkinSettings.GetName(SkinId) ?? "";
        if (Resources.HasResource(key))
            ShowFigure(key);
        else
            Resources.RequestResource(key, ShowFigure);
    }

    protected override void OnDestroy()
    {
        // The figure goes back to the pool in its own colours, for the next who shows that skin.
        if (figure != null)
            Cast(figure, Color.Clear);
        Resources.Despawn(figure);
        base.OnDestroy();
    }

    private void OpenSkin()
    {
        var windows = Services.Get<UIManager>().WindowsManager;
        windows.Open<SkinsWindow>();
        if (
            Services.Get<ConfigManager>().GameConfig.SkinsConfig.TryGetSkinConfig(SkinId, out _)
            && Services.Get<SkinItemDataManager>().GetSkinItemDataById(SkinId, isShowButtons: true) is { } skin
        )
            windows.Open<SkinInfoWindow, SkinItemData>(skin);
    }

    private void ShowFigure(string key)
    {
        // The load may outlast the platform.
        if (IsDestroyed)
            return;
        figure = Resources.Spawn<HeroSkinView>(key, SkinParent);
        figure?.Freeze();
        if (figure != null)
            Cast(figure, Stone);
    }

    private static void Cast(HeroSkinView view, Color cover)
    {
        foreach (var part in view.Node.GetAllInChildren<MeshRenderer>())
            part.Flash = cover;
    }
}
