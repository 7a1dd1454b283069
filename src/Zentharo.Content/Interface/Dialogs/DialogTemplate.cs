using Zentharo.Content.Interface.Hud;
using Zentharo.Game.UI.Dialogs;

namespace Zentharo.Content.Interface.Dialogs;

/// <summary>The dialog panel, its bubbles and its spacers.</summary>
public static class DialogTemplate
{
    private const float PanelWidth = 1040;
    private const float ColumnWidth = 960;
    private const float PortraitSize = 216;

    /// <summary>With the gap to the next one. Three lines of text fit.</summary>
    private const float LineHeight = 236;

    /// <summary>Empty above the first bubble, so that each new one appears at the bottom.</summary>
    private const float Headroom = 2 * LineHeight;

    private const float HintHeight = 76;

    /// <summary>The hint's distance from the bottom of the safe area, clear of the HUD's bottom bar.</summary>
    private const float HintLift = HudLayout.BottomBarHeight + 12;

    private static readonly Color HeroBlue = Color.Hex(0xD5EEFF);
    private static readonly Sprite HeroTail = Tail(HeroBlue);
    private static readonly Sprite OthersTail = Tail(Palette.Cream);

    public static void Register()
    {
        AssetCatalog.Add(new Template<DialogNodeView>("DialogNode_Left", () => Bubble(isHero: false)));
        AssetCatalog.Add(new Template<DialogNodeView>("DialogNode_Right", () => Bubble(isHero: true)));
        AddSpacer("DialogSpacer_FirstEmpty", Headroom + LineHeight);
        AddSpacer("DialogSpacer_FirstNotEmpty", Headroom);
        AddSpacer("DialogSpacer_ChangeSide", LineHeight);
        AddSpacer("DialogSpacer_Empty", LineHeight);
    }

    /// <summary>On a canvas of its own: a scenario may hide the HUD and lock the input while people talk.</summary>
    public static DialogViewController Add()
    {
        var canvas = Canvas.CreateScreen("Dialogs", CanvasOrder.Dialog).RectNode;
        var root = canvas.AddRect("Dialog").Stretch().Hidden();
        root.AddImage("Dim", Sprite.White, Palette.Backdrop.WithAlpha(0.4f)).Stretch();

        var area = root.AddRect("SafeArea").Stretch().With(new SafeAreaAdapterWithAd());
        var scroll = area.AddScrollView("Lines")
            .Size(PanelWidth, Headroom + LineHeight)
            .At(Anchor.Bottom, 0, HintLift + HintHeight + 18);
        scroll.Content.Row(PanelWidth - 2 * ColumnWidth, 0, Anchor.Top);
        var hint = area.AddPill("Hint", Palette.Ink)
            .At(Anchor.Bottom, 0, HintLift)
            .High(HintHeight)
            .Row(14, new Edges(36, 0, 28, 0));
        hint.AddCaption("dialog_next", TextStyles.Small);
        hint.AddIcon("Arrow", Glyphs.Play, 40);

        var next = root.AddButton<SoundButton>("Next", null).Stretch();
        next.SinksIn = false;
        var panel = new DialogPanelView
        {
            NextNodeButton = next,
            Scroll = scroll,
            LeftSide = scroll.Content.AddRect("Left").Wide(ColumnWidth).Column(),
            RightSide = scroll.Content.AddRect("Right").Wide(ColumnWidth).Column(),
        };
        var controller = root.Add(new DialogViewController { DialogPanel = root.Add(panel) });
        Scene.Add(canvas);
        return controller;
    }

    private static void AddSpacer(string key, float height) =>
        AssetCatalog.Add(
            new Template<DialogEmptyNodeView>(
                key,
                () => new RectNode().Size(ColumnWidth, height).Add(new DialogEmptyNodeView { DefaultHeight = height })
            )
        );

    private static DialogNodeView Bubble(bool isHero)
    {
        var root = new RectNode()
            .Wide(ColumnWidth)
            .Row(18, new Edges(0, 6))
            .With(new LayoutElement { MinHeight = LineHeight });
        var portrait = root.AddIcon("Portrait", null, PortraitSize);
        var (color, tail, speaker) = isHero
            ? (HeroBlue, HeroTail, Anchor.Right)
            : (Palette.Cream, OthersTail, Anchor.Left);
        var size = new LayoutElement { MinHeight = 160 };
        var bubble = root.AddCard("Bubble", color)
            .Wide(ColumnWidth - PortraitSize - 18)
            .Pivoted(speaker)
            .Column(0, new Edges(34, 20, 30, 18 + Faces.Lip))
            .With(size);
        bubble.AddIcon("Tail", tail, 56).Floating().CenterOn(speaker, isHero ? -1 : 1, 4).Turned(isHero ? 180 : 0);
        // Filling the bubble, so that a bubble held to its height shrinks the text rather than letting it out.
        var text = bubble.AddParagraph(null, TextStyles.Body with { Size = 40 }).StretchY().Aligned(Anchor.TopLeft);
        if (isHero)
            bubble.Node.SiblingIndex = 0;
        return root.Add(
            new DialogNodeView
            {
                DefaultHeight = LineHeight,
                Avatar = portrait,
                SpeechBubble = bubble.Node,
                BubbleSize = size,
                Text = text,
            }
        );
    }

    /// <summary>Points left, and covers the card's outline where it joins it.</summary>
    private static Sprite Tail(Color color) =>
        Pen.Icon(
            "BubbleTail",
            pen => pen.Mark(Palette.Ink, "M52 10 L4 50 L52 90Z").Mark(color, "M70 9 L21 50 L70 91Z")
        );
}
