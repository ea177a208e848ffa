using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Vehicles;

namespace Haulway.Garage;

/// <summary>
/// A truck or trailer on the garage floor, in its body and its paint. It can be dragged a little to either side.
/// </summary>
/// <remarks>Its template has a hidden child for each body, named by that body's index.</remarks>
public sealed class VehicleImage : Component, IDragListener
{
    private Asset vehicleData = null!;
    private SceneObject? equipment;

    public enum Type { Vehicle, Trailer }

    public required Material vehicleMaterial { get; init; }

    public required float minX { get; init; }

    public required float maxX { get; init; }

    private Element element => Object.Require<Element>();

    public static VehicleImage Create(Type type, Asset data, Transform parent)
    {
        var image = Resources.Instantiate<VehicleImage>($"Prefabs/{type}s/{data.Name}/{type}Image", parent);
        image.vehicleData = data;
        image.UpdateColors();
        image.UpdateEquipment();
        return image;
    }

    public void UpdateEquipment()
    {
        var (index, body) = vehicleData switch
        {
            VehicleData truck => (truck.equipmentIndex, truck.equipmentType),
            TrailerData trailer => (trailer.EquipmentIndex, trailer.EquipmentType),
            _ => default,
        };
        equipment?.SetActive(false);
        equipment = body == EquipmentType.None ? null : Object.FindChild($"{index}");
        equipment?.SetActive(true);
    }

    /// <summary>Shows the stored colours, dropping any that were only tried on.</summary>
    public void UpdateColors()
    {
        if (vehicleData is TrailerData trailer)
            UpdateBodyColor(trailer.bodyColor);
        if (vehicleData is not VehicleData truck)
            return;
        UpdateBodyColor(truck.bodyColor);
        UpdateGlassColor(truck.glassColor);
    }

    public void UpdateBodyColor(Color color) => vehicleMaterial.SetColor(Material.BodyColor, color);

    public void UpdateGlassColor(Color color) => vehicleMaterial.SetColor(Material.GlassColor, color);

    void IDragListener.OnDrag(Pointer pointer) =>
        element.Offset =
            element.Offset with { X = Math.Clamp(element.Offset.X + pointer.Delta.X / Canvas.ScreenScale, minX, maxX) };

    // A long rig in a narrow window is shown smaller, so that it stays between the arrows.
    protected override void OnLateFrame() =>
        Transform.LocalScale = new Vector2(Math.Min(Object.Parent!.Require<Element>().Size.X / element.Size.X, 1));
}
