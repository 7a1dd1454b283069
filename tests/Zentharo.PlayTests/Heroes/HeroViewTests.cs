/*
 * Checks that what the player sees of the hero, his skin, tools, health bar and hit effects, keeps
 * up with his state through death, teleports, wounds and a change of skin. The tests write
 * components directly and, for health and skins, report the change to the ChangesManager. ViewOf
 * fetches the current view, and AssertWholeAndFree is the common check that he is fully restored
 * and can move.
 */
using Zentharo.Game.Config.Maps;

namespace Zentharo.PlayTests.Heroes;

public sealed class HeroViewTests
{
    [Fact]
    public void A_hero_who_falls_with_the_joystick_held_stays_put_and_gets_up_at_the_chosen_point()
    {
        using var game = GameDriver.Start(Grounds.Horseshoe);
        // The joystick stays held through the fall, so an unchanged position later shows that a
        // dead hero ignores it.
        game.Steer(Vector3.UnitX);
        var (hero, fellAt, respawn) = (game.Hero, game.HeroPosition, game.Hero.Get<C_Respawn>());

        // The fall is staged by hand: no health, not alive, and respawn enabled; the requested
        // state below then starts the despawn.
        hero.Set(new C_HealthPoints(0)).SetEnabled<C_IsAlive>(false).SetEnabled<C_Respawn>(true);
        respawn.RequestedState = RespawnState.DespawnJustStarted;
        game.Run(0.2f);
        Assert.Equal("Death", ViewOf(game).Skin.Animator.CurrentState);
        game.RunUntil(() => respawn.CurrentState == RespawnState.Despawned, seconds: 2);
        Assert.Equal(fellAt, game.HeroPosition);
        Assert.True(hero.IsEnabled<C_CanRespawn>());
        Assert.False(ViewOf(game).HealthBar.Node.ActiveSelf);

        // The popup is closed unanswered, so that the test can choose the spawn point itself.
        game.Find<Game.UI.Heroes.RevivePopup>().Close(instant: true);
        (respawn.RequestedState, respawn.SpawnPointId) = (
            RespawnState.SpawnJustStarted,
            game.Content.Index.Tag("planet02/far")
        );
        game.RunUntil(() => !hero.IsEnabled<C_Respawn>(), seconds: 2);
        Assert.Equal(new HexCoords(0, 2).ToFloat3(), game.HeroPosition);
        // The collider has to move with him, or he would still be hit and blocked where he fell.
        Assert.Equal(game.HeroPosition, hero.Buffer<CS_Collider>()[0].Collider.LocalTransform.Position);
        AssertWholeAndFree(game);
    }

    [Theory]
    [InlineData("planet02", "far")]
    [InlineData("lab", "corner")]
    public void A_teleport_puts_the_hero_on_its_point(string map, string point)
    {
        using var game = GameDriver.Start(Grounds.Horseshoe);

        var target = game.Content.Index.Object<MapPointConfig>($"{map}/{point}");
        var commands = new CommandBuffer(game.World);
        game.World.Services.Get<TeleportationManager>().Teleport(target.FullIdTag, commands);
        // The teleport is only recorded in the buffer until this call applies it.
        commands.Playback();
        game.WaitForMap();
        // A teleport uses the respawn component as well, and on the same map it is the sign that
        // he has arrived.
        game.RunUntil(() => !game.Hero.IsEnabled<C_Respawn>());
        game.Run(1);

        Assert.Equal(map, game.MapId);
        Assert.Equal(target.Position, game.HeroPosition);
        AssertWholeAndFree(game);
    }

    [Fact]
    public void The_bar_shows_a_wound_and_only_a_monster_s_blow_throws_sparks()
    {
        using var game = GameDriver.Start(TestContent.Bare);
        var (view, health) = (ViewOf(game), game.Hero.Get<C_MaxHP>().Value);
        Assert.False(view.HealthBar.Node.ActiveSelf);

        Wound(LastDamageSourceType.Obstacle);
        Assert.True(view.HealthBar.Node.ActiveSelf);
        Assert.Equal(health - 1, view.HealthBar.CurrentValue);
        Assert.Null(view.HitEffectParent.GetInChildren<EffectView>());

        Wound(LastDamageSourceType.Monster);
        Assert.NotNull(view.HitEffectParent.GetInChildren<EffectView>());
        game.RunUntil(() => view.HitEffectParent.GetInChildren<EffectView>() is null, seconds: 1);

        // The source is set before the health drops, since it decides whether sparks fly. Each
        // call takes one point, and the single step lets the view react.
        void Wound(LastDamageSourceType source)
        {
            game.Hero.Set(new C_LastDamageSourceType(source)).Get<C_HealthPoints>().HealthPoints--;
            game.World.Services.Get<ChangesManager>().AppendChanges<C_HealthPoints>(game.Hero);
            game.Step();
        }
    }

    [Fact]
    public void Another_skin_takes_over_the_tools_and_the_work()
    {
        using var game = GameDriver.Start(
            Grounds.Quarry.WithSettings(
                """{ "SkinSettings": { "+SkinSettingsList": [{ "Id": 99, "NameInEditor": "Skin_Explorer", "Icon": "Skin_Explorer" }] } }"""
            )
        );
        // The skin is kept from before the change, to check that it is hidden and has handed over
        // its tools.
        var (skins, first) = (game.World.Single<C_Skins>(), ViewOf(game).Skin);

        skins.Get<C_Skins>().SelectedId = 99;
        game.World.Services.Get<ChangesManager>().AppendChanges<C_Skins>(skins);
        game.Gather("tree");

        Assert.False(first.Node.ActiveInHierarchy);
        Assert.Empty(first.ToolParent.Children);
        // Four is all the wood in the tree, so the new skin did the whole job.
        Assert.Equal(4, game.Held(ItemType.Wood));
        AssertWholeAndFree(game);
    }

    [Fact]
    public void The_windows_get_a_record_of_the_skin_that_is_worn()
    {
        using var game = GameDriver.Start(TestContent.Bare);
        var skins = game.World.Services.Get<SkinItemDataManager>();

        var worn = skins.GetSkinItemDataById(game.World.Singleton<C_Skins>().SelectedId, isShowButtons: false);

        Assert.True(worn is { IsSelected: true, IsObtained: true, IsShowButtons: false, SkinViewKey: "Skin_Explorer" });
        // Announced before the call, because the driver fails a script on an error it does not
        // expect.
        game.ExpectError("Do not contains skin data for id 99");
        Assert.Null(skins.GetSkinItemDataById(99, isShowButtons: true));
    }

    private static HeroView ViewOf(GameDriver game) => game.Hero.Get<C_HeroView>().View;

    /// <summary>
    /// Whole means that no dissolve is left and exactly one tool shows; free means that a short
    /// walk moves him. The walk comes last because it changes his position.
    /// </summary>
    private static void AssertWholeAndFree(GameDriver game)
    {
        Assert.Equal(0, ViewOf(game).Skin.DissolveEffect.Amount);
        Assert.Single(ViewOf(game).ToolParent.Children, tool => tool.ActiveInHierarchy);
        var start = game.HeroPosition;
        game.Walk(-Vector3.UnitZ, 0.1f);
        Assert.NotEqual(start, game.HeroPosition);
    }
}
