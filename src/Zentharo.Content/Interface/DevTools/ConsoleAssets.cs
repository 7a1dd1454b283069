/*
 * Builds the developer console's interface in code. Register puts a single config into the
 * catalog, whose entries each pair a name with a builder; a builder makes a node tree, adds a
 * console component to it and hands that component the child nodes it works on. The three folding
 * panels share Panel and differ in the layout of their body and in the component they wire, while
 * the buttons share Face and AddControlLabel. FrameRateOverlay stays outside the config as a
 * template with a canvas of its own.
 */
using Zentharo.Game.DevTools;
using Zentharo.Game.DevTools.DebugConsole;

namespace Zentharo.Content.Interface.DevTools;

/// <summary>The developer console's parts: a dark sheet over the game, tabs at its top, and folding cards of controls.</summary>
public static class ConsoleAssets
{
    /// <summary>
    /// Shared by buttons, input rows, grid cells and the tab strip, so they line up. TabPanel also
    /// derives the top of its pages from it.
    /// </summary>
    private const float RowHeight = 104;
    private static readonly TextStyle ControlText = TextStyles.Small;
    private static readonly Color ButtonColor = Palette.Blue;

    /// <summary>
    /// The config sits behind a factory and its entries hold builders, so calling Register creates
    /// no nodes itself.
    /// </summary>
    public static void Register() =>
        AssetCatalog.Add(
            DebugConsolePrefabsConfig.AssetKey,
            () =>
                new DebugConsolePrefabsConfig
                {
                    DebugConsoleCanvasPrefab = new("DebugConsoleCanvas", Canvas),
                    DebugConsoleVerticalPanel = new(
                        "DebugConsoleVerticalPanel",
                        () =>
                            Panel(
                                body => body.Column(12, PanelPadding),
                                parts => new DebugConsoleVerticalPanel
                                {
                                    ContentArea = parts.Body,
                                    HeaderButton = parts.Header,
                                    HeaderLabel = parts.Label,
                                }
                            )
                    ),
                    DebugConsoleHorizontalPanel = new(
                        "DebugConsoleHorizontalPanel",
                        () =>
                            Panel(
                                body => body.Row(12, PanelPadding, Anchor.Top),
                                parts => new DebugConsoleHorizontalPanel
                                {
                                    ContentArea = parts.Body,
                                    HeaderButton = parts.Header,
                                    HeaderLabel = parts.Label,
                                }
                            )
                    ),
                    DebugConsoleGridPanel = new(
                        "DebugConsoleGridPanel",
                        () =>
                            Panel(
                                body => body.Grid(new Vector2(300, RowHeight), 0, 12, PanelPadding),
                                parts => new DebugConsoleGridPanel
                                {
                                    ContentArea = parts.Body,
                                    HeaderButton = parts.Header,
                                    HeaderLabel = parts.Label,
                                }
                            )
                    ),
                    DebugConsoleButton = new("DebugConsoleButton", Button),
                    DebugConsoleInputButton = new("DebugConsoleInputButton", InputButton),
                    DebugConsoleToggleButton = new("DebugConsoleToggleButton", ToggleButton),
                    DebugConsoleInfo = new("DebugConsoleInfo", Info),
                    DebugConsolePageBase = new("DebugConsolePage", Page),
                    DebugConsoleTabPanel = new("DebugConsoleTabPanel", TabPanel),
                }
        );

    /// <summary>The frames per second, on a dark pill at the left edge, clear of the HUD.</summary>
    public static Template<FrameRateOverlay> FrameRateOverlay { get; } =
        new(
            "FrameRateOverlay",
            () =>
            {
                // One step below the console's own order, so the two canvases never share a place.
                // The type is written with its namespace because the method named Canvas in this
                // class hides the short name.
                var root = Engine.Interface.Canvas.CreateScreen("FrameRate", CanvasOrder.DebugConsole - 1).RectNode;
                var pill = root.AddPill("Back").At(Anchor.Left, 24, 240).Pivoted(Anchor.Left).Size(240, 76);
                var text = pill.AddLabel("Rate", "", TextStyles.Number).Stretch();
                return root.Add(new FrameRateOverlay { Text = text });
            }
        );

    /// <summary>
    /// The bottom edge adds Faces.Lip to the usual 20, as the sheet and the labels also do, so the
    /// contents keep clear of the card's lower rim.
    /// </summary>
    private static Edges PanelPadding => new(20, 0, 20, 20 + Faces.Lip);

    private static DebugConsoleCanvas Canvas()
    {
        var root = Engine.Interface.Canvas.CreateScreen("DebugConsole", CanvasOrder.DebugConsole).RectNode;
        // Added before the sheet, so that the sheet is drawn over it.
        root.AddImage("Backdrop", Sprite.White, Palette.Backdrop).Stretch();
        var sheet = root.AddCard("Sheet", Palette.Night).Stretch(new Edges(24, 60, 24, 60));
        // The component gets this inner rect and not the sheet, so whatever the console adds stays
        // 16 inside the card's edges.
        var content = sheet.AddRect("Content").Stretch(new Edges(16, 16, 16, 16 + Faces.Lip));
        return root.Add(new DebugConsoleCanvas { ContentArea = content });
    }

    private static DebugConsoleTabPanel TabPanel()
    {
        var root = new RectNode().Stretch();
        var buttons = root.AddRect("Tabs").At(Anchor.Top).StretchX().High(RowHeight).Row(8);
        // The pages start below the tab strip: 104 for the row plus a gap of 16 puts their top at
        // 120. A change of RowHeight moves both together.
        var pages = root.AddRect("Pages").Stretch(new Edges(0, RowHeight + 16, 0, 0));
        return root.Add(new DebugConsoleTabPanel { ContentArea = pages, Buttons = buttons });
    }

    private static DebugConsolePageBase Page()
    {
        // The component sits on the root, but its ContentArea is the content of the scroll view,
        // so controls added to a page stack in the column and scroll. Adding them to the root
        // would bypass both.
        var root = new RectNode().Stretch();
        var scroll = root.AddScrollView("Scroll").Stretch();
        scroll.Content.Column(16, new Edges(0, 0, 0, 24), Anchor.Top);
        return root.Add(new DebugConsolePageBase { ContentArea = scroll.Content });
    }

    /// <summary>
    /// Builds the card, lets layOut arrange its body, then adds the header and passes the pieces to
    /// wire, which returns the component to put on the body. The body is thus the card, the
    /// component's node and its ContentArea at once. The header is a child of that same node, so
    /// code that walks or clears the content's children meets the header too.
    /// </summary>
    private static T Panel<T>(Action<RectNode> layOut, Func<(RectNode Body, Button Header, Label Label), T> wire)
        where T : DebugConsolePanelBase
    {
        var body = new RectNode().StretchX().With(new Image { Sprite = Faces.Card(Palette.Cream) });
        layOut(body);
        // Floating keeps the header out of the column, row or grid that layOut gave the body, so
        // it can be pinned across the top. Its side insets of 20 match PanelPadding.
        var header = body.AddButton("Header", null).Floating().At(Anchor.Top).StretchX(20, 20);
        // The height comes from the component's base class, so the header drawn here and the
        // panel's own code use one number.
        header.High(DebugConsolePanelBase.HeaderHeight);
        var label = header.AddCaption(null, TextStyles.Strong, "Label").Stretch().Aligned(Anchor.Left);
        return body.Add(wire((body, header, label)));
    }

    /// <summary>A button that fills the width that its row gives it.</summary>
    private static (RectNode Root, Button Button) Face(Color color)
    {
        // Image and button share one node. Callers get both, since they add children and their
        // component to the node but wire the button.
        var root = new RectNode().StretchX().High(RowHeight).With(new Image { Sprite = Faces.Button(color) });
        return (root, root.Add(new Button()));
    }

    private static DebugConsoleButton Button()
    {
        var (root, button) = Face(ButtonColor);
        // A gold face over the whole button, added before the label so that the text stays on top,
        // and untouchable so that it takes no presses from the button. Its node goes to the
        // component as FocusElement.
        var focus = root.AddImage("Focus", Faces.Button(Palette.Gold)).Untouchable().Stretch();
        var label = AddControlLabel(root);
        return root.Add(
            new DebugConsoleButton
            {
                LabelText = label,
                Button = button,
                FocusElement = focus.Node,
            }
        );
    }

    private static DebugConsoleInputButton InputButton()
    {
        var row = new RectNode().StretchX().High(RowHeight).Row(12);
        // The field keeps a fixed width and the button stretches over the rest: in a row 900 wide,
        // 900 - 260 - 12 leaves 628 for the button.
        var field = row.AddTextField("Input", Faces.Well(Palette.Sand), TextStyles.Strong).Wide(260).StretchY();
        var button = row.AddButton("Button", Faces.Button(Palette.Green)).StretchX().StretchY();
        var label = AddControlLabel(button);
        return row.Add(
            new DebugConsoleInputButton
            {
                LabelText = label,
                Button = button,
                InputField = field,
            }
        );
    }

    private static DebugConsoleToggleButton ToggleButton()
    {
        var (root, button) = Face(Palette.Slate);
        // Label and check stand side by side here, so the label is a row item and does not use
        // AddControlLabel, which would stretch it over the whole face. The padding leaves 104 - 4
        // - 4 - Faces.Lip of height for the check of 64.
        root.Row(12, new Edges(24, 4, 24, 4 + Faces.Lip));
        var label = root.AddCaption(null, ControlText, "Label").StretchX().Aligned(Anchor.Left);
        var indicator = root.AddIcon("On", Glyphs.Check, 64);
        return root.Add(
            new DebugConsoleToggleButton
            {
                LabelText = label,
                Button = button,
                ToggleIndicator = indicator.Node,
            }
        );
    }

    /// <summary>Long names, such as those of store products, take a second line.</summary>
    private static Label AddControlLabel(IHasRect button)
    {
        var label = button.AddLabel("Label", "", ControlText).Stretch(new Edges(16, 4, 16, 4 + Faces.Lip));
        // Lets the text shrink to half its size at most when a name still does not fit.
        label.MinScale = 0.5f;
        return label;
    }

    private static DebugConsoleInfo Info()
    {
        // The component goes on the label's own node, not on the RectNode made first, which is
        // there to give AddLabel a parent.
        var label = new RectNode().AddLabel("Info", style: TextStyles.Body).StretchX().Aligned(Anchor.Left);
        return label.Node.Add(new DebugConsoleInfo { LabelText = label });
    }
}
