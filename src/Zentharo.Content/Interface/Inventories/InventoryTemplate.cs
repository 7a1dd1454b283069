/*
 * Builds the inventory popup as a tree of nodes and hands the nodes that change to view objects.
 * Three tool cards stand in a row above a scrolling grid of items. Nodes appear in the order they
 * are added, so the order of the calls is the layout. Requirement rows and item cells are passed
 * on as templates, which the views receive together with the parent to fill.
 */
using Zentharo.Game.UI.Inventories;

namespace Zentharo.Content.Interface.Inventories;

public static class InventoryTemplate
{
    /// <summary>
    /// A row takes 5 × 164 + 4 × 16 = 884 units, which has to fit in the popup's 1000 together with
    /// its margins.
    /// </summary>
    private const int Columns = 5;
    private const float CellSize = 164;
    private const float CellGap = 16;

    public static InventoryPopup Popup()
    {
        var frame = new PopupFrame("inventory", width: 1000);
        var tools = frame.Body.AddRect("Tools").StretchX().Row(16, 0, Anchor.Top);
        // One template serves all three cards.
        var requirement = new Template<ToolRequirementView>("ToolRequirementView", Requirement);
        // ToDictionary runs at once and adds each card to the row as it goes, so the array's order
        // is the order on screen.
        var toolViews = ((ToolType[])[ToolType.Sword, ToolType.Axe, ToolType.Pickaxe]).ToDictionary(
            tool => tool,
            tool => AddTool(tools, tool, requirement)
        );
        return frame.Finish(
            new InventoryPopup
            {
                ToolPanel = tools.Add(new InventoryToolPanelView { ToolViews = toolViews }),
                ItemsPanel = AddItems(frame.Body),
            }
        );
    }

    /// <summary>An item and its amount in a hollow, without a parent.</summary>
    public static InventoryItemView Cell(float size = CellSize)
    {
        var root = new RectNode("InventoryItem").Size(size);
        var cell = root.AddItemCell("Cell", size: size);
        return root.Add(new InventoryItemView { ResourceIcon = cell.Icon, ResourceAmountText = cell.Text });
    }

    private static InventoryToolView AddTool(RectNode row, ToolType tool, Template<ToolRequirementView> requirement)
    {
        var card = row.AddButton<SoundButton>($"{tool}", Faces.Card(Palette.Blue)).High(590).StretchX();
        // The extra Faces.Lip at the bottom keeps the content clear of the button's lower rim.
        card.Column(0, new Edges(18, 18, 18, 18 + Faces.Lip), Anchor.Top);
        var name = card.AddCaption(null, TextStyles.Number, "Name").StretchX();
        var icon = card.AddShowpiece(null, 150, Color.White.WithAlpha(0.6f));
        var level = card.AddCaption(null, TextStyles.Number.In(Palette.Gold.Lighter(0.3f)), "Level")
            .StretchX()
            .High(64);

        // Next and Max both fill this well and overlap. Nothing here hides either, so the view
        // gets both panels to switch between them.
        var well = card.AddWell("Upgrade", Palette.Night).Stretch();
        var next = well.AddRect("Next").Stretch().Column(4, new Edges(12, 16, 12, 8), Anchor.Top);
        var max = well.AddRect("Max").Stretch().Column(4, 12);
        max.AddIcon("Star", Glyphs.Star, 96);
        max.AddCaption("max_level", TextStyles.Small).StretchX();
        // The next level's caption and the cost list are created inside this initializer, which
        // runs line by line. Swapping those two lines would put the costs above the caption.
        return card.Node.Add(
            new InventoryToolView
            {
                ClickButton = card,
                ToolName = name,
                ToolIcon = icon,
                ToolLevelText = level,
                RequirementPanel = next,
                MaxPanel = max,
                NextToolLevelText = next.AddCaption(null, new TextStyle(30), "NextLevel").StretchX(),
                RequirementsParent = next.AddRect("Costs").Stretch().Column(0),
                RequirementPrefab = requirement,
            }
        );
    }

    private static ToolRequirementView Requirement()
    {
        // The icon takes 60 on the left and the amount starts at 68, leaving a gap of 8. With 40
        // kept free on the right for the check mark, the amount has 220 - 68 - 40 = 112 units.
        var root = new RectNode().Size(220, 62);
        return root.Add(
            new ToolRequirementView
            {
                Icon = root.AddIcon("Icon", null, 60).At(Anchor.Left),
                Amount = root.AddCaption(null, new TextStyle(40), "Amount")
                    .Stretch(new Edges(68, 0, 40, 0))
                    .Aligned(Anchor.Left),
                AvailableMark = root.AddImage("Met", Glyphs.Check, Palette.Green.Lighter(0.2f))
                    .Size(42)
                    .At(Anchor.Right)
                    .Untouchable()
                    .Node,
                AvailableColor = Color.White,
                UnavailableColor = Palette.Red.Lighter(0.25f),
            }
        );
    }

    /// <summary>Three rows and a half, so that a longer list shows that it scrolls.</summary>
    private static InventoryItemsView AddItems(RectNode body)
    {
        var root = body.AddRect("Resources").StretchX().Column(12);
        root.AddCaption("inventory_resources", TextStyles.Strong);
        // Comes to 3.5 × (164 + 16) = 630 units and follows the cell size if that changes.
        var list = root.AddScrollView("List").StretchX().High(3.5f * (CellSize + CellGap));
        list.Content.Grid(new Vector2(CellSize), Columns, CellGap, new Edges(6, 0), Anchor.TopLeft);

        // Added to the list and not to its Content, so the hint takes no grid cell, does not
        // scroll and stays apart from the items placed under ItemsParent.
        var hint = list.AddRect("EmptyHint").StretchX(60, 60).Column(16);
        hint.AddIcon("Picture", Hud.MenuIcons.Inventory, 200);
        hint.AddParagraph("inventory_empty");
        return root.Add(
            new InventoryItemsView
            {
                ItemsParent = list.Content,
                ItemPrefab = new("InventoryItemView", () => Cell()),
                EmptyHint = hint,
            }
        );
    }
}
