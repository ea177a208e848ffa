/*
 * Checks that the rig file of each truck and trailer agrees with the catalogue entry of the same
 * name. The two theory tests for trucks and the one for trailers take their rows from the content
 * folders, look the entry up by that name and fail if it is missing or doubled. CheckRig holds
 * what trucks and trailers have in common and passes bodies on to CheckBody and CheckLoad. The
 * last test starts from the catalogue instead and joins the trucks to the trailers, to measure the
 * whole length.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Tests.Foundation;
using Haulway.Vehicles;

namespace Haulway.Tests.Vehicles;

/// <summary>What the files of a truck or trailer must agree on, with each other and with the yards and the garage.</summary>
public sealed class FleetContentTests : CatalogueTest
{
    private const float HeadroomInYards = 4.2f;
    private const float LongestCombination = 20;
    /// <summary>
    /// Trucks and trailers are both held to these two heights, the hitch to the drawbar's eye and
    /// the coupling to the kingpin. That is what lets any matching pair meet level, so changing one
    /// means changing the rigs on both sides.
    /// </summary>
    private const float HitchHeight = 0.75f;
    private const float CouplingHeight = 1.25f;
    /// <summary>
    /// A share of the greatest load, not a mass.
    /// </summary>
    private const float LoadTolerance = 0.05f;

    public static TheoryData<string> Trucks => [.. ContentFolder.Folders("trucks")];

    public static TheoryData<string> Trailers => [.. ContentFolder.Folders("trailers")];

    [Theory]
    [MemberData(nameof(Trucks))]
    public void A_truck_s_rig_matches_its_catalogue_entry(string name)
    {
        var (truck, rig) = (Truck(name), TruckRig(name));

        CheckRig(rig, RigArt.TruckLayers, truck.availableEquipmentTypes, truck.maxLoadMass);
        Assert.Equal(HitchHeight, rig.hitch.Y);
        // Works both ways: a truck that offers a coupling must have one at the right height, and
        // one that doesn't must have none, as the expected value is then null.
        Assert.Equal(
            truck.availableEquipmentTypes.Contains(EquipmentType.Coupling) ? CouplingHeight : null, rig.coupling?.mount.Y);
        Assert.All(truck.availableTransmissions, transmission => Assert.Equal(rig.track is not null, transmission.isTracked));
        CheckPaintable(truck.defaultBodyColor, brightest: 229);
        CheckPaintable(truck.defaultGlassColor, brightest: 255);
    }

    [Theory]
    [MemberData(nameof(Trailers))]
    public void A_trailer_s_rig_matches_its_catalogue_entry(string name)
    {
        var (trailer, rig) = (Catalogue.trailers.Single(trailer => trailer.Name == name), TrailerRig(name));

        CheckRig(rig, RigArt.TrailerLayers, trailer.equipmentTypes, trailer.maxLoadMass);
        // A semi-trailer must have a kingpin and no drawbar, a full trailer the reverse, and a
        // trailer of another type neither.
        Assert.Equal(trailer.type == TrailerType.Semi ? CouplingHeight : null, rig.kingpin?.Y);
        Assert.Equal(trailer.type == TrailerType.Full ? HitchHeight : null, rig.drawbar?.eye.Y);
        CheckPaintable(trailer.defaultBodyColor, brightest: 229);
    }

    [Theory]
    [MemberData(nameof(Trucks))]
    public void Every_choice_of_a_truck_s_parts_works_together(string name)
    {
        var (truck, rig) = (Truck(name), TruckRig(name));
        // The engine in the truck's entry settles the kind. Engines and tanks on offer must all be
        // electric with it or all not, since a player may combine any of them.
        var isElectric = truck.engine is ElectricEngineData;

        Assert.All(truck.availableEngines, engine => Assert.Equal(isElectric, engine is ElectricEngineData));
        Assert.All(truck.availableFuelTanks, tank => Assert.Equal(isElectric, tank is ElectricBatteryData));
        // A transmission lists one wheel for each axle, counting those of the bogie and the lift
        // axle.
        Assert.All(truck.availableTransmissions, transmission => CheckTransmission(transmission, AxlesOf(rig).Count));
        Assert.All(truck.availableGearboxes, gearbox => CheckGearbox(gearbox, truck.availableEngines, rig.wheel.radius));

        // A save knows the parts that were bought by name alone.
        VehiclePartData[][] categories =
        [
            truck.availableEngines, truck.availableTransmissions, truck.availableGearboxes,
            truck.availableFuelTanks, truck.availableTires,
        ];
        Assert.All(categories, parts => Assert.Distinct(parts.Select(part => part.Name)));
    }

    [Fact]
    public void The_longest_combination_fits_a_yard()
    {
        var trucks = Catalogue.vehicles.Select(truck => TruckRig(truck.Name)).ToList();
        // A trailer with a kingpin needs the truck's coupling, any other the hitch; a truck
        // without the holder drops out of the pairing. The length is the truck's nose to the
        // holder plus the held point to the trailer's tail. With a nose at 4, a hitch at -3, an
        // eye at 6 and a tail at -5, that is 7 + 11 = 18, which fits.
        var lengths =
            from truck in trucks
            from trailer in Catalogue.trailers.Select(trailer => TrailerRig(trailer.Name))
            let held = trailer.kingpin ?? trailer.drawbar?.eye
            let holder = trailer.kingpin is null ? truck.hitch : truck.coupling?.mount
            where holder is not null
            select BoundsOf(truck.art).Max.X - holder!.Value.X + held!.Value.X - BoundsOf(trailer.art).Min.X;

        Assert.InRange(lengths.Max(), 0, LongestCombination);
    }

    private static void CheckRig(RigDefinition rig, IEnumerable<string> layers, EquipmentType[] bodies, float maxLoadMass)
    {
        // The bogie's group is demanded only of a rig that has a bogie.
        CheckGroups(rig.art, rig.bogie is null ? layers : layers.Append(RigArt.Bogie));
        Assert.All(rig.colliders, outline => Assert.True(PolygonCollider.Accepts(outline)));
        Assert.InRange(BoundsOf(rig.art).Max.Y, 0, HeadroomInYards);
        // With the centre one radius above zero, each wheel touches the line y = 0, which the
        // heights in the rig are measured from.
        Assert.All(AxlesOf(rig), axle => Assert.Equal(rig.wheel.radius, axle.center.Y));
        // An axle without art of its own takes the rig's. The size comes from RigArt.WheelRadius
        // and not from the rig's radius, so wheel pictures are all drawn to one size.
        Assert.All(AxlesOf(rig), axle =>
            Assert.Equal(Vector2.One * 2 * RigArt.WheelRadius, Sprite.Load(axle.art ?? rig.wheel.art).Size));

        // A body in the catalogue without a definition in the rig fails, and so does a definition
        // that the catalogue doesn't list.
        Assert.Equal(bodies.Contains(EquipmentType.Tipper), rig.tipper is not null);
        Assert.Equal(bodies.Contains(EquipmentType.Tank), rig.tank is not null);
        Assert.Equal(bodies.Contains(EquipmentType.Flatbed), rig.flatbed is not null);

        var gravel = Catalogue.cargoDatas.OfType<LooseCargoData>().Single(kind => kind.Name == "Gravel");
        if (rig.tipper is { } tipper)
        {
            // Loose cargo heaps up to a ridge over the middle, with sides as steep as its loose
            // angle. At 45 degrees and a width of 4 the ridge is 2 high; the heap's triangle then
            // adds half of that, 1, to the mean height, so a body 1 high holds 4 * (1 + 1) = 8
            // before the mass factor.
            var gable = MathF.Tan(float.DegreesToRadians(gravel.looseAngle)) * tipper.width / 2;
            CheckBody(tipper, RigArt.Board);
            CheckLoad(maxLoadMass, tipper.width * (tipper.height + gable / 2) * gravel.massFactor);
        }
        if (rig.tank is { } tank)
        {
            CheckBody(tank, RigArt.Mask);
            // Liquid lies flat, so there is no gable to add. The first liquid in the catalogue is
            // the one weighed.
            CheckLoad(maxLoadMass, tank.width * tank.height * Catalogue.cargoDatas.OfType<LiquidCargoData>().First().massFactor);
            Assert.Equal(tank.width, Sprite.Load(tank.art, RigArt.Mask).Size.X, tolerance: 0.05);
        }
        if (rig.flatbed is { } flatbed)
            CheckBody(flatbed, RigArt.Board);
    }

    private static void CheckBody(BodyDefinition body, string ownGroup)
    {
        CheckGroups(body.art, [RigArt.Inside, .. RigArt.SideLayers, ownGroup]);
        // The body's art is measured from its own origin, so the height of its mount is added
        // before comparing with the headroom.
        Assert.InRange(body.mount.Y + BoundsOf(body.art).Max.Y, 0, HeadroomInYards);
    }

    /// <summary>
    /// For a greatest load of 10, a full body may weigh from 9.5 to 10.5.
    /// </summary>
    private static void CheckLoad(float maxLoadMass, float full) =>
        Assert.InRange(full, maxLoadMass * (1 - LoadTolerance), maxLoadMass * (1 + LoadTolerance));

    private static void CheckGroups(string art, IEnumerable<string> groups) =>
        Assert.All(groups, group => Assert.True(Sprite.HasGroup(art, group), $"{art} has no group \"{group}\""));

    /// <summary>A colour beyond the paint sliders' reach would be charged for as soon as the screen opened.</summary>
    private static void CheckPaintable(Color32 color, int brightest) =>
        Assert.All([color.R, color.G, color.B], channel => Assert.InRange(channel, 51, brightest));

    private static void CheckTransmission(TransmissionData transmission, int wheelCount)
    {
        Assert.Equal(wheelCount, transmission.wheels.Length);
        Assert.Contains(transmission.wheels, wheel => wheel is { driveType: WheelData.DriveType.FullTime, isFake: false });
        // Both ends of a differential must be driven wheels. An index beyond the list throws,
        // which fails the test too.
        Assert.All(
            transmission.differentials.SelectMany(differential => new[] { differential.wheelIndexA, differential.wheelIndexB }),
            index => Assert.NotEqual(WheelData.DriveType.None, transmission.wheels[index].driveType));
        // Zero passes, and so does anything above 1; a ratio of 0.8 or of exactly 1 fails.
        Assert.True(transmission.lowGearRatio is 0 or > 1);
        // Here "not" binds only the first pattern: no ASR at all or another mode passes, while the
        // Asr mode needs both numbers above 1.
        Assert.True(transmission.asr is not { mode: TransmissionData.Asr.Mode.Asr } or { speedRatio: > 1, force: > 1 });
    }

    private static void CheckGearbox(GearboxData gearbox, EngineData[] engines, float wheelRadius)
    {
        // The ratios must fall from gear to gear, because the speed below takes the last gear as
        // the fastest.
        Assert.Equal(gearbox.gears.OrderDescending(), gearbox.gears);
        Assert.NotEmpty(gearbox.rearGears);
        foreach (var engine in engines)
        {
            var maxRpm = engine is ElectricEngineData motor ? motor.maxRpm : ((InternalCombustionEngineData)engine).maxRpm;
            // Engine speed over both ratios gives wheel turns a minute, and the wheel's girth
            // makes them metres. At 2500 rpm, ratios 1 and 5 and a radius of 0.5, 500 turns of
            // 3.14 m come to 94 km/h. Each engine on offer must reach the same maxSpeed to within
            // 1, so their top revolutions can't differ much.
            var kilometresAnHour = maxRpm / (gearbox.gears[^1] * gearbox.mainGear) * MathF.Tau * wheelRadius * 60 / 1000;
            Assert.Equal(gearbox.maxSpeed, kilometresAnHour, tolerance: 1);
        }
    }

    /// <summary>
    /// OfType drops the nulls, so a rig without a bogie or lift axle yields just its plain axles.
    /// </summary>
    private static List<AxleDefinition> AxlesOf(RigDefinition rig) =>
        [.. rig.axles, .. new[] { rig.bogie?.front, rig.bogie?.rear, rig.liftAxle?.axle }.OfType<AxleDefinition>()];

    /// <summary>
    /// With the pivot at zero the bounds are in the art's own coordinates, which the rig's hitch,
    /// kingpin and mounts are compared with.
    /// </summary>
    private static Rect BoundsOf(string art) => Sprite.Load(art).WithPivot(Vector2.Zero).Bounds;

    private static VehicleData Truck(string name) => Catalogue.vehicles.Single(truck => truck.Name == name);

    private static TruckRigDefinition TruckRig(string name) => ContentFolder.Read<TruckRigDefinition>($"trucks/{name}/rig.yaml");

    private static TrailerRigDefinition TrailerRig(string name) =>
        ContentFolder.Read<TrailerRigDefinition>($"trailers/{name}/rig.yaml");
}
