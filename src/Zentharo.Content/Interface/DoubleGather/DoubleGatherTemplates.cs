/*
 * Builds the two faces of double gathering: a popup and a HUD button. Both trees hold an idle and
 * a running branch side by side, with the running one hidden at first, and hand both to a view
 * that can switch between them. The popup reaches its root through the frame's Finish, while the
 * HUD button adds its view to its own root and returns it, so the caller can reach the node
 * through the view.
 */
using Zentharo.Content.Interface.Icons;
using Zentharo.Game.UI.DoubleGather;

namespace Zentharo.Content.Interface.DoubleGather;

public static class DoubleGatherTemplates
{
    public static DoubleGatherPopup Popup()
    {
        var frame = new PopupFrame("double_gather_title", Palette.Purple);
        var body = frame.Body;
        body.AddShowpiece(ToolIcons.UniversalTool, 260, Color.Hex(0xBFF4FF));

        // Idle and running are siblings in the body, and the running one starts hidden, so a fresh
        // popup shows the offer with its purchase buttons.
        var idle = body.AddRect("NotActive").StretchX().Column(28);
        idle.AddParagraph("double_gather_text");
        var buttons = idle.AddPurchaseButtons();

        var running = body.AddRect("Active").StretchX().Column(28).Hidden();
        running.AddParagraph("double_gather_active_text");
        var timer = running.AddTimer("Timer", 320);
        return frame.Finish(
            new DoubleGatherPopup
            {
                NotActivePanel = idle,
                ActivePanel = running,
                PurchaseButtonsView = buttons,
                TimerPanelView = timer,
            }
        );
    }

    /// <summary>For the HUD: the tool under a shine while the bonus runs, or an invitation to start it.</summary>
    public static DoubleGatherPanelView AddHudButton(RectNode parent)
    {
        // The size equals HudLayout.OfferButtonRoom, the room PanelPlaces reckons with for a
        // button in the offers' column.
        var root = parent.AddRect("DoubleGather").Size(190, 200);
        var button = root.AddButton<SoundButton>("Open", null).Stretch();

        var idle = button.AddRect("NotEnabled").Stretch();
        idle.AddRays(200, Color.Hex(0xBFF4FF)).At(0, 16).Alpha = 0.45f;
        idle.AddIcon("Icon", ToolIcons.UniversalTool, 140).At(0, 16).Untouchable();
        idle.AddPill("Factor", Palette.Purple)
            .Size(112, 60)
            .At(Anchor.Bottom, 0, 6)
            .AddCaption(null, TextStyles.Number)
            .Text = "x2";
        // A child of the idle branch, so it disappears with that branch even when it has been
        // switched on.
        var notice = idle.AddBadge("!").CenterOn(Anchor.TopRight, -24, -20).Hidden();

        var running = button.AddRect("Enabled").Stretch().Hidden();
        // Turned and faded by the view itself.
        var shine = running.AddIcon("Shine", Faces.Rays, 240).At(0, 16).Untouchable();
        shine.Color = Palette.Gold;
        running.AddIcon("Icon", ToolIcons.UniversalTool, 150).At(0, 16).Untouchable();
        // Hangs on the button, not on the running branch, so hiding that branch does not hide it.
        // It therefore starts hidden by itself and goes to the view as a separate part.
        var timer = button.AddTimer("Timer", 190).At(Anchor.Bottom).Hidden();
        return root.Add(
            new DoubleGatherPanelView
            {
                NotEnabledView = idle,
                EnabledView = running,
                EnabledShine = shine,
                TimerPanelView = timer,
                Button = button,
                NotificationIconParent = notice.RectNode,
            }
        );
    }
}
