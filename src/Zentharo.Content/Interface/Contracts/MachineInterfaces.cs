namespace Zentharo.Content.Interface.Contracts;

/// <summary>Gives a machine the signs that float over it at a height, and its card at the same place.</summary>
public static class MachineInterfaces
{
    public static ConverterUIController AddConverterInterface(this Node machine, float height)
    {
        var canvas = machine.AddSignCanvas(height);
        var sign = canvas.AddSign("Process");
        var (icon, bar) = AddProgress(sign);
        var (card, innerProcess) = ContractCards.Converter(canvas.Node.Parent!);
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

    public static PrinterUIController AddPrinterInterface(this Node machine, float height)
    {
        var canvas = machine.AddSignCanvas(height);
        var idle = canvas.AddSign("Idle");
        return machine.Add(
            new PrinterUIController
            {
                Canvas = canvas,
                ContractUIPanelView = ContractCards.Printer(canvas.Node.Parent!),
                IdlePanel = idle.Node.Add(new ConverterIdleUIPanelView { RewardIcon = idle.AddIcon("Icon", null, 68) }),
            }
        );
    }

    public static WorkbenchUIController AddWorkbenchInterface(this Node machine, float height)
    {
        var canvas = machine.AddSignCanvas(height);
        var idle = canvas.AddSign("Idle");
        var process = canvas.AddSign("Process");
        var (icon, bar) = AddProgress(process);
        return machine.Add(
            new WorkbenchUIController
            {
                Canvas = canvas,
                ContractUIPanelView = ContractCards.Workbench(canvas.Node.Parent!),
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

    private static (Image Icon, Slider Bar) AddProgress(Image sign) =>
        (sign.AddIcon("Icon", null, 60), sign.AddProgressBar("Progress", Palette.Green, 120, 38));
}
