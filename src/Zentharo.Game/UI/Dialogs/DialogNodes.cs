namespace Zentharo.Game.UI.Dialogs;

public abstract class BaseDialogNode : MonoPoolableObject
{
    /// <summary>A bubble's height with a short text; a spacer's opposite such a bubble.</summary>
    public required float DefaultHeight { get; init; }

    public RectNode RectTransform => (RectNode)Node;
}

/// <summary>Keeps one column free where the other has a bubble.</summary>
public sealed class DialogEmptyNodeView : BaseDialogNode;

/// <summary>A portrait and its speech bubble.</summary>
public sealed class DialogNodeView : BaseDialogNode
{
    private StandardAnimationManager? animations;

    public required Image Avatar { get; init; }
    public required Node SpeechBubble { get; init; }

    /// <summary>The speech bubble's own limits: its height follows its text unless it is held.</summary>
    public required LayoutElement BubbleSize { get; init; }

    public required Label Text { get; init; }

    public void SetData(StandardAnimationManager animationManager, Sprite avatar, string text)
    {
        (animations, Avatar.Sprite, Text.Text) = (animationManager, avatar, text);
        animations.PlayStandardAnimationByType(StandardAnimationType.DefaultScaleIn, SpeechBubble);
        LoggerUtils.Info(nameof(DialogNodeView), "node animate");
    }

    /// <summary>
    /// Lets the bubble grow with its text, or, held, no taller than the node's default height, the text shrinking to
    /// fit: a bubble that no spacer opposite follows would otherwise reach into the next bubble of the other column.
    /// Call it once the text is set.
    /// </summary>
    public void LimitHeight(bool toDefault)
    {
        BubbleSize.PreferredHeight = null;
        if (!toDefault)
            return;

        RectTransform.RebuildLayout();
        var excess = RectTransform.Height - DefaultHeight;
        if (excess > 0)
            BubbleSize.PreferredHeight = ((RectNode)SpeechBubble).Height - excess;
    }

    public override void OnDespawned()
    {
        animations?.TryForceStop(SpeechBubble);
        base.OnDespawned();
    }
}
