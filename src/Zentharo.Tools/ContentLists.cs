using Zentharo.Engine.Localization;
using Zentharo.Game.Config.Dialogs;
using Zentharo.Game.Config.Shops;

namespace Zentharo.Tools;

/// <summary>Lists out of the content for the people who write it, as comma-separated files that a spreadsheet opens.</summary>
public static class ContentLists
{
    public const string DialogIdsFile = "DialogIdsDatas.csv";
    public const string OffersFile = "OffersDatas.csv";

    /// <summary>The id of every dialog, in the order of the design data.</summary>
    /// <returns>The file written.</returns>
    public static string WriteDialogIds(DialogsConfig dialogs, string folder) =>
        Write(
            Path.Combine(folder, DialogIdsFile),
            ["DialogId"],
            dialogs.Dialogs.Values.Select(dialog => Row(dialog.Id))
        );

    /// <summary>The id and the name of every time-limited offer, the name in the language of the texts.</summary>
    /// <returns>The file written.</returns>
    public static string WriteOffers(ShopConfig shop, Localizer texts, string folder) =>
        Write(
            Path.Combine(folder, OffersFile),
            ["OfferId", "OfferName"],
            shop.Offers.Select(offer => Row(offer.InternalId, texts.Get("Offers", offer.NameKey)))
        );

    private static string[] Row(params string[] fields) => fields;

    private static string Write(string path, string[] header, IEnumerable<string[]> rows)
    {
        File.WriteAllLines(path, [Line(header), .. rows.Select(Line)]);
        return path;
    }

    private static string Line(string[] fields) => string.Join(',', fields.Select(Field));

    /// <summary>A field with a comma, a quote or a line break in it is quoted, its quotes doubled.</summary>
    private static string Field(string text) =>
        text.AsSpan().IndexOfAny(",\"\r\n") < 0 ? text : $"\"{text.Replace("\"", "\"\"", StringComparison.Ordinal)}\"";
}
