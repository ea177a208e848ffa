/*
 * Runs the truck's painting page, where two tabs share one set of sliders. Enable copies the
 * stored colours and opens the body tab. Slider moves then change only the copy that belongs to
 * the current tab, along with the preview, and cost compares both copies with the truck's record.
 * The record itself changes when the action from CapturePaintJob runs.
 */
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Vehicles;

namespace Haulway.Garage;

/// <summary>Paints a truck's body and tints its glass, each at the price of a coat.</summary>
public sealed class CarPainting : VehiclePainting
{
    // The darker the tint, the less it lets through.
    private const int DarkestGlassAlpha = 230;
    private const int LightestGlassAlpha = 128;

    internal VehicleSelection vehicleSelection = null!;
    internal Toggle bodyToggle = null!;
    internal Toggle glassToggle = null!;

    private VehicleData vehicleData = null!;
    private Tab currentTab;
    private Color32 bodyColor;
    private Color32 glassColor;

    public enum Tab { Body, Glass }

    /// <summary>
    /// Body and glass are billed apart: for a truck priced at 10000, changing one costs 10000 / 50
    /// = 200 and changing both costs 400.
    /// </summary>
    protected override int cost => CostOf(bodyColor, vehicleData.bodyColor) + CostOf(glassColor, vehicleData.glassColor);

    public void Enable(VehicleData vehicleData, VehicleImage vehicleImage)
    {
        Enable(vehicleImage);
        // Must be set before the tab opens, because filling the sliders ends in ShowCost, which
        // reads this record.
        this.vehicleData = vehicleData;
        (bodyColor, glassColor) = (vehicleData.bodyColor, vehicleData.glassColor);
        bodyToggle.SetSilently(true);
        BodyToggle_Changed(true);
    }

    public override void Disable()
    {
        base.Disable();
        // Both handlers ignore a toggle that goes off, so clearing them opens no tab.
        bodyToggle.IsOn = glassToggle.IsOn = false;
        vehicleSelection.Object.SetActive(true);
    }

    public void BodyToggle_Changed(bool isOn)
    {
        if (isOn)
            OpenTab(Tab.Body, MaxBodyChannel, bodyColor);
    }

    public void GlassToggle_Changed(bool isOn)
    {
        if (isOn)
            OpenTab(Tab.Glass, byte.MaxValue, glassColor);
    }

    public override void ColorSliders_ValueChanged()
    {
        if (currentTab == Tab.Body)
            vehicleImage.UpdateBodyColor(bodyColor = sliderColor);
        else
            vehicleImage.UpdateGlassColor(glassColor = ReadGlassColor());
        // Comes last because it shows the cost, which depends on the colour just stored.
        base.ColorSliders_ValueChanged();
    }

    protected override Action CapturePaintJob()
    {
        // The action holds these locals, not the fields, which a later slider move or Enable
        // overwrites.
        var (truck, body, glass) = (vehicleData, bodyColor, glassColor);
        return () =>
        {
            (truck.bodyColor, truck.glassColor) = (body, glass);
            Till.Record(truck);
        };
    }

    private int CostOf(Color32 tried, Color32 stored) => tried == stored ? 0 : vehicleData.price / PriceDivisor;

    private void OpenTab(Tab tab, int maxChannel, Color32 color)
    {
        // The tab is set first because filling the sliders reports a change, which is routed by
        // currentTab. The limits precede the values because they decide where each slider lands.
        currentTab = tab;
        SetSlidersLerpLimits(MinChannel, maxChannel);
        UpdateSliders(color);
    }

    private Color32 ReadGlassColor()
    {
        // The stored glass keeps the alpha it has, or merely looking at its tab could put it on the bill.
        var stored = vehicleData.glassColor;
        if (sliderColor with { A = stored.A } == stored)
            return stored;
        // Brightness 0 gives alpha 230, 0.5 gives 179 and 1 gives 128.
        var brightness = (redSlider.Fraction + greenSlider.Fraction + blueSlider.Fraction) / 3;
        return sliderColor with { A = (byte)Maths.Lerp(DarkestGlassAlpha, LightestGlassAlpha, brightness) };
    }
}
