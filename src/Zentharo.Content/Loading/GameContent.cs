using Zentharo.Engine.Localization;

namespace Zentharo.Content.Loading;

/// <summary>Everything that the content folder describes. Play changes a few records, so each run loads its own.</summary>
/// <param name="Locales">In the order of the settings, each with its texts.</param>
public sealed record GameContent(
    GameConfig Config,
    GameSettings Settings,
    TileRegistry Tiles,
    IReadOnlyList<Locale> Locales,
    ContentIndex Index
);
