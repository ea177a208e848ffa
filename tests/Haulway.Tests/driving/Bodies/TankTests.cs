/*
 * Exercises the tank body, which holds either a liquid with a rippling surface or a heap of powder
 * and lets both out through one drain. SetCargo picks which of the two runs, and each test calls
 * it before anything else touches the load. The tests then follow the amount, the surface mesh,
 * the saved snapshot and the look of a drained grain.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;

namespace Haulway.Tests.Driving;

public class TankTests : BodyTest
{
    private readonly TankEquipment tank;

    public TankTests() => tank = Mount<TankEquipment>(EquipmentType.Tank);

    [Fact]
    public void Pouring_ripples_the_surface_which_settles_at_the_new_level_and_never_above_the_roof()
    {
        var liquid = tank.liquidCargo;
        tank.SetCargo(Kind<LiquidCargoData>("Milk"), new LoadedLiquidCargo { height = 0.5f });
        var before = tank.cargoAmount;
        liquid.Increase(liquid.Transform.Position, 0.5f);
        RunFrames(5);
        Assert.Equal(before + 0.5f, tank.cargoAmount, 0.001f);
        Assert.True(Surface().Max() - Surface().Min() > 0.005f);

        // Fifteen seconds let the ripples die down until each surface point is within 0.005 of
        // currentHeight.
        RunSeconds(15);
        Assert.All(Surface(), height => Assert.Equal(liquid.currentHeight, height, 0.005f));

        // Far more than the tank can take, so the level has to stop at the roof.
        liquid.Increase(liquid.Transform.Position, 100);
        RunFrames(5);
        Assert.True(liquid.isFull);
        Assert.Equal(liquid.height, Surface().Max(), 0.001f);
        Assert.Equal(60, MassOf(tank), 1f);

        // The vertices with odd indices form the upper edge of the mesh, so their Y values are the
        // heights of the surface.
        IEnumerable<float> Surface() => liquid.meshRenderer.Mesh.Vertices.Where((_, i) => i % 2 == 1).Select(top => top.Y);
    }

    [Fact]
    public void The_drain_needs_the_engine_and_stays_shut_once_that_has_stopped()
    {
        tank.SetCargo(Kind<LiquidCargoData>("Diesel"), new LoadedLiquidCargo { height = 1 });
        var full = tank.cargoAmount;
        // With the engine off this request is dropped rather than kept: starting the engine
        // afterwards drains nothing.
        tank.UnloadCargo(null);
        tank.SetEngineRunning(true);
        RunSeconds(1);
        Assert.Equal(full, tank.cargoAmount);

        tank.UnloadCargo(null);
        RunSeconds(1);
        // Stopping the engine shuts the drain for good. One second of flow takes 0.8, and a drain
        // that reopened with the engine would have taken about 1.6 by the end.
        tank.SetEngineRunning(false);
        tank.SetEngineRunning(true);
        RunSeconds(1);
        Assert.Equal(full - 0.8f, tank.cargoAmount, 0.001f);
    }

    /// <summary>
    /// Gravel is no cargo for a tank, so no kind is set and Create gives null, yet exactly one of
    /// the two holders still runs.
    /// </summary>
    [Theory]
    [InlineData("Cement", typeof(LoadedLooseCargo))]
    [InlineData("Milk", typeof(LoadedLiquidCargo))]
    [InlineData("Gravel", null)]
    public void A_tank_switches_to_a_heap_for_powders_only_and_has_no_record_before_its_first_kind(string kind, Type? snapshot)
    {
        tank.SetCargo(Kind<CargoData>(kind), null);
        Assert.Equal(snapshot, LoadedCargo.Create(1, tank)?.GetType());
        Assert.NotEqual(tank.looseCargo.IsRunning, tank.liquidCargo.IsRunning);
    }

    [Theory]
    // Something tinted the powder's picture red before, but the drain shows it in its own colours, and whole.
    [InlineData("Cement", "#ff0000", "#d0d4ce")]
    // A white drop takes the colour of the liquid.
    [InlineData("Milk", null, "#fdfaf0")]
    public void The_drain_pours_powder_in_its_own_colours_and_a_liquid_in_its_colour(string kind, string? tint, string middle)
    {
        var cargo = Kind<CargoData>(kind);
        if (cargo is DustyLooseCargoData powder && tint is not null)
            powder.particleMaterial.Color = Color.Parse(tint);

        // The tint is applied before this call, so the drain has to show the right colours in
        // spite of it.
        tank.SetCargo(cargo, null);
        var (color, cover) = DrawOneGrain(tank.drainParticles);

        Assert.Equal(middle, color);
        if (cargo is DustyLooseCargoData)
            Assert.InRange(cover, 0.5f, 0.8f);
    }
}
