using System.Globalization;

namespace Zentharo.Engine.Localization;

/// <summary>Turns keys into texts of the selected language, and remembers that selection in the data folder.</summary>
public sealed class Localizer
{
    private static Localizer? current;

    private readonly HashSet<(string Table, string Key)> missing = [];
    private readonly string selectionFile = Path.Combine(GameHost.Current.DataFolder, "language");

    static Localizer() => HostState.OnReset(() => current = null);

    private Localizer(IReadOnlyList<Locale> locales, string? preferredCode)
    {
        ArgumentOutOfRangeException.ThrowIfZero(locales.Count);
        Locales = locales;
        Selected = Find(ReadSelection()) ?? Find(preferredCode) ?? locales[0];
        MainThread.Post(() => IsReady = true);
    }

    /// <summary>Raised after another language was selected.</summary>
    public event Action<Locale>? SelectedChanged;

    /// <summary>The localizer last started; until then, one that has English and no texts.</summary>
    public static Localizer Current => current ?? Start([new Locale("en", "English")]);

    public IReadOnlyList<Locale> Locales { get; }

    public Locale Selected { get; private set; }

    /// <summary>True from the frame after the start. Texts can be read before that.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Every text that was asked for and that the language of that moment lacked.</summary>
    public IReadOnlyCollection<(string Table, string Key)> MissingTexts => missing;

    /// <summary>Makes a new localizer the current one.</summary>
    /// <param name="locales">The first one stands in for texts that another lacks.</param>
    /// <param name="preferredCode">The language to use until the player picks one.</param>
    public static Localizer Start(IReadOnlyList<Locale> locales, string? preferredCode = null) =>
        current = new Localizer(locales, preferredCode);

    public Locale? Find(string? code) => Locales.FirstOrDefault(locale => locale.Code == code);

    public void Select(Locale locale)
    {
        WriteSelection(locale.Code);
        if (locale == Selected)
            return;
        Selected = locale;
        Guarded.Raise(SelectedChanged, locale);
    }

    /// <summary>The text in the selected language, else in the first one, else "[table/key]".</summary>
    public string Get(string table, string? key)
    {
        var id = (table, key ?? "");
        if (Selected.Texts.TryGetValue(id, out var text))
            return text;

        if (missing.Add(id))
            Log.Warning($"The table {table} has no text '{key}' in '{Selected.Code}'.");
        return Locales[0].Texts.GetValueOrDefault(id) ?? $"[{table}/{key}]";
    }

    /// <summary>The text with its {0}, {1}... filled in.</summary>
    public string Format(string table, string? key, params ReadOnlySpan<object?> arguments)
    {
        var text = Get(table, key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, arguments);
        }
        catch (FormatException)
        {
            Log.Error($"The text {table}/{key} in '{Selected.Code}' does not fit {arguments.Length} argument(s).");
            return text;
        }
    }

    private string? ReadSelection()
    {
        try
        {
            return File.ReadAllText(selectionFile).Trim();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void WriteSelection(string code)
    {
        try
        {
            File.WriteAllText(selectionFile, code);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The language could not be remembered: {exception.Message}");
        }
    }
}
