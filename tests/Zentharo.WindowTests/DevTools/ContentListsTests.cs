/*
 * Writes the dialog and offer lists from small hand-made configs into a temporary folder and
 * compares the CSV files line by line. The sample values carry commas, quotes and a missing name,
 * so that escaping and fallback are both exercised.
 */
using Zentharo.Game.Config.Dialogs;
using Zentharo.Game.Config.Shops;
using Zentharo.Tools;

namespace Zentharo.WindowTests.DevTools;

public sealed class ContentListsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each has its own folder, which Dispose
    /// removes with its contents.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zentharo-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_lists_name_every_dialog_and_offer_in_fields_that_a_spreadsheet_reads_back_whole()
    {
        using var host = new GameHost(new HostOptions { DataFolder = folder });
        var texts = new Locale("en", "English")
            .Add("Offers", "drop", "Supply drop")
            .Add("Offers", "crate", "Crates, \"big\" ones");
        // The keys differ from the ids and stand out of alphabetical order: the file must show the
        // ids, in the order given here.
        var dialogs = new DialogsConfig
        {
            Dialogs =
            {
                ["b"] = new() { Id = "b_hello" },
                ["a"] = new() { Id = "a,bye" },
            },
        };
        var shop = new ShopConfig
        {
            Offers =
            [
                new() { InternalId = "offer_drop", NameKey = "drop" },
                new() { InternalId = "offer_crate", NameKey = "crate" },
                new() { InternalId = "offer_x" },
            ],
            NoAdsOfferConfig = new() { InternalId = "no_ads" },
        };

        var dialogIds = ContentLists.WriteDialogIds(dialogs, folder);
        var offers = ContentLists.WriteOffers(shop, Localizer.Start([texts]), folder);

        Assert.Equal(Path.Combine(folder, "DialogIdsDatas.csv"), dialogIds);
        Assert.Equal(["DialogId", "b_hello", "\"a,bye\""], File.ReadAllLines(dialogIds));
        Assert.Equal(Path.Combine(folder, "OffersDatas.csv"), offers);
        // Inner quotes are doubled, an offer without a name key shows its table in brackets, and
        // the no-ads offer is not listed.
        Assert.Equal(
            [
                "OfferId,OfferName",
                "offer_drop,Supply drop",
                "offer_crate,\"Crates, \"\"big\"\" ones\"",
                "offer_x,[Offers/]",
            ],
            File.ReadAllLines(offers)
        );
    }
}
