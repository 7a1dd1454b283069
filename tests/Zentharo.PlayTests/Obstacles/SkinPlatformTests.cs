/*
 * Builds a map with a single platform from inline JSON and checks it in two steps: the figure
 * under SkinParent turns while its Animator is off, then a walk to the stand brings up
 * SkinInfoWindow together with one SkinsWindow.
 */
using Zentharo.Game.UI.Skins;

namespace Zentharo.PlayTests.Obstacles;

public sealed class SkinPlatformTests
{
    [Fact]
    public void A_skin_platform_turns_a_still_stone_figure_of_its_suit_and_opens_that_suit_to_the_hero()
    {
        using var game = GameDriver.Start(
            Arena
                .Field(hexesAround: 1)
                .WithOnMap(
                    """{ "Obstacles": [{ "Id": "stand", "Type": "SkinPlatform", "Hex": "0_0", "At": [0, 2.5], "Rotation": 180, "AdditionalConfig": { "SkinPlatform": { "SkinId": 6 } } }] }"""
                )
        );
        var platform = game.Find<ObstacleSkinPlatformView>();
        // The figure is awaited because the lookup on the next line takes it as present.
        game.RunUntil(() => platform.SkinParent.GetInChildren<HeroSkinView>() is not null);
        var figure = platform.SkinParent.GetInChildren<HeroSkinView>()!;
        var turn = platform.SkinParent.Rotation;
        // The rotation is compared across half a second of play, so the turn must come from the
        // parent node and not from an animation.
        game.Run(0.5f);
        Assert.NotEqual(turn, platform.SkinParent.Rotation);
        Assert.False(figure.Animator.Enabled);
        // Cast in stone, so that a hero in that suit is not taken for the statue.
        Assert.All(figure.Node.GetAllInChildren<MeshRenderer>(), part => Assert.True(part.Flash.A > 0.5f));

        game.WalkTo("stand", until: () => game.FindAll<SkinInfoWindow>().Count > 0);

        Assert.Single(game.FindAll<SkinsWindow>());
        Assert.Equal("Knight", game.Find<SkinInfoWindow>().SkinName.Text);
    }
}
