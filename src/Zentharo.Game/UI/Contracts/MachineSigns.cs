/*
 * Widgets that show a machine's state but decide nothing about it: values are pushed in by their
 * callers. A process panel needs SetData for its icon and bar length before SetProgress can mean
 * anything, since both work on the same slider. The idle panels only take an icon and, for the
 * workbench, a switch for its max text.
 */
using System.Globalization;

namespace Zentharo.Game.UI.Contracts;

/// <summary>What a machine is making, and how far it has come.</summary>
public abstract class ProcessUIPanelView : Widget
{
    public required Image RewardIcon { get; init; }
    public required Slider ProgressSlider { get; init; }

    public void SetData(Sprite? icon, float contractSeconds)
    {
        RewardIcon.Sprite = icon;
        // The slider's range is in seconds, so SetProgress takes elapsed seconds and not a
        // fraction.
        ProgressSlider.MaxValue = contractSeconds;
    }

    public void SetProgress(float seconds) => ProgressSlider.Value = seconds;
}

public sealed class WorkbenchProcessUIPanelView : ProcessUIPanelView;

public sealed class ConverterProcessUIPanelView : ProcessUIPanelView
{
    public required Label QueuedContractsAmount { get; init; }

    public void SetQueuedContractsAmount(int amount)
    {
        QueuedContractsAmount.Text = amount.ToString(CultureInfo.InvariantCulture);
        // An amount of zero hides the label, so an empty queue never reads as "0".
        QueuedContractsAmount.SetActive(amount > 0);
    }

    public void SetIconShown(bool isShown) => RewardIcon.SetActive(isShown);
}

public sealed class ConverterIdleUIPanelView : Widget
{
    public required Image RewardIcon { get; init; }

    public void SetIcon(Sprite? icon) => RewardIcon.Sprite = icon;
}

public sealed class WorkbenchIdleUIPanelView : Widget
{
    public required Image ToolIcon { get; init; }
    public required Node MaxText { get; init; }

    public void SetToolIcon(Sprite icon) => ToolIcon.Sprite = icon;

    public void ShowMaxText(bool isShown) => MaxText.SetActive(isShown);
}
