/*
 * Sweeps the game's content for missing icons and texts. Each test asks for the texts of
 * everything it covers and then expects the localizer's MissingTexts to be empty, so one failure
 * lists all the gaps it met.
 */
using Zentharo.Game.UI.Windows.Sources;

namespace Zentharo.PlayTests.Interface;

public sealed class InterfaceContentTests
{
    [Fact]
    public void Every_item_that_is_shown_has_an_icon_of_its_own_and_a_name()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var settings = ManagerFactory.GetManager<SettingsManager>();
        ItemType[] counted =
        [
            .. StaticCaches.ResourceItems,
            ItemType.HardCurrency,
            ItemType.Fuel,
            ItemType.RiftShard,
            ItemType.Experience,
        ];
        var tiers = settings.ToolsSettings.ToolTierSettingsByType.Values.SelectMany(tool => tool.ToolSettingsByTier);

        Sprite?[] icons =
        [
            .. counted.Select(item => settings.GetIconByItemType(item)),
            .. tiers.Select(tier => tier.Icon.Value),
        ];
        // The returned names are not needed: the lookup is made so that a missing one gets
        // recorded.
        foreach (var item in counted.Concat(StaticCaches.ToolItems))
            ManagerFactory.GetManager<LocalizationManager>().GetLocalizedItem(item);

        // Two items or tool tiers that share a sprite fail here.
        Assert.Distinct(icons);
        Assert.Empty(Localizer.Current.MissingTexts);
    }

    [Fact]
    public void Every_window_can_be_built_and_has_the_texts_that_its_template_names()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var registry = game.SceneObjects.WindowsInstaller.WindowsFactory;
        // Create is generic and the window types are known only at run time, so it is closed over
        // each type by reflection.
        var create = typeof(WindowsFactory).GetMethod(nameof(WindowsFactory.Create))!;

        foreach (var type in registry.WindowTypes)
        {
            var window = (WindowBase)create.MakeGenericMethod(type).Invoke(registry, null)!;
            window.Visible = false;
        }
        // None stands for no problem and is left out, as there is nothing to report for it.
        foreach (var problem in Enum.GetValues<SaveProblem>().Except([SaveProblem.None]))
            Localizer.Current.Get("UI", SaveProblemReporter.TextKeyOf(problem));

        Assert.Empty(Localizer.Current.MissingTexts);
    }
}
