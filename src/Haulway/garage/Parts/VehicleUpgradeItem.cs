/*
 * Shows one part in a reusable row of the part shop. VehicleUpgrade attaches the clicks once and
 * calls Show at each refresh, so Show sets everything that varies and leaves nothing over from the
 * previous part.
 */
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Garage;

/// <summary>One row of the part shop.</summary>
public sealed class VehicleUpgradeItem : Component
{
    internal Image iconImage = null!;
    internal Label headText = null!;
    internal Label dataText = null!;
    internal Label priceText = null!;
    internal Button buyButton = null!;
    internal Button selectButton = null!;
    internal SceneObject installedMark = null!;

    /// <summary>Motors share the shelf of the engines, but not its picture.</summary>
    public required Sprite motorSprite { get; init; }

    public void Show(VehiclePartData part, Sprite icon, bool isInstalled)
    {
        iconImage.Sprite = part is ElectricEngineData ? motorSprite : icon;
        headText.Color = isInstalled ? Theme.Accent : Theme.Text;
        headText.Text = isInstalled ? part.Name + Localization.GetString("Installed") : part.Name;
        dataText.Text = part.GetDisplayedDataString().TrimEnd();
        priceText.Text = Numbers.Write(part.price);
        // A part not owned shows the buy button, an owned one the select button, and an owned and
        // installed one the tick.
        buyButton.Object.SetActive(!part.isOwned);
        selectButton.Object.SetActive(part.isOwned && !isInstalled);
        installedMark.SetActive(part.isOwned && isInstalled);
        // The row may have been hidden by a shorter shelf.
        Object.SetActive(true);
    }
}
