using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Services;

namespace Haulway.Garage;

/// <summary>What the two painting screens share: three sliders, a swatch, and paying with money or with an ad.</summary>
public abstract class VehiclePainting : Component
{
    public const int MinChannel = 51;
    public const int MaxBodyChannel = 229;

    /// <summary>A coat of paint costs the vehicle's price divided by this.</summary>
    protected const int PriceDivisor = 50;

    internal AdvancedSlider redSlider = null!;
    internal AdvancedSlider greenSlider = null!;
    internal AdvancedSlider blueSlider = null!;
    internal Label redText = null!;
    internal Label greenText = null!;
    internal Label blueText = null!;
    internal Button buyForMoneyButton = null!;
    internal Button buyForAdButton = null!;
    internal Label costText = null!;
    internal Graphic colorPicker = null!;

    protected VehicleImage vehicleImage { get; private set; } = null!;

    /// <summary>The price of the colours being tried on, against the stored ones.</summary>
    protected abstract int cost { get; }

    protected Color32 sliderColor =>
        new((byte)redSlider.GetLerpValue(), (byte)greenSlider.GetLerpValue(), (byte)blueSlider.GetLerpValue());

    /// <summary>Leaves the screen, dropping whatever was not paid for.</summary>
    public virtual void Disable()
    {
        buyForMoneyButton.Interactable = buyForAdButton.Interactable = false;
        Object.SetActive(false);
        vehicleImage.UpdateColors();
    }

    public virtual void ColorSliders_ValueChanged()
    {
        (redText.Text, greenText.Text, blueText.Text) =
            (Numbers.Write(redSlider.Value), Numbers.Write(greenSlider.Value), Numbers.Write(blueSlider.Value));
        colorPicker.Color = sliderColor;
        ShowCost();
    }

    public void BuyForMoneyButton_Click() => Till.AskIfAffordable("RepaintVehicleFor", cost, OrderPaintJob());

    public void BuyForAdButton_Click()
    {
        var paint = OrderPaintJob();
        PopupDialog.Show(Localization.GetString("RepaintVehicleForAd", cost), () => AdsManager.ShowRewardedAd(paint),
            showCloseButton: true);
    }

    protected void Enable(VehicleImage vehicleImage)
    {
        this.vehicleImage = vehicleImage;
        Object.SetActive(true);
    }

    /// <summary>
    /// What stores the colours now being tried on, in this vehicle, whatever the screen shows by the time it runs.
    /// </summary>
    protected abstract Action CapturePaintJob();

    protected void UpdateSliders(Color32 color)
    {
        redSlider.SetLerpValue(color.R);
        greenSlider.SetLerpValue(color.G);
        blueSlider.SetLerpValue(color.B);
        ColorSliders_ValueChanged();
    }

    protected void SetSlidersLerpLimits(float min, float max)
    {
        foreach (var slider in new[] { redSlider, greenSlider, blueSlider })
            slider.SetLerpLimits(min, max);
    }

    private Action OrderPaintJob() => CapturePaintJob() + OnBought;

    // An ad may end after the player has left this screen.
    private void OnBought()
    {
        Player.instance.Save();
        if (IsRunning)
            ShowCost();
        else
            vehicleImage.UpdateColors();
    }

    private void ShowCost()
    {
        buyForMoneyButton.Interactable = buyForAdButton.Interactable = cost > 0;
        costText.Text = Numbers.Write(cost);
    }
}
