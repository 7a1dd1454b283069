namespace Zentharo.Game.UI.Popups;

/// <summary>Tells the player about trouble with the save, one error popup at a time, from the loading screen on.</summary>
public sealed class SaveProblemReporter(StorageManager storage, WindowsManager windows) : Behaviour
{
    public static string TextKeyOf(SaveProblem problem) => "save_problem_" + problem;

    protected override void OnUpdate()
    {
        if (!windows.IsOpened<ErrorPopup>() && storage.TryTakeProblem(out var problem))
            ErrorPopup.Report(TextKeyOf(problem));
    }
}
