namespace Zentharo.Game.UI.Dialogs;

/// <summary>A conversation as two columns of bubbles, the hero's on the right, that scroll up as it goes on.</summary>
public sealed class DialogPanelView : Behaviour
{
    private const float ScrollSeconds = 0.7f;

    private readonly List<BaseDialogNode> nodes = [];
    private SettingsManager settings = null!;
    private PoolManager pools = null!;
    private StandardAnimationManager animations = null!;
    private LocalizationManager texts = null!;
    private Tween? scrolling;
    private RectNode? lastSide;

    public required Button NextNodeButton { get; init; }
    public required RectNode LeftSide { get; init; }
    public required RectNode RightSide { get; init; }
    public required ScrollView Scroll { get; init; }

    [Inject]
    public void Init(
        SettingsManager settingsManager,
        PoolManager poolManager,
        StandardAnimationManager animationManager,
        LocalizationManager localization
    ) => (settings, pools, animations, texts) = (settingsManager, poolManager, animationManager, localization);

    public void ShowNode(DialogNodeConfig line)
    {
        if (!settings.CharactersSettings.CharacterSettings.TryGetValue(line.CharacterType, out var speaker))
            throw new ZentharoException($"Character {line.CharacterType} does not have settings");

        var prefabs = settings.DialogSettings;
        var (side, otherSide) = speaker.IsHero ? (RightSide, LeftSide) : (LeftSide, RightSide);
        if (lastSide is null)
            Add<DialogEmptyNodeView>(prefabs.FirstNotEmptyNode, side);

        // The spacer at a change of sides has no partner and keeps its height; the bubble beside it keeps its own, so
        // that the next bubble of the other column still clears it.
        var changesSide = lastSide is not null && lastSide != side;
        var spacer = Add<DialogEmptyNodeView>(
            lastSide is null ? prefabs.FirstEmptyNode
                : changesSide ? prefabs.ChangeSideNode
                : prefabs.EmptyNode,
            otherSide
        );
        var bubble = Add<DialogNodeView>(speaker.IsHero ? prefabs.RightNodePrefab : prefabs.LeftNodePrefab, side);
        bubble.SetData(animations, speaker.Avatar.Value, texts.GetDialogText(line.TextKey));
        bubble.LimitHeight(toDefault: changesSide);
        if (!changesSide)
            MatchHeight(spacer, bubble);
        lastSide = side;

        scrolling?.Kill();
        scrolling = Scroll.TweenNormalizedPosition(0, ScrollSeconds).SetEase(Ease.OutQuint);
    }

    public void Reset()
    {
        scrolling?.Kill();
        nodes.ForEach(node => pools.DespawnMB(node));
        nodes.Clear();
        lastSide = null;
        Scroll.NormalizedPosition = 1;
    }

    /// <summary>The columns overlap, so every long text has to push the other one down as well.</summary>
    private static void MatchHeight(DialogEmptyNodeView spacer, DialogNodeView bubble)
    {
        bubble.RectTransform.RebuildLayout();
        spacer.RectTransform.High(
            spacer.DefaultHeight + MathF.Max(0, bubble.RectTransform.Height - bubble.DefaultHeight)
        );
    }

    private T Add<T>(AssetRef<Template> prefab, RectNode column)
        where T : BaseDialogNode
    {
        var node = pools.Spawn(prefab.As<T>(), column);
        nodes.Add(node);
        return node;
    }
}
