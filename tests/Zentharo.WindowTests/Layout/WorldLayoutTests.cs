using Zentharo.Engine.Entities;
using Zentharo.Game.Config.Maps;
using Zentharo.Game.Config.Quests;
using Zentharo.Game.Config.Settings;
using Zentharo.Game.Foundation;
using Zentharo.Game.Foundation.Pooling;
using Zentharo.Game.UI.Dialogs;
using Zentharo.Game.UI.Maps;
using Zentharo.Game.UI.Quests;
using Zentharo.Game.UI.Raids;
using Zentharo.Game.UI.Signs;
using Zentharo.Game.Views.Effects;
using Zentharo.Game.Views.Quests;
using Zentharo.Game.World.Components;
using Zentharo.Platform;
using Zentharo.Testing.Stories;

namespace Zentharo.WindowTests.Layout;

/// <summary>
/// The first planet played past its first monster to the coral isle and the highlands' dock, at the shapes of screen that
/// players hold and in each language: what floats over the world keeps clear of the HUD and of each other, a machine's
/// card opens clear of the HUD, and a player who stands on a platform that the quest points at reads what is left to pay.
/// </summary>
public sealed class WorldLayoutTests
{
    private const float Gap = 1;

    /// <summary>World units: the hero's model, with its antenna, and the quest's arrow.</summary>
    private const float HeroHeight = 1.9f,
        HeroHalfWidth = 0.45f,
        ArrowHalfSize = 0.5f;

    /// <summary>A sign that shows and hides again, or hides and shows again, sooner than this, in frames, blinks.</summary>
    private const int SteadyFrames = 4;

    /// <summary>Frames within which a sign that has room again must show.</summary>
    private const int ReturnFrames = 20;

    /// <summary>
    /// Pixels that an open card may move in a frame beyond its machine's move: it swells and settles by less as it
    /// pops in against the HUD.
    /// </summary>
    private const float CardJumpPixels = 40;

    [Theory]
    [InlineData(540, 960, "en")]
    [InlineData(540, 960, "es")]
    [InlineData(540, 960, "ja")]
    [InlineData(800, 1280, "en")]
    [InlineData(800, 1280, "es")]
    [InlineData(800, 1280, "ja")]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "es")]
    [InlineData(1280, 720, "ja")]
    public void Signs_cards_and_the_dialog_never_lie_on_the_hud_or_on_each_other(int width, int height, string language)
    {
        using var window = new DriverWindow(width, height);
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        Localizer.Current.Select(Localizer.Current.Find(language)!);
        List<string> faults = [];
        var shots = width == Screen.DefaultWidth;
        var setting = $"{language}, {width}x{height}";
        Dictionary<Canvas, (bool Shown, int Since)> seen = [];
        var (step, still, changed) = (0, "", 0);

        Look("start");
        Play(game, "first_wood", () => game.GatherUntilQuestEnds(ItemType.Wood));
        Play(game, "first_land", () => game.BuyWithItsPrice("1_0"));
        game.RunUntil(() => game.Find<DialogPanelView>().Node.ActiveInHierarchy);
        game.Run(1);
        Look("dialog");
        game.ClickThroughDialog();
        Play(game, "first_ore", () => game.GatherUntilQuestEnds(ItemType.Scarletite));
        Play(game, "second_land", () => game.BuyWithItsPrice("0_1"));
        Play(game, "sawmill_land", () => game.BuyWithItsPrice("1_1"));
        Play(
            game,
            "first_planks",
            () =>
            {
                Look("sawmill");
                Pan("sawmill-walk");
                game.Give(ItemType.Wood, 10);
                OpenCard("sawmill", "converter");
                StartTheCard();
            },
            hasDialog: true
        );
        Play(
            game,
            "bench_land",
            () =>
            {
                game.BuyWithItsPrice("2_-1");
                Look("bench");
            }
        );
        Play(
            game,
            "better_axe",
            () =>
            {
                game.Give(ItemType.Wood, 15);
                game.Give(ItemType.Scarletite, 5);
                OpenCard("axe_bench", "workbench", walk: "bench-approach");
                StartTheCard();
            }
        );
        Play(game, "monster_land", () => game.BuyWithItsPrice("0_2"));
        game.RunUntil(() => game.ActiveQuest.DescriptionKey == "first_fight");
        PutAwayAnnouncements(game);
        ReadDialog("monster-dialog");
        game.Run(1);
        Look("monster");
        Pan("monster-walk");
        Fight();
        Win();
        Play(
            game,
            "coral_bridge",
            () =>
            {
                game.BuyWithItsPrice("0_3");
                PutAwayAnnouncements(game);
                StandOnPlatform("0_4", "coral-bridge");
            }
        );
        Play(
            game,
            "coral_land",
            () =>
            {
                StandOnPlatform("-1_5", "coral-isle");
                game.BuyWithItsPrice("1_5");
            }
        );
        Play(
            game,
            "smelter_land",
            () =>
            {
                game.RunUntil(() => game.Find<DialogPanelView>().Node.ActiveInHierarchy);
                game.Run(1);
                Look("later-dialog");
                game.ClickThroughDialog();
                PutAwayAnnouncements(game);
                // The card offers half of what can be made.
                game.Give(ItemType.Scarletite, 20);
                OpenCard("smelter", "smelter");
                StartTheCard();
            }
        );
        Play(
            game,
            "highland_bridge",
            () =>
            {
                game.BuyWithItsPrice("3_-1");
                // The bridge brings the tools offer.
                PutAwayAnnouncements(game);
                StandOnPlatform("4_-2", "dock");
            }
        );

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));

        void Look(string name)
        {
            game.Run(0.5f);
            Check($"{name} ({setting})");
            if (shots)
                game.Screenshot($"world-layout-{name}-{language}");
        }

        // Line by line, as the bubbles stack up over the world and the HUD's badges beside it.
        void ReadDialog(string name)
        {
            var panel = game.Find<DialogPanelView>();
            game.RunUntil(() => panel.Node.ActiveInHierarchy);
            while (panel.Node.ActiveInHierarchy)
            {
                game.Run(1);
                Look(name);
                game.Click(panel.NextNodeButton);
                game.Step(5);
            }
        }

        // The camera follows the hero round the new land, and each frame of it is looked at.
        void Pan(string name)
        {
            Vector3[] ways =
            [
                Vector3.UnitX,
                Vector3.UnitZ,
                -Vector3.UnitX,
                -Vector3.UnitX,
                -Vector3.UnitZ,
                Vector3.UnitX,
            ];
            foreach (var way in ways)
            {
                game.Steer(way);
                for (var frame = 0; frame < 40; frame++)
                {
                    game.Step();
                    Check($"{name} ({setting})");
                    Watch($"{name} ({setting})");
                }
            }
            game.StopWalking();
            game.Run(0.5f);
            if (shots)
                game.Screenshot($"world-layout-{name}-{language}");
        }

        // Both health bars up, side by side.
        void Fight()
        {
            var hero = game.Hero.Get<C_HeroView>().View.HealthBar;
            game.WalkTo("first_monster", until: () => hero.Node.ActiveInHierarchy);
            for (var frame = 0; frame < 60; frame++)
            {
                game.Step();
                Check($"fight ({setting})");
                Watch($"fight ({setting})");
            }
            if (shots)
                game.Screenshot($"world-layout-fight-{language}");
        }

        // The mushroom is fought to its end, with the drag held towards it.
        void Win()
        {
            var mushroom = game.Entity("first_monster");
            game.RunUntil(
                () =>
                {
                    game.Steer(mushroom.Get<LocalTransform>().Position - game.HeroPosition);
                    return !mushroom.IsEnabled<C_IsAlive>();
                },
                seconds: 30
            );
            game.StopWalking();
            game.RunUntil(() => game.ActiveQuestState != QuestState.InProgress, seconds: 10);
            var card = game.Find<QuestUIController>().RewardQuestView;
            game.RunUntil(() => card.Node.ActiveInHierarchy);
            PutAwayAnnouncements(game);
            game.Click(card.CollectButton);
        }

        // With a third of the price in hand the hero stays on the platform, the quest's arrow over him, and must read
        // what is left to pay in every frame; then the rest is handed to him.
        void StandOnPlatform(string hex, string name)
        {
            var price = game.Content.Config.GetMapConfig(TestContent.StartMap).GetHexConfig(hex).UnlockRequirements;
            foreach (var part in price)
                game.Give(part.ItemType, part.Amount / 3);
            var platform = game.Platform(hex);
            game.WalkTo(platform);
            game.Run(1);
            var sign = platform.Get<C_UnlockerView>().View.RequirementViewCanvas.Get<Canvas>()!;
            // A sign rightly gives way to the HUD, and comes back a moment after it has room again.
            var clearFor = 0;
            for (var frame = 0; frame < 60; frame++)
            {
                game.Step();
                Check($"{name} platform ({setting})");
                clearFor = ScreenFootprint.Measure(sign.Node) is { } box && !NearTheHud(game, box) ? clearFor + 1 : 0;
                if (sign.Visibility <= 0 && clearFor > ReturnFrames)
                    faults.Add(
                        $"{name} ({setting}): the price of {hex} is hidden while the hero stands on its platform"
                    );
            }
            if (shots)
                game.Screenshot($"world-layout-{name}-{language}");
            foreach (var part in price)
                game.Give(part.ItemType, part.Amount - part.Amount / 3);
            game.RunUntil(() => game.Entity(hex).IsShownAndUnlocked());
        }

        // From the first frame in which the card shows, until it has settled; the walk there is looked at too.
        void OpenCard(string machine, string name, string? walk = null)
        {
            game.WalkTo(
                machine,
                until: () =>
                {
                    if (walk != null)
                        Check($"{walk} ({setting})");
                    return game.FindAll<ContractUIPanelView>().Any(card => card.IsOpen);
                }
            );
            for (var frame = 0; frame < 40; frame++)
            {
                Check($"{name} card, frame {frame} ({setting})");
                game.Step();
                Watch($"{name} card ({setting})");
            }
            if (shots)
                game.Screenshot($"world-layout-{name}-{language}");
        }

        // A sign may go when the HUD changes over it, but not come and go while it stands still; a card that opens
        // takes its room at once, not frame by frame as it grows.
        void Watch(string where)
        {
            step++;
            var now = string.Join(
                ";",
                Covering(game)
                    .Select(part => $"{part.Rect.X:F0},{part.Rect.Y:F0},{part.Rect.XMax:F0},{part.Rect.YMax:F0}")
            );
            if (now != still)
                (still, changed) = (now, step);
            foreach (var sign in Signs(game))
            {
                var shown = sign.Visibility > 0;
                if (seen.TryGetValue(sign, out var was) && was.Shown == shown)
                    continue;
                if (seen.ContainsKey(sign) && changed < was.Since && step - was.Since < SteadyFrames)
                    faults.Add($"{where}: {NameOf(sign.Node)} blinks, {step - was.Since} frames apart");
                seen[sign] = (shown, step);
            }
        }

        void StartTheCard() => game.Click(game.FindAll<ContractUIPanelView>().First(card => card.IsOpen).StartButton);

        void Check(string where) => faults.AddRange(Overlaps(game).Select(fault => $"{where}: {fault}"));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 1280)]
    [InlineData(1280, 720)]
    public void Where_the_hero_starts_and_comes_back_no_sign_of_the_world_stands_over_him(int width, int height)
    {
        using var window = new DriverWindow(width, height);
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        var start = game.HeroPosition;
        List<string> faults = [];
        // The supply drop on the beach below is on offer from the first hour on, its name and time over it.
        game.GiveToken("offer_starter_start");
        game.Run(1);
        PutAwayAnnouncements(game);

        Look("start");
        // The first wood, its "+" rising from the tree, and the quest's reward flying in.
        game.GatherUntilQuestEnds(ItemType.Wood);
        var card = game.Find<QuestUIController>().RewardQuestView;
        game.RunUntil(() => card.Node.ActiveInHierarchy);
        PutAwayAnnouncements(game);
        game.Click(card.CollectButton);
        game.WalkTo(start, reach: 0.3f);
        game.StopWalking();
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            Check("back at the start");
        }
        Look("back");

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));

        void Look(string name)
        {
            game.Run(1);
            Check(name);
            if (width == Screen.DefaultWidth)
                game.Screenshot($"world-layout-hero-{name}");
        }

        void Check(string where)
        {
            var hero = HeroBox(game);
            foreach (var (name, box) in WorldSigns(game).Where(sign => Overlap(sign.Rect, hero)))
                faults.Add($"{where} ({width}x{height}): {name} {box} stands over the hero {hero}");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 1280)]
    [InlineData(1280, 720)]
    public void On_a_machines_pad_its_open_card_never_covers_the_hero(int width, int height)
    {
        using var window = new DriverWindow(width, height);
        using var game = Monkey.Start(CampaignPoint.MidFirstPlanet, seed: 1, options: window.Options);
        PutAwayAnnouncements(game);
        List<string> faults = [];
        (Rect Box, Vector2 Point)? shown = null;
        foreach (var machine in (string[])["sawmill", "axe_bench", "smelter"])
        {
            var entity = game.Entity(machine);
            var view = entity.Has<C_ConverterView>()
                ? entity.Get<C_ConverterView>().View.Node
                : entity.Get<C_WorkbenchView>().View.Node;
            // Every frame from the step onto the pad, where the card opens, through the camera's slide to the machine
            // and the walk on to the pad's middle.
            game.WalkTo(machine, until: () => OpenCard(game)?.Anchor is { } anchor && IsBelow(anchor, view));
            shown = null;
            Stand(entity, $"{machine}, stepping onto its pad");
            game.WalkTo(
                machine,
                until: () =>
                {
                    Check($"{machine}, walking to the middle of its pad");
                    return false;
                }
            );
            Stand(entity, $"{machine}, in the middle of its pad");
            if (width == Screen.DefaultWidth)
                game.Screenshot($"world-layout-hero-{machine}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));

        // While the camera comes to rest on the machine, and then for long enough for a card pushed aside to come back.
        void Stand(Entity entity, string where)
        {
            game.StopWalking();
            var (camera, still) = (Camera.Main!, 0);
            for (var frames = 0; still < 10 && frames < 240; frames++)
            {
                var last = camera.Node.Position;
                game.Step();
                Check($"{where}, as the camera moves");
                var middle = camera.WorldToScreen(entity.Get<LocalTransform>().Position).AsVector2();
                var rests = camera.Node.Position == last && Vector2.Distance(middle, Screen.Size / 2) < 2;
                still = rests ? still + 1 : 0;
            }
            if (still < 10)
                faults.Add($"{where} ({width}x{height}): the camera does not come to rest on the machine");
            for (var frame = 0; frame < 90; frame++)
            {
                game.Step();
                if (Check(where) is null)
                    faults.Add($"{where} ({width}x{height}): the card does not show");
            }
        }

        // The card's box, if it shows. A card may give way to the hero by hiding while the camera moves, but not by
        // jumping round him: between two frames, it moves as its machine's point does, give or take its pop.
        Rect? Check(string where)
        {
            var (hero, card, open) = (
                HeroBox(game),
                Union(Footprints(game.SceneObjects.OverlayWorldUI).Select(f => f.Rect)),
                OpenCard(game)
            );
            if (open is null)
                faults.Add($"{where} ({width}x{height}): the card is shut");
            else if (card is { } box && Overlap(box, hero))
                faults.Add($"{where} ({width}x{height}): the card {box} covers the hero {hero}");
            var point = open is null ? default : Camera.Main!.WorldToScreen(open.Anchor.Position).AsVector2();
            if (card is { } now && shown is var (before, from))
            {
                var jump = now.Center - before.Center - (point - from);
                if (jump.Length() > CardJumpPixels)
                    faults.Add($"{where} ({width}x{height}): the card jumps by {jump} from {before} to {now}");
            }
            shown = card is { } drawn ? (drawn, point) : null;
            return card;
        }
    }

    [Fact]
    public void An_open_card_moves_clear_of_a_guide_that_comes_under_it()
    {
        using var window = new DriverWindow(540, 960);
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        Play(game, "first_wood", () => game.GatherUntilQuestEnds(ItemType.Wood));
        Play(game, "first_land", () => game.BuyWithItsPrice("1_0"));
        game.RunUntil(() => game.Find<DialogPanelView>().Node.ActiveInHierarchy);
        game.ClickThroughDialog();
        Play(game, "first_ore", () => game.GatherUntilQuestEnds(ItemType.Scarletite));
        Play(game, "second_land", () => game.BuyWithItsPrice("0_1"));
        Play(game, "sawmill_land", () => game.BuyWithItsPrice("1_1"));
        game.RunUntil(() => game.ActiveQuest.DescriptionKey == "first_planks");
        PutAwayAnnouncements(game);
        game.ClickThroughDialog();
        PutAwayAnnouncements(game);
        game.WalkTo("sawmill", until: () => OpenCard(game) is not null);
        game.StopWalking();
        game.Run(1.5f);
        var card = OpenCard(game)!;

        // An arrow to somewhere else, stood where the card's lower corner is on the screen.
        var camera = Camera.Main!;
        var corner = ScreenFootprint.Measure(card.Node)!.Value;
        var ray = camera.ScreenPointToRay(new Vector2(corner.X + 30, corner.Y + 30));
        var ground = ray.Origin - ray.Direction * ((ray.Origin.Y - 2) / ray.Direction.Y);
        var settings = ManagerFactory.GetManager<SettingsManager>().QuestPointerSettings;
        var arrow = ManagerFactory
            .GetManager<PoolManager>()
            .Spawn(settings.Prefab.As<QuestPointerView>(), game.SceneObjects.MapView.PointsContainer);
        arrow.SetData(new MapPointConfig { Position = ground with { Y = 0 }, ArrowYPos = 2 }, settings);
        game.Run(2);
        game.Screenshot("world-layout-card-clear-of-a-guide");

        var guide = ScreenFootprint.Measure(arrow.Sign.Node)!.Value;
        var now = ScreenFootprint.Measure(card.Node)!.Value;
        Assert.True(card.IsOpen);
        Assert.False(Overlap(guide, now), $"the card {now} covers the guide {guide}");
        Assert.True(arrow.Sign.Node.Get<Canvas>()!.Visibility > 0);
    }

    private static bool IsBelow(Node node, Node root) => node == root || (node.Parent is { } up && IsBelow(up, root));

    private static ContractUIPanelView? OpenCard(GameDriver game) =>
        game.FindAll<ContractUIPanelView>().FirstOrDefault(card => card.IsOpen);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void On_the_star_map_the_rocket_flies_its_whole_orbit_clear_of_the_planets_name(int width, int height)
    {
        using var window = new DriverWindow(width, height);
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        ManagerFactory.GetManager<UIManager>().WindowsManager.Open<PlanetWindow>();
        game.Run(1);
        var cell = game.FindAll<PlanetCellView>().Single(cell => cell.ShipParent.ActiveInHierarchy);
        var ship = cell.ShipParent.GetInChildren<Image>()!;
        List<string> faults = [];
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            game.Step();
            var (rocket, name) = (ship.RectNode.ScreenRect, cell.PlanetName.RectNode.ScreenRect);
            if (Overlap(rocket, name))
                faults.Add($"{rocket} lies on the name {name}");
        }
        if (width == Screen.DefaultWidth)
            game.Screenshot("world-layout-star-map");
        Assert.True(faults.Count == 0, $"{faults.Count} frames: {faults.FirstOrDefault()}");
    }

    /// <summary>The hero on the screen, from his boots to the tip of his antenna.</summary>
    private static Rect HeroBox(GameDriver game)
    {
        var camera = Camera.Main!;
        var feet = game.Hero.Get<C_HeroView>().View.Node.Position;
        var side = camera.Node.Right * HeroHalfWidth;
        var head = new Vector3(0, HeroHeight, 0);
        Vector3[] corners = [feet - side, feet + side, feet - side + head, feet + side + head];
        var points = corners.Select(corner => camera.WorldToScreen(corner).AsVector2()).ToList();
        return Rect.FromMinMax(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>Every sign, number and guide that stands over the world in this frame, with its box on the screen.</summary>
    private static IEnumerable<(string Name, Rect Rect)> WorldSigns(GameDriver game) =>
        game.FindAll<Canvas>()
            .Where(canvas => canvas.Root == canvas && canvas.Space == CanvasSpace.World && canvas.Camera != null)
            .Where(canvas => canvas.Node.ActiveInHierarchy && canvas.Visibility > 0)
            .Select(canvas => (NameOf(canvas.Node), ScreenFootprint.Measure(canvas.Node)))
            .Concat(
                game.FindAll<QuestPointerView>()
                    .Where(pointer => pointer.Node.ActiveInHierarchy)
                    .Select(pointer => ("quest arrow", (Rect?)ArrowBox(pointer.MeshTransform)))
            )
            .Where(sign => sign.Item2 is not null)
            .Select(sign => (sign.Item1, sign.Item2!.Value));

    private static Rect ArrowBox(Node arrow)
    {
        var camera = Camera.Main!;
        var side = camera.Node.Right * ArrowHalfSize;
        var up = new Vector3(0, ArrowHalfSize, 0);
        var low = camera.WorldToScreen(arrow.Position - side - up).AsVector2();
        var high = camera.WorldToScreen(arrow.Position + side + up).AsVector2();
        return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 1280)]
    [InlineData(1280, 720)]
    [InlineData(480, 800)]
    public void A_tool_toast_leaves_the_hud_and_the_hero_in_sight_with_or_without_a_banner(int width, int height)
    {
        using var window = new DriverWindow(width, height);
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        game.RunUntil(() => game.Sees("Chop some wood"), seconds: 30);
        var toasts = ManagerFactory.GetManager<Game.UI.Toasts.NotificationManager>();

        foreach (var banner in (bool[])[false, true])
        {
            if (banner)
                game.GiveToken("banner_enabled");
            toasts.AddNotificationRequest(
                new ToolUpgradeNotificationData(Sprite.White, ToolType.Sword, "Sword upgraded!", 2, 5, 3, 8)
            );
            game.Run(1);
            var name = banner ? "banner" : "plain";
            if (width == Screen.DefaultWidth)
                game.Screenshot($"world-layout-toast-{name}");

            var toast = game.FindAll<ToolUpgradeNotificationView>().Single(view => view.Node.ActiveInHierarchy);
            var card = Union(Footprints(toast.Node).Select(footprint => footprint.Rect))!.Value;
            var covered = Footprints(game.SceneObjects.Hud)
                .Where(footprint => Overlap(card, footprint.Rect))
                .Select(footprint => footprint.Name)
                .ToList();
            Assert.True(covered.Count == 0, $"{name}: the toast {card} covers {string.Join(", ", covered)}");
            Assert.False(Overlap(card, HeroBox(game)), $"{name}: the toast {card} covers the hero {HeroBox(game)}");
            game.Run(5);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 1280)]
    [InlineData(1280, 720)]
    [InlineData(480, 800)]
    public void Over_a_banner_every_button_of_the_raids_window_stands_clear_of_it(int width, int height)
    {
        using var window = new DriverWindow(width, height);
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        game.GiveToken("banner_enabled");
        // A hero of the middle levels, whose moon pays the most kinds of loot.
        game.Give(ItemType.Experience, 1500);
        game.Run(1);
        ManagerFactory.GetManager<UIManager>().WindowsManager.Open<RaidsWindow>();
        game.Run(1);
        if (width == Screen.DefaultWidth)
            game.Screenshot("world-layout-raids-banner");

        var ads = PlatformServices.Current.Local.Ads;
        Assert.True(ads.IsBannerVisible);
        var raids = game.FindAll<RaidsWindow>().Single();
        var buttons = raids
            .Node.GetAllInChildren<Button>()
            .Where(button => button.Node.ActiveInHierarchy && CanvasGroup.Over(button.Node).Alpha > 0)
            .ToList();
        Assert.NotEmpty(buttons);
        Assert.All(
            buttons,
            button =>
            {
                // A button that a scrolling body can carry up into sight is within reach too.
                if (button.Node.GetInParents<ScrollView>() is { } scroll)
                {
                    scroll.Reveal(button.RectNode);
                    game.Step(2);
                }
                var box = button.RectNode.ScreenRect;
                Assert.True(
                    box.Min.Y >= ads.BannerHeight && box.Max.Y <= height,
                    $"{NameOf(button.Node)} {box} and the banner, {ads.BannerHeight} high"
                );
            }
        );
    }

    /// <summary>What lies on what, as a player would see it in this frame.</summary>
    private static IEnumerable<string> Overlaps(GameDriver game)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var hud = Covering(game).ToList();
        var cards = Footprints(game.SceneObjects.OverlayWorldUI).ToList();
        var signs = Signs(game)
            .Select(canvas => (Name: NameOf(canvas.Node), Rect: Union(Footprints(canvas.RectNode).Select(f => f.Rect))))
            .Where(sign => sign.Rect is { } rect && rect.Overlaps(screen))
            .Select(sign => (sign.Name, Rect: sign.Rect!.Value))
            .ToList();
        foreach (var (name, rect) in signs.Where(sign => !Contains(screen, sign.Rect)))
            yield return $"{name} {rect} is cut by the screen's edge";

        foreach (var (name, rect) in signs)
        {
            foreach (var part in hud.Where(part => Overlap(part.Rect, rect)))
                yield return $"{name} {rect} lies on the HUD's {part.Name} {part.Rect}";
        }
        for (var i = 0; i < signs.Count; i++)
        {
            for (var j = i + 1; j < signs.Count; j++)
            {
                if (Overlap(signs[i].Rect, signs[j].Rect))
                    yield return $"{signs[i].Name} {signs[i].Rect} and {signs[j].Name} {signs[j].Rect} overlap";
            }
        }

        if (Union(cards.Select(card => card.Rect)) is { } open)
        {
            if (!Contains(screen, open))
                yield return $"the card {open} leaves the screen";
            foreach (var part in hud.Where(part => Overlap(part.Rect, open)))
                yield return $"the card {open} lies on the HUD's {part.Name} {part.Rect}";
            foreach (var (name, rect) in signs.Where(sign => Overlap(sign.Rect, open)))
                yield return $"{name} {rect} shows under the card {open}";
            // Shown or hidden under it: where the quest leads stays in sight, unless it leads to the card's machine.
            var machines = game
                .SceneObjects.OverlayWorldUI.GetAllInChildren<ContractUIPanelView>()
                .Select(card => card.Anchor.Position)
                .ToList();
            foreach (var canvas in Signs(game))
            {
                var place = canvas.Node.Position;
                if (
                    canvas.Node.Get<WorldSign>() is { Rank: SignRank.Guide }
                    && !machines.Any(machine => new Vector2(machine.X - place.X, machine.Z - place.Z).Length() < 2)
                    && ScreenFootprint.Measure(canvas.Node) is { } guide
                    && Overlap(guide, open)
                )
                    yield return $"the card {open} covers the guide {NameOf(canvas.Node)} {guide}";
            }
        }

        // The dim behind the lines is meant to lie over everything.
        var dialog = Footprints(game.SceneObjects.DialogView.Node)
            .Where(part => part.Rect.Width < screen.Width || part.Rect.Height < screen.Height);
        foreach (var line in dialog)
        {
            foreach (var part in Footprints(game.SceneObjects.Hud).Where(part => Overlap(part.Rect, line.Rect)))
                yield return $"the dialog's {line.Name} {line.Rect} lies on the HUD's {part.Name} {part.Rect}";
        }
    }

    /// <summary>Whether a part of the HUD lies on the box or near it, where a sign rightly gives way.</summary>
    private static bool NearTheHud(GameDriver game, Rect box)
    {
        const float near = 10;
        var around = Rect.FromMinMax(box.Min - new Vector2(near), box.Max + new Vector2(near));
        return Covering(game).Any(part => Overlap(part.Rect, around));
    }

    /// <summary>What the interface draws over the world: the HUD, and the joystick while it rests, its hint and all.</summary>
    private static IEnumerable<(string Name, Rect Rect)> Covering(GameDriver game)
    {
        var joystick = game.SceneObjects.JoystickInputController;
        return joystick.IsHeld || joystick.Node.Get<Canvas>() is { Visibility: 0 }
            ? Footprints(game.SceneObjects.Hud)
            : Footprints(game.SceneObjects.Hud).Concat(Footprints(joystick.CurrentJoystick.Node));
    }

    /// <summary>The canvases that stand alone over the world, less the numbers that fly for a moment.</summary>
    private static IEnumerable<Canvas> Signs(GameDriver game) =>
        game.FindAll<Canvas>()
            .Where(canvas => canvas.Root == canvas && canvas.Space == CanvasSpace.World && canvas.Camera != null)
            .Where(canvas => canvas.Node.GetInParents<WorldPopupView>() == null);

    /// <summary>The graphics below a node that a player sees, with their boxes on the screen.</summary>
    private static IEnumerable<(string Name, Rect Rect)> Footprints(Node root) =>
        root.GetAllInChildren<Graphic>()
            .Where(graphic =>
                graphic is { Enabled: true, Color.A: > 0, Node.ActiveInHierarchy: true }
                && (graphic is not Label label || label.Text.Length > 0)
                && graphic.Node.GetInParents<Canvas>() is { Enabled: true, Root: { Enabled: true, Visibility: > 0 } }
                && CanvasGroup.Over(graphic.Node).Alpha > 0
                && graphic.RectNode.ScreenRect is { Width: > 1, Height: > 1 }
                // The black strip that each safe area lays under the banner is the banner's, not the layer's.
                && !(graphic.Node.Name == "image" && graphic.Node.Parent?.Get<SafeAreaAdapterWithAd>() != null)
            )
            .Select(graphic => (NameOf(graphic.Node), graphic.RectNode.ScreenRect));

    private static Rect? Union(IEnumerable<Rect> rects) =>
        rects.Aggregate(
            (Rect?)null,
            (union, rect) =>
                union is { } so ? Rect.FromMinMax(Vector2.Min(so.Min, rect.Min), Vector2.Max(so.Max, rect.Max)) : rect
        );

    private static string NameOf(Node node) => node.Parent is { } parent ? $"{parent.Name}/{node.Name}" : node.Name;

    private static bool Overlap(Rect a, Rect b) =>
        a.X + Gap < b.XMax && b.X + Gap < a.XMax && a.Y + Gap < b.YMax && b.Y + Gap < a.YMax;

    // A pixel of rounding is no fault.
    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - 1
        && inner.Y >= outer.Y - 1
        && inner.XMax <= outer.XMax + 1
        && inner.YMax <= outer.YMax + 1;

    private static void Play(GameDriver game, string quest, Action act, bool hasDialog = false)
    {
        game.RunUntil(() => game.ActiveQuest.DescriptionKey == quest && game.ActiveQuestState == QuestState.InProgress);
        PutAwayAnnouncements(game);
        if (hasDialog)
        {
            game.ClickThroughDialog();
            // What the captain tells of may bring an offer or the rating after it.
            PutAwayAnnouncements(game);
        }
        act();
        game.RunUntil(() => game.ActiveQuestState == QuestState.Completed, seconds: 60);
        var card = game.Find<QuestUIController>().RewardQuestView;
        game.RunUntil(() => card.Node.ActiveInHierarchy);
        PutAwayAnnouncements(game);
        game.Click(card.CollectButton);
        game.RunUntil(() => game.ActiveQuest.DescriptionKey != quest || game.ActiveQuestState == QuestState.Collected);
    }

    private static void PutAwayAnnouncements(GameDriver game)
    {
        game.Step(5);
        while (game.FindAll<WindowBase>().FirstOrDefault() is { } window)
        {
            game.Click($"{window.GetType().Name}/Close");
            game.Run(0.5f);
        }
    }
}
