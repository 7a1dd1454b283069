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
    /// Keeps the node at its default height, the text shrinking to fit, for a bubble that no spacer opposite follows:
    /// grown, it would reach into the next bubble of the other column.
    /// </summary>
    public void HoldToDefaultHeight(bool hold) =>
        BubbleSize.PreferredHeight = hold ? DefaultHeight - RectTransform.Get<LayoutGroup>()!.Padding.Total.Y : null;

    public override void OnDespawned()
    {
        animations?.TryForceStop(SpeechBubble);
        base.OnDespawned();
    }
}
