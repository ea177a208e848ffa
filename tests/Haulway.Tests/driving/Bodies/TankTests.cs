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

        RunSeconds(15);
        Assert.All(Surface(), height => Assert.Equal(liquid.currentHeight, height, 0.005f));

        liquid.Increase(liquid.Transform.Position, 100);
        RunFrames(5);
        Assert.True(liquid.isFull);
        Assert.Equal(liquid.height, Surface().Max(), 0.001f);
        Assert.Equal(60, MassOf(tank), 1f);

        IEnumerable<float> Surface() => liquid.meshRenderer.Mesh.Vertices.Where((_, i) => i % 2 == 1).Select(top => top.Y);
    }

    [Fact]
    public void The_drain_needs_the_engine_and_stays_shut_once_that_has_stopped()
    {
        tank.SetCargo(Kind<LiquidCargoData>("Diesel"), new LoadedLiquidCargo { height = 1 });
        var full = tank.cargoAmount;
        tank.UnloadCargo(null);
        tank.SetEngineRunning(true);
        RunSeconds(1);
        Assert.Equal(full, tank.cargoAmount);

        tank.UnloadCargo(null);
        RunSeconds(1);
        tank.SetEngineRunning(false);
        tank.SetEngineRunning(true);
        RunSeconds(1);
        Assert.Equal(full - 0.8f, tank.cargoAmount, 0.001f);
    }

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

    [Fact]
    public void Powder_drains_in_white_grains_as_large_as_its_largest_whatever_tinted_its_picture_before()
    {
        var cement = Kind<DustyLooseCargoData>("Cement");
        cement.particleMaterial.Color = new Color(1, 0, 0);

        tank.SetCargo(cement, null);

        Assert.Same(cement.particleMaterial, tank.drainParticles.Material);
        Assert.Equal(Color.White, cement.particleMaterial.Color);
        Assert.Equal(new Vector2(cement.particleParams.maxSize), cement.particleMaterial.TextureScale);
    }
}
