using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Garage;

namespace Haulway.Workbench;

/// <summary>How the pilot finds its way about the garage. Each works on trucks and on trailers, whichever are on show.</summary>
public static class GaragePlay
{
    private const int MaxSteps = 64;

    public static Pilot BrowseTo(this Pilot game, string model) => game.StepUntil(plate => plate.nameText.Text == model, model);

    public static Pilot ChooseBody(this Pilot game, EquipmentType body) =>
        game.Tap("Equipment").StepUntil(plate => plate.equipmentText.Text == Localization.GetString($"Body{body}"), $"{body}")
            .Accept();

    private static Pilot StepUntil(this Pilot game, Func<InfoPlate, bool> isShown, string what)
    {
        for (var step = 0; step < MaxSteps; step++)
        {
            if (isShown(Scenes.Find<InfoPlate>()!))
                return game;
            game.Tap("Right");
        }
        throw new PilotException($"The garage does not offer {what}.");
    }
}
