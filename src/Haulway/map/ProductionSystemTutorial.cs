using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>The first few deliveries, set as tasks one after another, which show how production works.</summary>
public sealed class ProductionSystemTutorial(ProductionSystemTutorial.Task[] tasks, SceneObject buttonObject)
{
    private static int stage
    {
        get => Player.instance.productionSystemTutorialStage;
        set => Player.instance.productionSystemTutorialStage = value;
    }

    private bool isCompleted => stage >= tasks.Length;

    /// <summary>Moves on by one stage if the current task is done.</summary>
    public void Check()
    {
        if (isCompleted)
            return;
        if (stage == Player.ProductionSystemTutorialNotStartedStage || IsDone(tasks[stage]))
        {
            stage++;
            ShowMessage();
        }
        buttonObject.SetActive(!isCompleted);
    }

    /// <summary>Closing the message of a task, rather than accepting it, asks whether to skip the rest.</summary>
    public void ShowMessage() =>
        PopupDialog.Show(
            Localization.GetString($"ProductionSystemTutorial{stage}"), null, AskToSkip, showCloseButton: !isCompleted);

    private static bool IsDone(Task task) =>
        Player.instance.worldState!.productionCompanyStates[task.companyId].importCargoes[task.cargoId].amount > 0;

    private void AskToSkip() =>
        PopupDialog.Show(Localization.GetString("SkipProductionSystemTutorial"), Skip, showCloseButton: true);

    private void Skip()
    {
        stage = tasks.Length;
        buttonObject.SetActive(false);
        SaveManager.RequestSave();
    }

    /// <summary>Done once the company holds some of the cargo.</summary>
    public sealed record Task(int companyId, int cargoId);
}
