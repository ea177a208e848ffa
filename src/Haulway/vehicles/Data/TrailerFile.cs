/*
 * Parses the YAML entry of the named trailer and copies its figures into a new TrailerData, which
 * starts in the default body colour.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Content;

namespace Haulway.Vehicles;

/// <summary>A trailer's catalogue entry as written in its trailer.yaml.</summary>
internal sealed class TrailerFile
{
    public required int id { get; init; }
    public required int price { get; init; }
    public required TrailerType type { get; init; }
    public required float maxLoadMass { get; init; }
    public required Color32 defaultBodyColor { get; init; }
    public required EquipmentType[] bodies { get; init; }

    public static TrailerData Load(string name)
    {
        var path = $"trailers/{name}/trailer.yaml";
        var file = ContentFolder.Read<TrailerFile>(path);
        // Starts unowned, without cargo and on body 0, since those members keep their defaults;
        // the colour has to be copied. An empty body list throws, as EquipmentType indexes it.
        return new TrailerData
        {
            Name = name,
            id = file.id,
            price = file.price,
            type = file.type,
            maxLoadMass = file.maxLoadMass,
            defaultBodyColor = file.defaultBodyColor,
            bodyColor = file.defaultBodyColor,
            equipmentTypes = file.bodies is [_, ..] ? file.bodies : throw ContentFolder.Error(path, "expected at least one body"),
        };
    }
}
