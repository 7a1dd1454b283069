/*
 * Carries a dialog id each way, from the server to open the dialog and from the client once it is
 * finished, and that id alone ties the report to the dialog.
 */
namespace Zentharo.Game.Messaging.Dialogs;

/// <summary>A quest phase opens a dialog.</summary>
public sealed class ShowDialogNetworkMessage : ANetworkMessage<ShowDialogNetworkMessage>, IToClient
{
    /// <summary>
    /// Starts empty rather than null, and the eraser puts it back to that.
    /// </summary>
    public string DialogId = "";

    public ShowDialogNetworkMessage SetData(string dialogId)
    {
        DialogId = dialogId;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Text(ref DialogId);
}

/// <summary>The player read a dialog to its end.</summary>
public sealed class DialogFinishedNetworkMessage : ANetworkMessage<DialogFinishedNetworkMessage>, IToServer
{
    public string DialogId = "";

    public DialogFinishedNetworkMessage SetData(string dialogId)
    {
        DialogId = dialogId;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Text(ref DialogId);
}
