using System.Diagnostics;
using Zentharo.Engine.Entities;
using Zentharo.Engine.Interface;
using Zentharo.Engine.Scenes;
using Zentharo.Game.UI.Contracts;
using Zentharo.Game.UI.Windows;
using Zentharo.Testing.Driving;
using Zentharo.Testing.Stories;

namespace Zentharo.Benchmarks.Scenarios;

/// <summary>
/// Whole undrawn frames of the shipped first planet, halfway through its quests, with the hero standing at the
/// sawmill and its card open, beside the same view with the hero a step back and the card shut. Every sign of the view
/// has had time to show. An open card may cost a fifth more, neither allocates, and the open card's place is not searched
/// for again while the hero stands.
/// </summary>
public sealed class CardFrames : IScenario
{
    // The machine's busy spells fall on both sides, each of which gets its best round; the first round only warms up.
    private const int Rounds = 6;
    private const int Frames = 300;
    private const string Machine = "sawmill";

    public string Name => "card";

    public IEnumerable<Figure> Run()
    {
        using var game = Monkey.Start(CampaignPoint.MidFirstPlanet, seed: 1);
        PutAwayWindows(game);
        var machine = game.Entity(Machine).Get<LocalTransform>().Position;
        game.WalkTo(Machine, until: () => OpenCard(game) is not null);
        game.StopWalking();
        var pad = game.HeroPosition;
        var away = pad + Vector3.Normalize((pad - machine) with { Y = 0 }) * 2.5f;

        List<Stand> open = [],
            shut = [];
        for (var round = 0; round < Rounds; round++)
        {
            game.WalkTo(Machine, until: () => OpenCard(game) is not null);
            var atMachine = StandAndTime(game);
            game.WalkTo(away);
            var stepBack = StandAndTime(game);
            if (round > 0)
                (open, shut) = ([.. open, atMachine], [.. shut, stepBack]);
        }
        if (open.Any(stand => !stand.CardOpen) || shut.Any(stand => stand.CardOpen))
            throw new InvalidOperationException(
                $"The card was not open at the machine and shut a step back: {string.Join(", ", open)} / {string.Join(", ", shut)}"
            );

        var (withCard, without) = (open.Min(stand => stand.Median), shut.Min(stand => stand.Median));
        yield return new("HUD boxes on the screen", game.SceneObjects.HudFootprint.Boxes.Length, "");
        yield return new("signs shown, card open", open.Min(stand => stand.Signs), "");
        yield return new("signs shown, card shut", shut.Min(stand => stand.Signs), "");
        yield return new("frame with the card open: median", withCard, "ms");
        yield return new("frame with the card shut: median", without, "ms");
        yield return new("card open against shut: median", withCard / without, "x", AtMost: 1.2);
        // Standing still, nothing calls for a search: a turning shine of the HUD counts by the box of its whole turn.
        yield return new(
            "card open: searches for its place in a stand",
            open.Average(stand => stand.Searches),
            "",
            AtMost: 1
        );
        // A save or a timer's text now and then allocates on either side; what the card allocates shows in every stand.
        var (openBytes, shutBytes) = (open.Min(stand => stand.Bytes), shut.Min(stand => stand.Bytes));
        yield return new("card open: allocated per frame, least of the stands", openBytes, "bytes");
        yield return new("card shut: allocated per frame, least of the stands", shutBytes, "bytes");
        yield return new("allocated per frame by the open card", openBytes - shutBytes, "bytes", AtMost: 0);
    }

    private sealed record Stand(double Median, double Bytes, int Signs, int Searches, bool CardOpen);

    private static ContractUIPanelView? OpenCard(GameDriver game) =>
        game.FindAll<ContractUIPanelView>().FirstOrDefault(card => card.IsOpen);

    /// <summary>Closes what a start puts over the view, such as the daily rewards.</summary>
    private static void PutAwayWindows(GameDriver game)
    {
        game.Run(seconds: 1);
        while (game.FindAll<WindowBase>().FirstOrDefault() is { } window)
        {
            game.Click($"{window.GetType().Name}/Close");
            game.Run(seconds: 0.5f);
        }
    }

    /// <summary>Stands still until the signs have settled, then times each frame.</summary>
    private static Stand StandAndTime(GameDriver game)
    {
        game.StopWalking();
        game.Run(seconds: 2);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var searches = OpenCard(game)?.PlaceSearches ?? 0;
        var times = new double[Frames];
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Step();
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(times);

        var signs = game.FindAll<Canvas>()
            .Count(canvas =>
                canvas is { Space: CanvasSpace.World, Visibility: > 0 }
                && canvas.Root == canvas
                && canvas.Node.ActiveInHierarchy
                && Camera.Main!.IsNearView(canvas.Node.Position)
            );
        var card = OpenCard(game);
        return new(
            times[Frames / 2],
            (double)bytes / Frames,
            signs,
            card?.PlaceSearches - searches ?? 0,
            card is not null
        );
    }
}
