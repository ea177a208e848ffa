using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Tests.Foundation;
using Haulway.Vehicles;

namespace Haulway.Tests.Driving;

/// <summary>Real bodies on a chassis that is bolted to the world.</summary>
public abstract class BodyTest : CatalogueTest
{
    protected static T Kind<T>(string name) where T : CargoData => (T)Catalogue.cargoDatas.Single(kind => kind.Name == name);

    protected static T Mount<T>(EquipmentType type, RigDefinition? rig = null) where T : Equipment
    {
        var chassis = new SceneObject(VehicleController.ObjectName);
        chassis.Add(new Rigidbody { Mass = 1000 });
        chassis.Add(new CircleCollider { Radius = 0.5f });
        chassis.Add<FixedJoint>();
        chassis.AddChild(BodyLayouts.Create(rig ?? RigLayouts.RigOf(Catalogue.vehicles[0]), type, new Material())!);
        chassis.SetParent(null);
        return chassis.RequireInChildren<T>();
    }

    protected static float MassOf(Equipment body) => body.Object.Require<Rigidbody>().Mass;
}
