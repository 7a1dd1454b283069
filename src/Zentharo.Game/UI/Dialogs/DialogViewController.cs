/*
 * Walks through the nodes of currentDialog by index: ShowDialog stores the dialog with its
 * callback and shows the first line, each tap on the panel's button shows the next, and Finish
 * reports the id after the last.
 */
namespace Zentharo.Game.UI.Dialogs;

/// <summary>Steps through a dialog, one line for each tap.</summary>
public sealed class DialogViewController : Behaviour, IDialogView
{
    public const string ViewName = "DialogPanel";

    private DialogConfig? currentDialog;
    private int nextNodeIdx;
    private Action<string>? onFinishDialog;

    public required DialogPanelView DialogPanel { get; init; }

    public void SetWorld(EntityWorld world) => world.Services.Inject(DialogPanel);

    /// <summary>A dialog that is still showing is dropped, and reports no end.</summary>
    public void ShowDialog(DialogConfig dialog, Action<string> onFinish)
    {
        // Comes first because it also hides the node and sets the index back to 0.
        Reset();
        (currentDialog, onFinishDialog) = (dialog, onFinish);
        SetVisibilityPanel(true);
        ShowNextNode();
        if (ECSGameManager.ForcedGameplay)
            StartRoutine(FinishAtEndOfFrame());
    }

    public void SetVisibilityPanel(bool isVisible)
    {
        if (isVisible)
            Node.SetActive(true);
        else
            Reset();
    }

    public void Reset()
    {
        (currentDialog, nextNodeIdx) = (null, 0);
        DialogPanel.Reset();
        Node.SetActive(false);
    }

    protected override void OnCreate() => DialogPanel.NextNodeButton.Clicked += ShowNextNode;

    private void ShowNextNode()
    {
        // With three nodes, ShowDialog shows index 0, two taps show 1 and 2, and the third tap
        // finishes.
        if (nextNodeIdx < currentDialog!.Nodes.Count)
            DialogPanel.ShowNode(currentDialog.Nodes[nextNodeIdx++]);
        else
            Finish();
    }

    private void Finish()
    {
        // Kept before Reset clears the dialog. The callback runs last, so a dialog it opens is not
        // wiped by that Reset.
        var id = currentDialog!.Id;
        Reset();
        onFinishDialog!(id);
    }

    private IEnumerable<Wait> FinishAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Finish();
    }
}
