/*
 * Equips a machine node with a sign canvas, a contract card and the controller that refers to
 * both. Each public method makes the canvas at the given height, adds the signs which that kind of
 * machine needs, lets ContractCards build the card on a post, and adds the controller to the
 * machine last. Signs and card hang from different nodes, so the height argument moves only the
 * signs.
 */
namespace Zentharo.Content.Interface.Contracts;

/// <summary>Gives a machine the signs that float over it at a height, and its card at one height over every machine.</summary>
public static class MachineInterfaces
{
    // Every machine's open card stands this high, over its roof, so that its top stays clear of the HUD's quest panel.
    private const float CardHeight = 2.25f;

    /// <summary>
    /// A converter shows its progress in two places, on the floating sign and inside the card. Both
    /// use the same view class, and the controller holds one as the outer and one as the inner
    /// view.
    /// </summary>
    public static ConverterUIController AddConverterInterface(this Node machine, float height)
    {
        var canvas = machine.AddSignCanvas(height, SignRank.Status);
        var sign = canvas.AddSign("Process");
        var (icon, bar) = AddProgress(sign);
        var (card, innerProcess) = ContractCards.Converter(machine.AddCardPost());
        return machine.Add(
            new ConverterUIController
            {
                Canvas = canvas,
                ContractUIPanelView = card,
                ProcessUIPanelInnerView = innerProcess,
                ProcessUIPanelView = sign.Node.Add(
                    new ConverterProcessUIPanelView
                    {
                        RewardIcon = icon,
                        ProgressSlider = bar,
                        QueuedContractsAmount = bar.AddCaption(null, TextStyles.Small, "Queue"),
                    }
                ),
            }
        );
    }

    /// <summary>
    /// The only sign is the idle one, with nothing but a reward icon; no progress bar is made for a
    /// printer.
    /// </summary>
    public static PrinterUIController AddPrinterInterface(this Node machine, float height)
    {
        var canvas = machine.AddSignCanvas(height, SignRank.Status);
        var idle = canvas.AddSign("Idle");
        return machine.Add(
            new PrinterUIController
            {
                Canvas = canvas,
                ContractUIPanelView = ContractCards.Printer(machine.AddCardPost()),
                IdlePanel = idle.Node.Add(new ConverterIdleUIPanelView { RewardIcon = idle.AddIcon("Icon", null, 68) }),
            }
        );
    }

    public static WorkbenchUIController AddWorkbenchInterface(this Node machine, float height)
    {
        var canvas = machine.AddSignCanvas(height, SignRank.Status);
        // Idle and process are separate signs on one canvas, each with its own view, so the
        // controller can switch between them.
        var idle = canvas.AddSign("Idle");
        var process = canvas.AddSign("Process");
        var (icon, bar) = AddProgress(process);
        return machine.Add(
            new WorkbenchUIController
            {
                Canvas = canvas,
                ContractUIPanelView = ContractCards.Workbench(machine.AddCardPost()),
                IdleUIPanelView = idle.Node.Add(
                    new WorkbenchIdleUIPanelView
                    {
                        ToolIcon = idle.AddIcon("Icon", null, 76),
                        MaxText = idle.AddCaption("contract_max", TextStyles.Small.In(Palette.Gold), "Max").Node,
                    }
                ),
                ProcessUIPanelView = process.Node.Add(
                    new WorkbenchProcessUIPanelView { RewardIcon = icon, ProgressSlider = bar }
                ),
            }
        );
    }

    /// <summary>
    /// The offset is local to the machine: the card's lower edge sits 2.25 above the machine's
    /// origin, and the card extends upwards from there because it is pivoted at its bottom.
    /// </summary>
    private static Node AddCardPost(this Node machine) => machine.AddChild("CardPost", new(0, CardHeight, 0));

    /// <summary>
    /// The tuple's parts are evaluated from left to right, so the icon is added to the sign before
    /// the bar.
    /// </summary>
    private static (Image Icon, Slider Bar) AddProgress(Image sign) =>
        (sign.AddIcon("Icon", null, 60), sign.AddProgressBar("Progress", Palette.Green, 120, 38));
}
