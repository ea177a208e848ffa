/*
 * Runs the trailer's painting page, which has a single colour. Enable loads the stored colour into
 * the shared sliders, their moves update bodyColor and the preview, and the captured action stores
 * the result.
 */
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Garage;

/// <summary>Paints a trailer.</summary>
public sealed class TrailerPainting : VehiclePainting
{
    internal TrailerSelection trailerSelection = null!;

    private TrailerData trailerData = null!;
    private Color32 bodyColor;

    protected override int cost => bodyColor == trailerData.bodyColor ? 0 : trailerData.price / PriceDivisor;

    public void Enable(TrailerData trailerData, VehicleImage vehicleImage)
    {
        Enable(vehicleImage);
        // Set before the sliders are filled, since that ends in reading cost from it.
        this.trailerData = trailerData;
        SetSlidersLerpLimits(MinChannel, MaxBodyChannel);
        UpdateSliders(trailerData.bodyColor);
    }

    public override void Disable()
    {
        base.Disable();
        trailerSelection.Object.SetActive(true);
    }

    public override void ColorSliders_ValueChanged()
    {
        vehicleImage.UpdateBodyColor(bodyColor = sliderColor);
        base.ColorSliders_ValueChanged();
    }

    protected override Action CapturePaintJob()
    {
        // The trailer needs an entry in the player's save by now. The action writes the colour to
        // both records, so they stay equal.
        var (trailer, save, color) = (trailerData, Player.instance.FindTrailerSave(trailerData.id)!, bodyColor);
        return () => trailer.bodyColor = save.bodyColor = color;
    }
}
