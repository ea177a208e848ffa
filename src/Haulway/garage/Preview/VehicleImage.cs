using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Input;
using Haulway.Engine.UI;
using Haulway.Vehicles;

namespace Haulway.Garage;

/// <summary>
/// A truck or trailer on the garage floor, in its body and its paint. It can be dragged a little to either side.
/// </summary>
/// <remarks>Its template has a hidden child for each body, named by that body's index.</remarks>
public sealed class VehicleImage : Component, IPressListener
{
    private Type type;
    private Asset vehicleData = null!;
    private SceneObject? equipment;

    public enum Type { Vehicle, Trailer }

    public required Material vehicleMaterial { get; init; }

    public required float minX { get; init; }

    public required float maxX { get; init; }

    private Element element => Object.Require<Element>();

    private VehicleData truck => (VehicleData)vehicleData;

    private TrailerData trailer => (TrailerData)vehicleData;

    public static VehicleImage Create(Type type, Asset data, Transform parent)
    {
        var image = Resources.Instantiate<VehicleImage>($"Prefabs/{type}s/{data.Name}/{type}Image", parent);
        (image.type, image.vehicleData) = (type, data);
        image.UpdateColors();
        image.UpdateEquipment();
        return image;
    }

    public void UpdateEquipment()
    {
        var (index, body) = type == Type.Vehicle
            ? (truck.equipmentIndex, truck.equipmentType)
            : (trailer.EquipmentIndex, trailer.EquipmentType);
        equipment?.SetActive(false);
        equipment = body == EquipmentType.None ? null : Object.FindChild($"{index}");
        equipment?.SetActive(true);
    }

    /// <summary>Shows the stored colours, dropping any that were only tried on.</summary>
    public void UpdateColors()
    {
        UpdateBodyColor(type == Type.Vehicle ? truck.bodyColor : trailer.bodyColor);
        if (type == Type.Vehicle)
            UpdateGlassColor(truck.glassColor);
    }

    public void UpdateBodyColor(Color color) => vehicleMaterial.SetColor(Material.BodyColor, color);

    public void UpdateGlassColor(Color color) => vehicleMaterial.SetColor(Material.GlassColor, color);

    void IPressListener.OnPress(Pointer pointer) => UiInput.Selected = Object;

    void IPressListener.OnRelease(Pointer pointer) { }

    protected override void OnFrame()
    {
        if (UiInput.Selected != Object)
            return;
        if (InputDevices.Mouse is { Left.IsPressed: true } mouse)
            Slide(mouse.Delta.X);
        if (InputDevices.Touchscreen?.Primary is { Phase: TouchPhase.Moved } finger)
            Slide(finger.Delta.X);
    }

    // A long rig in a narrow window is shown smaller, so that it stays between the arrows.
    protected override void OnLateFrame() =>
        Transform.LocalScale = new Vector2(Math.Min(Object.Parent!.Require<Element>().Size.X / element.Size.X, 1));

    private void Slide(float pixels) =>
        element.Offset = element.Offset with { X = Math.Clamp(element.Offset.X + pixels / Canvas.ScreenScale, minX, maxX) };
}
