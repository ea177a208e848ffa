/*
 * Exercises the tipper body: how its heap of loose cargo grows, how the raised bed empties it, and
 * how the stream at the tailgate looks meanwhile. SetCargo fills the bed, SetEngineRunning gives
 * it power, and UnloadCargo starts a cycle of rising, pouring and coming down. The engine must run
 * before UnloadCargo is called, or the request is lost. Results are read from the heap's vertices,
 * the cargo amount, the tilt and the body's mass.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Vehicles;

namespace Haulway.Tests.Driving;

public class TipperTests : BodyTest
{
    [Fact]
    public void A_heap_grows_once_a_step_spreads_at_its_angle_and_stops_at_the_stock()
    {
        var (tipper, gravel) = (Mount<TipperEquipment>(EquipmentType.Tipper), Kind<LooseCargoData>("Gravel"));
        var heap = tipper.looseCargo;
        tipper.SetCargo(gravel, null);
        // Both calls fall into the same physics step, so only one counts: a single vertex rises,
        // by 0.004 and not 0.008.
        heap.Increase(17);
        heap.Increase(17);
        Assert.Equal([0.004f], heap.GetVertices().Where(vertex => vertex.Y > 0).Select(vertex => MathF.Round(vertex.Y, 5)));

        heap.maxAmount = 1;
        for (var step = 0; step < 400; step++)
        {
            // A frame has to pass between two calls, or the heap would not grow again.
            RunFrames();
            heap.Increase(17);
        }

        // The slope is measured from vertex 11 up to vertex 17, where the cargo is poured in.
        var flank = heap.GetVertices()[17] - heap.GetVertices()[11];
        Assert.Equal(gravel.looseAngle, float.RadiansToDegrees(MathF.Atan2(flank.Y, flank.X)), 1.5f);
        // Growth stops only once the stock of 1 is reached, so the last step may overshoot it a
        // little.
        Assert.InRange(tipper.cargoAmount, 1, 1.03);
        Assert.Equal(10 * tipper.cargoAmount, MassOf(tipper));
    }

    [Fact]
    public void Every_loose_kind_slides_out_of_the_longest_bed_which_then_comes_down()
    {
        var rig = RigLayouts.RigOf(Catalogue.trailers.Single(trailer => trailer.Name == "Ridgeway"));
        var kinds = Catalogue.cargoDatas.OfType<LooseCargoData>().Where(kind => kind.equipmentType == EquipmentType.Tipper);
        var tipper = Mount<TipperEquipment>(EquipmentType.Tipper, rig);
        tipper.SetEngineRunning(true);
        // One kind stands for all that share a looseAngle. The bed and the engine carry over from
        // round to round, so each round relies on the last having ended with a level, empty bed.
        foreach (var kind in kinds.DistinctBy(kind => kind.looseAngle))
        {
            // 1000 is more than the bed holds, so it starts brimful; the amount really loaded is
            // read back on the next line.
            tipper.SetCargo(kind, new LoadedLooseCargo { amount = 1000 });
            var (loaded, poured) = (tipper.cargoAmount, 0f);
            // The callback receives the load in portions, and their sum must match what was
            // loaded.
            tipper.UnloadCargo(tonnes => poured += tonnes);
            // Fifty seconds cover the whole cycle: rising, pouring out and lowering again.
            RunSeconds(50);

            Assert.True(tipper.cargoAmount == 0, $"{tipper.cargoAmount} t of {kind.Name} stayed in the bed");
            Assert.Equal(loaded, poured, 0.01f);
            Assert.Equal(0, tipper.tiltDegrees, 0.1f);
            Assert.Equal(1, MassOf(tipper));
        }
    }

    [Fact]
    public void The_stream_at_the_tailgate_thins_with_the_heap_and_its_grains_then_show_the_middle_of_their_picture()
    {
        var (tipper, coal) = (Mount<TipperEquipment>(EquipmentType.Tipper), Kind<LooseCargoData>("Coal"));
        tipper.SetCargo(coal, new LoadedLooseCargo { amount = 6 });
        var full = (tipper.particles.Size.Max, DrawOneGrain(tipper.particles).Cover);

        tipper.SetEngineRunning(true);
        tipper.UnloadCargo(null);
        // The bed has run empty by now, and the stream keeps the small grain size it had at the
        // end.
        RunSeconds(50);
        var thin = (tipper.particles.Size.Max, DrawOneGrain(tipper.particles).Cover);

        // A whole handful of lumps leaves gaps; a grain that shows only the middle of one lump is all lump.
        Assert.Equal(coal.particleParams.maxSize, full.Max);
        // The cover is the share of a disc that is opaque: at most 0.6 for a picture of separate
        // lumps, nearly 1 for the middle of one lump.
        Assert.InRange(full.Cover, 0.1f, 0.6f);
        Assert.True(thin.Max < full.Max / 5);
        Assert.InRange(thin.Cover, 0.95f, 1);

        // The grains that slid off the floor of the bed were whole all along.
        Assert.InRange(DrawOneGrain(tipper.Object.RequireInChildren<HeapSlide>().grains).Cover, 0.1f, 0.6f);

        // Every bed pours a kind with the kind's one material.
        var other = Mount<TipperEquipment>(EquipmentType.Tipper, at: new Vector2(20, 0));
        // Loading a second bed with the same kind must not give either stream a material of its
        // own.
        other.SetCargo(coal, new LoadedLooseCargo { amount = 6 });
        Assert.Equal((coal.particleMaterial, coal.particleMaterial), (tipper.particles.Material, other.particles.Material));
    }

    [Fact]
    public void The_bed_rises_only_while_the_engine_runs_and_not_after_the_truck_was_put_away()
    {
        var tipper = Mount<TipperEquipment>(EquipmentType.Tipper);
        tipper.SetCargo(Kind<LooseCargoData>("Coal"), new LoadedLooseCargo { amount = 6 });
        // Requested without the engine, so nothing is pending when the engine starts and the bed
        // stays level.
        tipper.UnloadCargo(null);
        Assert.Equal(0, TiltAfterASecond(withEngine: true), 0.1f);

        tipper.UnloadCargo(null);
        // The bed rises about 5 degrees a second.
        Assert.Equal(5, TiltAfterASecond(withEngine: true), 0.3f);
        tipper.SetEngineRunning(false);
        // Without the engine this call has no effect: the bed neither sinks now nor forgets that
        // it was rising, and reaches 10 degrees in the next second of power.
        tipper.StopCargoUnloading();
        Assert.Equal(5, TiltAfterASecond(withEngine: false), 0.3f);
        Assert.Equal(10, TiltAfterASecond(withEngine: true), 0.3f);

        // Switching the object off and on levels the bed and cancels the unloading, so a running
        // engine no longer raises it.
        tipper.Object.SetActive(false);
        tipper.Object.SetActive(true);
        Assert.Equal(0, TiltAfterASecond(withEngine: true), 0.1f);

        float TiltAfterASecond(bool withEngine)
        {
            tipper.SetEngineRunning(withEngine);
            RunSeconds(1);
            return tipper.tiltDegrees;
        }
    }

    /// <summary>
    /// The saved amount decides the load, whatever the vertices are: none, too few, too many or not
    /// a number. 30 is cut to the 6 that the bed holds, and an amount that is not a number gives an
    /// empty bed.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 4)]
    [InlineData(12, 0.5, 4, 4)]
    [InlineData(36, float.NaN, 2.5, 2.5)]
    [InlineData(200, 1, 30, 6)]
    [InlineData(0, 0, float.NaN, 0)]
    public void A_saved_heap_that_does_not_fit_keeps_as_much_as_the_bed_holds(int vertices, float height, float saved, float kept)
    {
        var tipper = Mount<TipperEquipment>(EquipmentType.Tipper);
        var heap = Enumerable.Repeat(new Vector3(0, height, 0), vertices).ToArray();
        tipper.SetCargo(Kind<LooseCargoData>("Gravel"), new LoadedLooseCargo { amount = saved, vertices = heap });
        RunFrames(5);
        Assert.Equal(kept, tipper.cargoAmount, 0.05f);
    }
}
