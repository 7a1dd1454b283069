/*
 * Reports gaps and unusable entries in the settings tables that the game's views read, such as
 * icons, names, popups, animations, camera, sounds and locales. Check runs one helper per area,
 * and each helper compares the keys that a table holds with the keys that can be asked for, taken
 * from enums, shared item lists or the content itself. Findings go into the one report passed
 * along, and no helper needs another to have run first. Some checks lean on a neighbour in the
 * same helper to catch a missing or empty entry, so they belong together.
 */
namespace Zentharo.Content.Checks;

/// <summary>The tables that views look things up in have an entry for everything that can be asked of them.</summary>
public sealed class PresentationRule : IContentRule
{
    /// <summary>
    /// CheckItems asks for both an icon and a name for each of these. The resource items are spread
    /// in from the shared list, so an item added there needs both entries without a change here.
    /// </summary>
    private static readonly ItemType[] ShownItems =
    [
        .. StaticCaches.ResourceItems,
        ItemType.HardCurrency,
        ItemType.Fuel,
        ItemType.RiftShard,
    ];

    /// <summary>
    /// The message in CheckCamera spells this limit out as text, so the two must change together.
    /// </summary>
    private const float MinQuestLookSeconds = 0.5f;

    private static readonly StandardAnimationType[] ScaleOuts =
    [
        StandardAnimationType.DefaultScaleOut,
        StandardAnimationType.GatherResourceScaleOut,
    ];

    public void Check(GameContent content, ContentReport report)
    {
        CheckItems(content.Settings, report);
        CheckViews(content.Settings, report);
        CheckAnimations(content, report);
        CheckCamera(content.Settings.CameraSettings, report);
        CheckSounds(content, report);
        CheckLocales(content, report);

        // Biome names must differ across the whole set, but tile names only within their own
        // biome: two biomes may each have a tile of the same name.
        report.RequireUnique(content.Tiles.Biomes, biome => biome.Name, "the biome");
        foreach (var biome in content.Tiles.Biomes)
            report.RequireUnique(biome.Tiles, tile => tile.Name, "the tile");
    }

    /// <summary>The language list shows each language by its own name, beside its flag.</summary>
    private static void CheckLocales(GameContent content, ContentReport report)
    {
        var locales = content.Settings.LocalesSettings;
        // This covers only the languages that the content has. The loop below goes over the
        // table's own entries instead, so an entry for a language without content still needs its
        // name and flag.
        report.RequireAll(content.Locales.Select(locale => locale.Code), locales.Locales.Keys, locales, "the locale");
        foreach (var (code, locale) in locales.Locales)
            report.Require(
                locale.Name != "" && locale.Icon.Key != "",
                locales,
                $"the locale '{code}' needs a name and a flag"
            );
    }

    private static void CheckItems(GameSettings settings, ContentReport report)
    {
        // Experience is added for the icons alone; the table of names below is not asked for it.
        report.RequireAll(
            [.. ShownItems, ItemType.Experience],
            settings.ResourcesSettings.ResourcesByItemType.Keys,
            settings.ResourcesSettings,
            "icon for"
        );
        report.RequireAll(
            ShownItems,
            settings.ItemsSettings.Items.Select(item => item.ItemType),
            settings.ItemsSettings,
            "name for"
        );
        report.RequireAll(
            StaticCaches.CurrencyItems,
            settings.CurrenciesSettings.CurrencySettings.Keys,
            settings.CurrenciesSettings,
            "icon for"
        );
    }

    private static void CheckViews(GameSettings settings, ContentReport report)
    {
        var popups = settings.WorldPopupsSettings;
        // None is taken out by hand, since RequireEach would demand an entry for it as for any
        // other member of the enum.
        report.RequireAll(
            Enum.GetValues<WorldPopupType>().Except([WorldPopupType.None]),
            popups.WorldPopupSettingsByType.Keys,
            popups,
            "popup"
        );
        RequireEach(popups.WorldPopupPrefabByViewType.Keys, popups, "popup layout", report);
        RequireEach(
            settings.InteractionAreaSettings.InteractionAreaPrefabs.Keys,
            settings.InteractionAreaSettings,
            "area view",
            report
        );
        RequireEach(
            settings.MapSettings.ResourceMiningImpactPrefabs.Keys,
            settings.MapSettings,
            "impact effect for",
            report
        );
        RequireEach(settings.SkinSettings.RarityColors.Keys, settings.SkinSettings, "colour for", report);
        RequireEach(settings.SkinSettings.RarityNames.Keys, settings.SkinSettings, "name for", report);
        // Only this one member is asked for, not the whole enum, so a hex hiding type added later
        // is not checked until it is listed here.
        report.RequireAll(
            [HexHidingType.Spoilage],
            settings.MapSettings.HexPrefabsByFogOfWarType.Keys,
            settings.MapSettings,
            "cover for"
        );
    }

    private static void CheckAnimations(GameContent content, ContentReport report)
    {
        var standard = content.Config.StandardAnimationTypesConfig;
        RequireEach(standard.AnimationTypeConfigs.Keys, standard, "standard animation", report);
        foreach (var animation in standard.AnimationTypeConfigs.Values)
            report.Require(animation.Values.Count >= 2, animation, "an animation needs at least two values");
        // The pattern fails only on a last value other than 0: values 1, 0 pass and 1, 0.2 are
        // reported. A missing animation or an empty list passes here, because the two checks above
        // already report those.
        foreach (var type in ScaleOuts)
            report.Require(
                standard.AnimationTypeConfigs.GetValueOrDefault(type) is not { Values: [.., not 0] },
                standard,
                $"{type} must end at 0, or what it hides stays in sight"
            );

        var timer = content.Config.PeriodicEventsConfig.TimerRewardConfig;
        RequireUprightEnd(standard.ShakeAnimationRotations, standard);
        RequireUprightEnd(timer.ShakeAnimationRotations, timer);
        RequireHeights(content.Settings.ChestAnimationSettings);
        RequireHeights(
            content
                .Settings
                .ResourceAnimationSettings
                .ResourceDepositAnimationSettings
                .ResourceDepositGrowingAnimationSettings
        );

        // An empty list fails as well, having no last rotation. The comparison is exact, so a
        // shake that ends on a full turn of 360 is refused although it looks upright.
        void RequireUprightEnd(List<Vector3> rotations, object where) =>
            report.Require(rotations is [.., var last] && last == Vector3.Zero, where, "a shake must end upright");

        void RequireHeights(GrowingAnimationSettings growing) =>
            report.Require(growing.ScaleYSequence.Count > 0, growing, "'ScaleYSequence' needs at least one height");
    }

    /// <summary>A camera that does not look down never meets the ground, so it could not follow anything.</summary>
    private static void CheckCamera(CameraSettings camera, ContentReport report)
    {
        // Both ends are excluded: a level camera at 0 and one that looks straight down at 90 are
        // each reported.
        report.Require(
            camera.Rotation.X is > 0 and < 90,
            camera,
            "the camera's 'Rotation' must tilt it down, between 0 and 90 degrees"
        );
        report.Require(
            camera.QuestCameraMoving.CameraMovingTime >= MinQuestLookSeconds,
            camera,
            "a look at a quest target needs a 'CameraMovingTime' of at least 0.5 s"
        );
    }

    private static void CheckSounds(GameContent content, ContentReport report)
    {
        var (sounds, hero) = (content.Config.SoundsConfig, content.Settings.PlayerSettings);
        report.Require(
            sounds.MapSoundsByMapId.ContainsKey(""),
            sounds,
            "the default music belongs under the empty map id"
        );
        // Each planet and each raid has a tune of its own; side maps may share the default one.
        var config = content.Config;
        // Planets give the id of their main location, raids the map id of each of their levels. A
        // missing tune is reported even though the default music exists.
        var tuned = config
            .PlanetsConfig.Planets.Select(planet => planet.MainLocation)
            .Concat(
                config
                    .FeaturesConfig.RaidsConfig.Planets.SelectMany(planet => planet.Levels)
                    .Select(level => level.Map.Id)
            );
        report.RequireAll(tuned, sounds.MapSoundsByMapId.Keys, sounds, "music for the map");
        // Together with the check of all sound types below, this asks for one entry per type.
        // Background may be absent, but may not appear twice.
        report.RequireUnique(sounds.SoundsData, sound => sound.SoundType, "the sound");
        report.Require(hero.StepSounds.Count > 0, hero, "the hero needs a step sound");
        report.RequireAll(
            Enum.GetValues<SoundType>().Except([SoundType.Background]),
            sounds.SoundsData.Select(sound => sound.SoundType),
            sounds,
            "sound"
        );
    }

    /// <summary>
    /// The needed keys come from the enum itself, so a new member is reported until its table has
    /// an entry.
    /// </summary>
    private static void RequireEach<TEnum>(IEnumerable<TEnum> present, object where, string what, ContentReport report)
        where TEnum : struct, Enum => report.RequireAll(Enum.GetValues<TEnum>(), present, where, what);
}
