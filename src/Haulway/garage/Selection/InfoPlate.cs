/*
 * Fills a plate with the name and figures of one truck or trailer. ShowName goes first, because it
 * hides the figures' rows; a later call sets one figure and brings its row back through Show. A
 * figure that the caller leaves out therefore stays hidden instead of lingering from the vehicle
 * shown before.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Garage;

/// <summary>
/// The name and figures above the truck or trailer on show. Each figure lies in a row that is shown only with it.
/// </summary>
public sealed class InfoPlate : Component
{
    internal Label nameText = null!;
    internal Label engineText = null!;
    internal Label transmissionText = null!;
    internal Label maxLoadMassText = null!;
    internal Label healthText = null!;
    internal Label fuelText = null!;
    internal Image fuelIcon = null!;
    internal Label equipmentText = null!;
    internal Image equipmentImage = null!;

    /// <summary>Starts afresh, with a name and no figures.</summary>
    public void ShowName(string name)
    {
        nameText.Text = name;
        foreach (var figure in new[] { engineText, transmissionText, maxLoadMassText, healthText, fuelText, equipmentText })
            figure.Object.Parent!.SetActive(false);
    }

    public void ShowEngine(string text) => Show(engineText, text);

    public void ShowTransmission(string text) => Show(transmissionText, text);

    public void ShowMaxLoad(float tonnes) => Show(maxLoadMassText, Numbers.Write($"{tonnes} {Localization.GetString("t")}"));

    public void ShowHealth(int health) => Show(healthText, $"{Numbers.Write(health)} %");

    public void ShowFuel(string text, bool isElectric)
    {
        fuelIcon.Sprite = isElectric ? Icons.Charge : Icons.Fuel;
        Show(fuelText, text);
    }

    public void ShowEquipment(EquipmentType type)
    {
        // The type's number is the index here, so the order of the sprites must follow that of the
        // enum.
        equipmentImage.Sprite = GarageMenu.instance.equipmentSprites[(int)type];
        Show(equipmentText, Localization.GetString($"Body{type}"));
    }

    /// <summary>
    /// The label's direct parent is taken to be its row, as in ShowName, so an element put between
    /// the two would be switched instead.
    /// </summary>
    private static void Show(Label figure, string text)
    {
        figure.Text = text;
        figure.Object.Parent!.SetActive(true);
    }
}
