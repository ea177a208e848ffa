/*
 * Turns resource paths into templates for whole rigs and for the bodies they carry. Register ties
 * each folder to a factory; a path under the truck or trailer folder is split into a model and a
 * part, and the model is looked up in GameData. A part that equals the rig's object name gives the
 * whole rig, and a number gives the body at that index. PathOf and BodyPath write the paths that
 * the two template methods parse, so both sides must change together.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.Graphics;
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>Serves the template and the paint of every truck and trailer in the catalogue.</summary>
public static class RigLayouts
{
    public const string TruckFolder = "Prefabs/Vehicles/";
    public const string TrailerFolder = "Prefabs/Trailers/";

    private const string PaintFolder = "Materials/Paint/";

    public static void Register()
    {
        // The factory ignores the name, so a misspelt paint path yields a plain new material,
        // where the other two folders answer null.
        Resources.RegisterFolder(PaintFolder, _ => new Material());
        Resources.RegisterFolder(TruckFolder, TruckTemplate);
        Resources.RegisterFolder(TrailerFolder, TrailerTemplate);
    }

    public static TruckRigDefinition RigOf(VehicleData truck) => ContentFolder.Read<TruckRigDefinition>(FileOf(truck));

    public static TrailerRigDefinition RigOf(TrailerData trailer) => ContentFolder.Read<TrailerRigDefinition>(FileOf(trailer));

    /// <summary>The material that a model on the road shares with its body.</summary>
    public static Material PaintOf(VehicleData truck) => Resources.Load<Material>($"{PaintFolder}Vehicles/{truck.Name}");

    /// <inheritdoc cref="PaintOf(VehicleData)"/>
    public static Material PaintOf(TrailerData trailer) => Resources.Load<Material>($"{PaintFolder}Trailers/{trailer.Name}");

    public static string PathOf(VehicleData truck) => $"{TruckFolder}{truck.Name}/{VehicleController.ObjectName}";

    public static string PathOf(TrailerData trailer) => $"{TrailerFolder}{trailer.Name}/{Trailer.ObjectName}";

    /// <summary>The template of the body that is fitted.</summary>
    internal static string BodyPath(VehicleData truck) => $"{TruckFolder}{truck.Name}/{truck.equipmentIndex}";

    /// <inheritdoc cref="BodyPath(VehicleData)"/>
    internal static string BodyPath(TrailerData trailer) => $"{TrailerFolder}{trailer.Name}/{trailer.EquipmentIndex}";

    /// <summary>
    /// Used both to read the rig and to name the file in the error that BodyTemplate raises.
    /// </summary>
    internal static string FileOf(VehicleData truck) => $"trucks/{truck.Name}/rig.yaml";

    internal static string FileOf(TrailerData trailer) => $"trailers/{trailer.Name}/rig.yaml";

    private static Template? TruckTemplate(string path)
    {
        // The folder is already cut off here, and exactly two pieces must remain, so a model name
        // with a slash in it would find nothing.
        if (path.Split('/') is not [var model, var part])
            return null;
        if (GameData.instance.vehicles.Find(truck => truck.Name == model) is not { } data)
            return null;
        // The rig is passed as a function and read only when a body is built, but the paint is
        // loaded at once.
        return part == VehicleController.ObjectName
            ? new Template(() => TruckLayout.Create(data))
            : BodyTemplate(part, data.availableEquipmentTypes, () => RigOf(data), FileOf(data), PaintOf(data));
    }

    private static Template? TrailerTemplate(string path)
    {
        if (path.Split('/') is not [var model, var part])
            return null;
        if (GameData.instance.trailers.Find(trailer => trailer.Name == model) is not { } data)
            return null;
        return part == Trailer.ObjectName
            ? new Template(() => TrailerLayout.Create(data))
            : BodyTemplate(part, data.equipmentTypes, () => RigOf(data), FileOf(data), PaintOf(data));
    }

    /// <summary>A body's template is named by its place in the model's list of bodies.</summary>
    private static Template? BodyTemplate(
        string part, EquipmentType[] bodies, Func<RigDefinition> rig, string file, Material paint)
    {
        // With three bodies, "0" to "2" pass, while "3", "-1" and "x" give null.
        if (!int.TryParse(part, out var index) || index < 0 || index >= bodies.Length)
            return null;
        // A body listed for the model but absent from its rig.yaml fails here, when the template
        // builds it and not when its path is resolved.
        return new Template(() => BodyLayouts.Create(rig(), bodies[index], paint)
            ?? throw ContentFolder.Error(file, [], $"expected a section for the body {bodies[index]}"));
    }
}
