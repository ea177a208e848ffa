/*
 * Checks the rules of the loaded catalogue and of the records that refer to it: the order of owned
 * models, reset, cargo lookup, cargo identity and transmission texts. The base class loads the
 * catalogue in its constructor, and xUnit constructs the class for each test, so the ownership and
 * cargo that one test sets are preceded by a fresh load in the next.
 */
using Haulway.Driving;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Tests.Foundation;

public sealed class CatalogueTests : CatalogueTest
{
    [Fact]
    public void Owned_models_come_first_and_a_reset_brings_back_the_authored_order_and_an_empty_body()
    {
        // The list is copied before anything is reordered, so that it can serve as the expected
        // order after the reset.
        var authored = Catalogue.vehicles.ToList();
        authored[1].TakeOwnership();
        authored[3].TakeOwnership();
        // One cargo object goes to both a truck and a trailer, so the reset has to clear the two
        // lists separately.
        authored[3].loadedCargo = Catalogue.trailers[2].loadedCargo = new LoadedLiquidCargo { id = 12 };
        Catalogue.trailers[2].isOwned = true;

        // Owned models move to the front and keep their authored order among themselves, as do the
        // rest: trucks 1 and 3 come before 0 and 2, trailer 2 before 0 and 1.
        Assert.Equal([authored[1], authored[3], authored[0], authored[2]], Catalogue.UpdateVehiclesOrder().Take(4));
        Assert.Equal([2, 0, 1], Catalogue.UpdateTrailersOrder().Take(3).Select(trailer => trailer.id));

        Catalogue.Reset();

        Assert.Equal(authored, Catalogue.vehicles);
        Assert.DoesNotContain(
            Catalogue.vehicles, truck => truck.isOwned || truck.engine.isOwned || truck.loadedCargo is not null);
        Assert.All(Catalogue.trailers, trailer => Assert.False(trailer.isOwned || trailer.loadedCargo is not null));
    }

    [Fact]
    public void A_record_holds_one_kind_of_cargo_at_a_time()
    {
        var save = new VehicleSave(Catalogue.vehicles[0]) { loadedCargo = new LoadedLooseCargo { id = 1 } };
        // The loose load set first must give way. The record has a slot for each kind of cargo,
        // and a leftover loose load with id 1 could be read back instead of 12.
        save.loadedCargo = new LoadedLiquidCargo { id = 12 };

        Assert.Equal(12, SaveJson.Read<VehicleSave>(SaveJson.Write(save)).loadedCargo?.id);
    }

    [Fact]
    public void Offers_of_one_kind_are_the_same_key_whatever_their_price()
    {
        var (coal, ash) = (Catalogue.cargoDatas[0], Catalogue.cargoDatas[1]);
        var cheap = new Cargo(coal) { baseCost = 15, neediness = 0.1f };

        Assert.Equal(1, cheap.cost);
        // Three offers make two keys: both coal offers collapse into one although their prices
        // differ, and ash stays apart.
        Assert.Equal(2, new HashSet<Cargo> { cheap, new(coal), new(ash) }.Count);
        Assert.True(cheap == new Cargo(coal) && cheap != null);
    }

    [Fact]
    public void A_cargo_kind_of_the_wrong_class_is_an_error_and_an_unknown_id_is_none()
    {
        var liquid = Catalogue.cargoDatas.OfType<LiquidCargoData>().First();

        Assert.Throws<InvalidCastException>(() => Catalogue.GetCargoData<SolidCargoData>(liquid.id));
        Assert.Null(Catalogue.GetCargoData<CargoData>(9999));
    }

    [Theory]
    [InlineData(0, false, "6x4\n")]
    [InlineData(1, true, "6x4\nDifferential lock")]
    [InlineData(2, false, "6x4\nLow range\n")]
    public void A_transmission_describes_its_drive_and_aids(float lowGearRatio, bool hasLock, string text)
    {
        // One wheel of each drive type yields "6x4". Ratios 0 and 1 both mean no low range, while
        // 2 adds its line.
        var transmission = new TransmissionData
        {
            wheels =
                [.. Enum.GetValues<WheelData.DriveType>().Select(type => new WheelData { driveType = type, brakeTorque = 1 })],
            lowGearRatio = lowGearRatio,
            hasDifferentialLock = hasLock,
        };

        Assert.Equal(text, transmission.GetDisplayedDataString());
    }
}
