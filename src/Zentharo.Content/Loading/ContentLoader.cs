/*
 * Builds a whole GameContent from one set of files: each Load makes a loader for a single use, and
 * ReadAll runs its steps in order. One RecordReader, one Linker and one ContentIndex serve all the
 * steps, so a name met in one folder can be checked against records from another. Reading merely
 * collects such names; Linker.Link resolves them once maps, scenarios and dialogs hang in the
 * config. The hexes are then checked against the tiles, and the texts come last because they need
 * the languages from the settings.
 */
using Zentharo.Engine.Localization;

namespace Zentharo.Content.Loading;

/// <summary>Reads the content folder, whose format docs/content.md describes.</summary>
public sealed class ContentLoader
{
    /// <summary>
    /// Compared as a whole with a file's path below the content folder, so a file of the same name
    /// in a subfolder of maps counts as a map.
    /// </summary>
    public const string MapDefaults = "maps/_defaults.json";

    private readonly ContentFiles files;
    private readonly ContentIndex index = new();
    private readonly Linker linker;
    private readonly RecordReader reader;

    private ContentLoader(ContentFiles files)
    {
        // The linker and the reader must get the same index, since Link looks up the objects that
        // were registered during reading.
        this.files = files;
        linker = new Linker(index);
        reader = new RecordReader(index, linker);
    }

    /// <summary>Loads the content that is shipped beside the program.</summary>
    /// <exception cref="ContentException">At the first mistake in it.</exception>
    public static GameContent Load() => Load(ContentFiles.Read(ContentFiles.ShippedFolder));

    /// <exception cref="ContentException">At the first mistake in the files.</exception>
    public static GameContent Load(ContentFiles files) => new ContentLoader(files).ReadAll();

    private GameContent ReadAll()
    {
        files.RefuseFilesOutside("config", "settings", "tiles", "maps", "quests", "scenarios", "dialogs", "strings");
        var tiles = reader.Read<TileRegistry>(files.Merged("tiles"));
        var config = ReadConfig();
        var settings = ReadSettings();
        // Runs after the settings too, so that names collected from them are resolved as well.
        // Until this call, tags from ExpectObject are blank.
        linker.Link(config);
        foreach (var hex in config.MapConfigs.SelectMany(map => map.HexField))
            RequireTile(hex, tiles);
        return new GameContent(config, settings, tiles, ReadLocales(settings.LocalesSettings), index);
    }

    private GameConfig ReadConfig()
    {
        // Maps hold scenarios and raids hold maps, which fixes the order.
        var story = new StoryReader(files, reader, index);
        var scenarios = story.ReadScenarios();
        ReadMaps();
        var config = reader.Read<GameConfig>(files.Merged("config"));

        // These assignments have to come before Link, which takes the known ids of scenarios, maps
        // and dialogs from the config.
        config.ScenariosConfig = scenarios;
        config.MapConfigs = [.. reader.Maps.Values];
        config.DialogsConfig = story.ReadDialogs();
        config.QuestTreeConfig.QuestLines = story.ReadQuestLines();
        config.FeaturesConfig.DailyRewardFeatureConfig.UpdateDayIds();
        foreach (var (position, planet) in config.PlanetsConfig.Planets.Index())
            planet.Index = position;
        // The count runs on across planets: with three levels on the first planet and two on the
        // second, they get 0 to 2 and 3 to 4. Reordering planets or levels therefore renumbers
        // them.
        foreach (
            var (position, level) in config
                .FeaturesConfig.RaidsConfig.Planets.SelectMany(planet => planet.Levels)
                .Index()
        )
            level.GlobalIdx = position;
        return config;
    }

    private void ReadMaps()
    {
        var maps = files.In("maps").ToList();
        // Null when there is no defaults file; then no file is left out below and no gaps are
        // filled.
        var defaults = maps.Find(file => file.Place.File == MapDefaults);
        foreach (var file in maps.Where(file => file != defaults))
        {
            // The folder plays no part: "maps/ice/cave.json" gives the id "cave", so file names
            // must differ across subfolders.
            var id = Path.GetFileNameWithoutExtension(file.Place.File);
            // Has to happen before MapReader takes members out of the node. The map's own values
            // win, objects are filled field by field, and a list that the map sets stays as it is.
            if (defaults is not null)
                file.FillGapsFrom(defaults);
            if (!reader.Maps.TryAdd(id, new MapReader(id, reader, index).Read(file)))
                throw file.Error($"there is already a map '{id}'");
        }
    }

    private GameSettings ReadSettings()
    {
        var settings = reader.Read<GameSettings>(files.Merged("settings"));
        // Copies each dictionary key into its record, so that code holding just the record still
        // knows its type.
        foreach (var (type, resource) in settings.ResourcesSettings.ResourcesByItemType)
            resource.ResourceType = type;
        foreach (var (type, currency) in settings.CurrenciesSettings.CurrencySettings)
            currency.ItemType = type;
        return settings;
    }

    private void RequireTile(HexConfig hex, TileRegistry tiles)
    {
        var biome =
            tiles.Biomes.Find(candidate => candidate.Name == hex.BiomeId)
            ?? throw new ContentException(index.PlaceOf(hex), $"there is no biome '{hex.BiomeId}'");
        if (!biome.Tiles.Exists(tile => tile.Name == hex.TileId))
            throw new ContentException(index.PlaceOf(hex), $"the biome '{hex.BiomeId}' has no tile '{hex.TileId}'");
    }

    private List<Locale> ReadLocales(LocalesSettings settings)
    {
        List<Locale> locales = [.. settings.Locales.Select(locale => new Locale(locale.Key, locale.Value.Name))];
        foreach (var file in files.In("strings"))
        {
            // The middle folder names the table; the file name has no effect on the keys.
            var table = file.Subfolder("strings/<table>/<feature>.json");
            foreach (var (key, texts) in file.Members)
            {
                // Keys are unique per table, not per file: two files in one table folder cannot
                // both set a key, while two tables can.
                if (!index.Texts.TryAdd((table, key), texts.Place))
                    throw texts.Error($"'{key}' is already set at {index.Texts[(table, key)]}");

                foreach (var (code, text) in texts.Members)
                {
                    // A language code must be listed in the settings. A language that a key leaves
                    // out raises no error here.
                    var locale =
                        locales.Find(candidate => candidate.Code == code)
                        ?? throw text.Unknown("language", code, settings.Locales.Keys);
                    locale.Add(table, key, text.Text);
                }
            }
        }
        return locales;
    }
}
