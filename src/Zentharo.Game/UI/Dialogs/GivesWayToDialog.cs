namespace Zentharo.Game.UI.Dialogs;

/// <summary>
/// Fades a part of the HUD out while a dialog is open, so that the speakers' portraits have the sides of the screen
/// to themselves instead of lying on its badges.
/// </summary>
public sealed class GivesWayToDialog : Behaviour
{
    private CanvasGroup group = null!;

    /// <summary>The dialog's panel, shown only while people talk.</summary>
    public required Node Dialog { get; init; }

    protected override void OnCreate() => group = Node.Get<CanvasGroup>() ?? Node.Add(new CanvasGroup());

    protected override void OnUpdate()
    {
        var alpha = Dialog.ActiveInHierarchy ? 0f : 1f;
        if (group.Alpha != alpha)
            group.Alpha = alpha;
    }
}
