/*
 * Builds the contract cards of converters, printers and workbenches, each as a hidden child of an
 * anchor node that the caller supplies. AddCard makes the shared face and column, the helpers fill
 * it with requirement cells, a reward or progress part and a start button, and a view with
 * references to these parts is put on the card's node. Children line up in the order in which they
 * are added, so the order of the helper calls is the layout. MachineInterfaces hands the finished
 * views to the machine's controller.
 */
using Zentharo.Content.Interface.Inventories;

namespace Zentharo.Content.Interface.Contracts;

/// <summary>The cards that open over machines. They are narrow enough to pass between the HUD's two sides.</summary>
public static class ContractCards
{
    /// <summary>The most requirements that a workbench's or a printer's contract can have.</summary>
    public const int Lines = 3;

    /// <summary>
    /// The card's padding of 24 on each side leaves 580 - 48 = 532 for content, just enough for the
    /// purchase buttons, which are 520 wide.
    /// </summary>
    private const float Width = 580;
    private const float Cell = 132;
    private const float ButtonHeight = 108;

    /// <summary>
    /// Returns the process view separately although it sits inside the card, because the machine's
    /// controller refers to both.
    /// </summary>
    public static (ConverterContractUIPanelView Card, ConverterProcessUIPanelView Process) Converter(Node anchor)
    {
        var card = AddCard(anchor);
        var recipe = card.AddRect("Recipe").StretchX().Row(12);
        // Input, process and output are added from left to right. Moving one of these calls moves
        // its part in the recipe row.
        var input = AddRequirement(recipe, Cell);
        var process = AddProcess(recipe);
        var output = AddReward(recipe);

        var order = card.AddRect("Order").StretchX().Row(52, new Edges(40, 0, 0, 0));
        // The slider takes 230 of the row. With 40 of padding and 52 of spacing, the start button
        // can stretch over the remaining 532 - 40 - 52 - 230 = 210.
        var slider = order.AddKnobSlider("Amount", Palette.Blue, 230);
        // The two arrows become children of the handle, so they travel with it. Both use the same
        // glyph, and the left one is turned by 180 degrees.
        var knob = slider.Handle!;
        var view = new ConverterContractUIPanelView
        {
            Anchor = anchor,
            RequirementItems = [input],
            RewardItem = output,
            ContractAmountSlider = slider,
            SliderLeftArrow = knob.AddIcon("Less", Glyphs.Play, 30).At(-16, 5).Turned(180).Node,
            SliderRightArrow = knob.AddIcon("More", Glyphs.Play, 30).At(16, 5).Node,
            StartButton = AddStartButton(order, "contract_convert"),
            PurchaseButtons = card.AddPurchaseButtons(),
        };
        // The slider picks a number of contracts, so it must stop at whole values only.
        slider.WholeNumbers = true;
        return (card.Node.Add(view), process);
    }

    /// <summary>
    /// Has no purchase buttons. Instead its start button carries a second, grey face and a clock,
    /// which the view can switch to show the button's state.
    /// </summary>
    public static PrinterContractUIPanelView Printer(Node anchor)
    {
        var card = AddCard(anchor);
        var (recipe, inputs) = AddRecipe(card);
        var output = AddReward(recipe);
        var button = AddStartButton(card, "contract_print");
        // Floating keeps this face out of the button's own row, so it can cover the whole button
        // instead of taking a place beside the caption. Being untouchable, it leaves presses to
        // the button.
        var grey = button.AddImage("Grey", Faces.Button(Palette.Slate)).Untouchable().Floating().Stretch();
        // The caption was added earlier, so without this the grey face would be drawn over it. As
        // the first child it covers the green face but stays behind the text.
        grey.Node.SiblingIndex = 0;
        var waiting = button.AddIcon("Waiting", Glyphs.Clock, 72).Untouchable().Floating().CenterOn(Anchor.Right, -64);
        return card.Node.Add(
            new PrinterContractUIPanelView
            {
                Anchor = anchor,
                RequirementItems = inputs,
                RewardItem = output,
                StartButton = button,
                GreyButtonBack = grey.Node,
                WaitingSign = waiting.Hidden().Node,
                TintPoint = button.AddRect("TintPoint").Floating().CenterOn(Anchor.Top),
            }
        );
    }

    /// <summary>
    /// Shows a tool with a tier star where the other two cards have a reward cell, since this
    /// contract upgrades a tool. The star's number is its own label, set through TierText.
    /// </summary>
    public static WorkbenchContractUIPanelView Workbench(Node anchor)
    {
        var card = AddCard(anchor);
        var (recipe, inputs) = AddRecipe(card);
        var tool = recipe.AddWell("Tool", Palette.Blue).Size(Cell);
        var icon = tool.AddIcon("Icon", null, Cell * 0.8f);
        var tier = tool.AddIcon("Tier", Glyphs.Star, 78).CenterOn(Anchor.BottomRight, -14, 20);
        return card.Node.Add(
            new WorkbenchContractUIPanelView
            {
                Anchor = anchor,
                RequirementItems = inputs,
                ContractIcon = icon,
                TierText = tier.AddCaption(null, TextStyles.Small, "Number").At(0, -2),
                StartButton = AddStartButton(card, "contract_upgrade"),
                PurchaseButtons = card.AddPurchaseButtons(),
            }
        );
    }

    private static Image AddCard(Node anchor)
    {
        // Starts both hidden and at scale zero, so whoever opens the card has to activate it and
        // scale it up; doing only one leaves it invisible.
        var card = new RectNode("ContractCard") { LocalScale = Vector3.Zero }.Hidden();
        anchor.AddChild(card);
        // Only the card's controls keep a finger from the joystick: a drag that starts on its face walks the hero.
        return card.Add(new Image { Sprite = Faces.Card(Palette.Cream), TakesHits = false })
            .Wide(Width)
            .Pivoted(Anchor.Bottom)
            .Column(14, new Edges(24, 24, 24, 18 + Faces.Lip));
    }

    private static (RectNode Row, ContractRequirementView[] Inputs) AddRecipe(Image card)
    {
        var row = card.AddRect("Recipe").Row(6);
        // Makes all three cells whatever the contract asks for, so a contract with fewer
        // requirements leaves some cells for the view to deal with. They are 112 wide instead of
        // 132, which saves 60 across the row.
        ContractRequirementView[] inputs = [.. Enumerable.Range(0, Lines).Select(_ => AddRequirement(row, 112))];
        row.AddIcon("Arrow", Glyphs.Arrow, 48);
        return (row, inputs);
    }

    private static ContractRequirementView AddRequirement(RectNode row, float size)
    {
        // The cell's default text style is replaced so that required amounts match the reward's
        // amount, which AddReward styles the same way.
        var cell = row.AddItemCell("Requirement", size: size);
        cell.Text.Style = TextStyles.Number;
        return cell.RectNode.Add(new ContractRequirementView { Icon = cell.Icon, RequiredAmountText = cell.Text });
    }

    private static Game.UI.Inventories.InventoryItemView AddReward(RectNode row)
    {
        // The inventory's cell comes without a parent. SetParent puts it into the row at the
        // moment of the call, so AddReward has to run after the parts that stand to its left.
        var cell = InventoryTemplate.Cell(Cell);
        cell.Node.Name = "Reward";
        cell.Node.SetParent(row);
        cell.ResourceAmountText.Style = TextStyles.Number;
        return cell;
    }

    private static ConverterProcessUIPanelView AddProcess(RectNode row)
    {
        var column = row.AddRect("Process").StretchX().Column(6);
        column.AddIcon("Arrow", Glyphs.Arrow, 56);
        // The bar is also the parent of the reward icon and the queue count, so both are drawn on
        // top of it.
        var bar = column.AddProgressBar("Progress", Palette.Green, 200, 44);
        return column.Add(
            new ConverterProcessUIPanelView
            {
                ProgressSlider = bar,
                RewardIcon = bar.AddIcon("Icon", null, 60).CenterOn(Anchor.Left, 8),
                QueuedContractsAmount = bar.AddCaption(null, TextStyles.Small, "Queue"),
            }
        );
    }

    /// <summary>
    /// Replaces the blank button's height of 136 by 108. The width comes from the parent, the
    /// converter's order row or the card's column.
    /// </summary>
    private static SoundButton AddStartButton(IHasRect parent, string key) =>
        parent.AddTextButton("Start", Palette.Green, key).High(ButtonHeight).StretchX();
}
