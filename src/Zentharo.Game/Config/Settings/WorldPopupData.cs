/*
 * Carries one popup's icon, view, text and colour in a borrowed object that is wiped when it
 * despawns.
 */
namespace Zentharo.Game.Config.Settings;

/// <summary>One popup that is about to be shown.</summary>
public sealed class WorldPopupData : BorrowableObject<WorldPopupData>
{
    public Sprite? Icon { get; set; }
    public Template? ViewPrefab { get; set; }
    public string TextTemplateKey { get; set; } = "";
    public string Text { get; set; } = "";
    public Color Color { get; set; }

    /// <summary>
    /// A new property must be reset here too, or its old value would reach the next borrower.
    /// </summary>
    protected override void OnObjectDespawn() =>
        (Icon, ViewPrefab, TextTemplateKey, Text, Color) = (null, null, "", "", default);
}
