/*
 * Covers views that several parts of the game share: the screen fader, the area shown around a
 * usable object, and the skin preview. The tests call these objects directly inside a running
 * session and step the game where a change needs a frame to show. Much of what they check is what
 * remains afterwards: a cleared fader, no leftover area, and pooled views restored to their normal
 * state.
 */
using Zentharo.Game.Config;

namespace Zentharo.PlayTests;

public sealed class SharedViewTests
{
    [Fact]
    public void A_fade_that_interrupts_another_completes_it_and_the_end_of_a_session_clears_it()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var fader = ManagerFactory.GetManager<FaderManager>();
        var isFirstDone = false;
        fader.FadeOut(1, () => isFirstDone = true);
        game.Run(seconds: 0.2f);

        // Interrupts the first fade after 0.2 of its 1 second. No step follows before the
        // assertion, so the callback must run inside this call.
        fader.FadeIn(0.5f, disableAfter: false);
        Assert.True(isFirstDone);
        game.Run(seconds: 1);
        Assert.True(fader.IsFadeIn);

        // A screen left covered does not outlast its session.
        ManagerFactory.GetManager<UIManager>().Reset();
        game.Step();
        Assert.Equal((false, false), (fader.IsFadeIn, game.SceneObjects.FaderView.Node.ActiveSelf));
    }

    [Fact]
    public void An_interaction_area_is_shown_once_and_only_while_its_object_can_be_used()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        // The area is created under this node, so its number of children tells how many areas are
        // shown.
        var (thing, parent) = (game.World.Create(), Scene.Add(new Node("Thing")));
        thing.AddBuffer<CS_InteractableColliders>(enabled: false);
        var config = new InteractionAreaConfig
        {
            Visibility = true,
            Angle = 90,
            DistanceFromObjectCenter = 2,
        };
        var display = new InteractionAreaDisplay(thing, config, parent);

        // The states are applied one after another to the same display. The repeated true must not
        // add a second area, and the last one must bring the area back after it was removed.
        Assert.Equal([0, 1, 1, 0, 1], new[] { false, true, true, false, true }.Select(AreasWhenUsable));
        // An angle of 90 and a distance of 2 put the area at 2 on the X axis.
        Assert.InRange(Vector3.Distance(new(2, 0, 0), display.View!.AreaTransform.Position), 0, 0.001f);
        display.Dispose();
        // After disposal the same change no longer creates an area.
        Assert.Equal(0, AreasWhenUsable(true));

        int AreasWhenUsable(bool isUsable)
        {
            thing.SetEnabled<CS_InteractableColliders>(isUsable);
            // Enabling the component and reporting the change are separate calls; the step then
            // lets the report be handled.
            ManagerFactory.GetManager<ChangesManager>().AppendChanges<CS_InteractableColliders>(thing);
            game.Step();
            return parent.Children.Count;
        }
    }

    [Fact]
    public void The_skin_preview_holds_one_tool_and_returns_its_views_fit_for_the_map()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var preview = game.SceneObjects.SkinRenderView;

        preview.SpawnSkinView("Skin_Explorer", () => preview.SetToolForSkin("Axe_03"));
        // Asked for while the spawn callback also sets a tool. Whichever comes first, only the
        // later wish may remain in the hand.
        preview.SetToolForSkin("Sword_01");
        game.Step(2);
        var skin = preview.CurrentView!;
        var tool = Assert.Single(skin.ToolParent.Children);
        Assert.Equal(("Sword_01", RenderLayers.SkinPreview), (tool.Name, tool.Layer));
        // As a hero who fell in a raid leaves it.
        skin.DissolveEffect.DissolveImmediately();
        skin.Freeze();
        skin.ToolParent.SetActive(false);
        preview.DespawnSkin();

        // Both nodes must have left the preview layer, or the main camera would not draw them on
        // the map.
        Assert.All([skin.Node, tool], node => Assert.True(Camera.Main!.Sees(node.Layer)));
        Assert.Equal((0f, true, true), (skin.DissolveEffect.Amount, skin.Animator.Enabled, skin.ToolParent.ActiveSelf));
        // Giving back a skin that was shown switches the preview camera on.
        Assert.True(preview.SelfCamera.IsRunning);
    }
}
