using Zentharo.Game.Config;

namespace Zentharo.PlayTests.Obstacles;

/// <summary>
/// A person speaks to a hero who walks up to him from any side, as the arrow leads him, and not only from the spot in
/// front of him.
/// </summary>
public sealed class PersonRingTests
{
    /// <summary>Each one whom a quest of the junk planet sends the hero to, at the quest that sends him.</summary>
    [Theory]
    [InlineData("meet_settler", "settler")]
    [InlineData("checkpoint", "agent")]
    [InlineData("junk_robot", "broken_robot")]
    public void A_person_speaks_to_a_hero_who_walks_up_beside_or_behind_him(string quest, string person)
    {
        using var game = GameDriver.StartAtQuest(quest);
        game.HearOut();
        var body = game.Entity(person).Get<LocalTransform>();
        var front = Vector3.Transform(Vector3.UnitZ, body.Rotation);
        // The spot most nearly behind him that the hero can reach, a metre clear of his ring or at least half a
        // metre, by a way that keeps clear of it, wide enough for the corners that a walk cuts; at worst one at his
        // side. A ring that reaches far round a person in a corner leaves no way behind him that it does not hear.
        var ring = game.Entity(person).Buffer<CS_InteractableColliders>()[0].Collider;
        ColliderData[] keepOut = [ring with { WidthOrRadius = ring.WidthOrRadius + 0.3f }];
        var touch = ring.WidthOrRadius + game.Hero.Buffer<CS_Collider>()[0].Collider.WidthOrRadius;
        var behind = (
            from turn in (int[])[0, 30, -30, 60, -60, 90, -90]
            let away = Vector3.Transform(-front, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180))
            from clear in (float[])[1, 0.5f]
            select body.Position + away * (touch + clear)
        ).First(spot => new PathFinder(game.World, keepOut).Find(spot, 0.3f) is not null);
        Assert.True(Vector3.Dot(Vector3.Normalize(behind - body.Position), front) < 0.01f);

        // The way round the camp may pass the suit stand, whose window a player shuts and walks on.
        bool IsAWindowOpen() => game.FindAll<WindowBase>().Any(window => window.Node.ActiveInHierarchy);
        for (var tries = 0; tries < 3 && Vector3.Distance(game.HeroPosition, behind) > 0.3f; tries++)
        {
            game.WalkTo(behind, reach: 0.3f, until: IsAWindowOpen, keepOut: keepOut);
            game.CloseWindows();
        }
        var talk = game.Entity(person);
        Assert.False(talk.IsEnabled<C_Interaction>());
        // Straight at him, for at most a second and a half: the talk, once it starts, takes the screen.
        for (var frame = 0; frame < 90 && !talk.IsEnabled<C_Interaction>(); frame++)
            game.Steer(body.Position - game.HeroPosition);
        game.StopWalking();

        Assert.True(talk.IsEnabled<C_Interaction>());
    }
}
