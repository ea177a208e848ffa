using System.Numerics;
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

    protected static T Mount<T>(EquipmentType type, RigDefinition? rig = null, Vector2 at = default) where T : Equipment
    {
        var chassis = new SceneObject(VehicleController.ObjectName);
        chassis.Transform.Position = at;
        chassis.Add(new Rigidbody { Mass = 1000 });
        chassis.Add(new CircleCollider { Radius = 0.5f });
        chassis.Add<FixedJoint>();
        chassis.AddChild(BodyLayouts.Create(rig ?? RigLayouts.RigOf(Catalogue.vehicles[0]), type, new Material())!);
        chassis.SetParent(null);
        return chassis.RequireInChildren<T>();
    }

    protected static float MassOf(Equipment body) => body.Object.Require<Rigidbody>().Mass;

    /// <summary>
    /// Draws one grain of a stream that is not playing, born alone far from everything and half as tall as the view: the colour
    /// at its middle, as #rrggbb, and the share of a disc about that middle, nine tenths of its width across, that it covers.
    /// </summary>
    protected static (string Middle, float Cover) DrawOneGrain(ParticleSystem stream)
    {
        const int Pixels = 200;
        var far = new Vector2(0, 1000);
        Viewport.Resize(Pixels, Pixels);
        var camera = Camera.Main ?? Scenes.Active.Add("Camera").Add(new Camera { BackgroundColor = Color.Clear });
        stream.Emit(far);
        RunFrames();
        var grain = stream.Particles[^1];
        camera.Transform.Position = Vector2.Lerp(grain.PreviousPosition, grain.Position, Time.StepBlend);
        camera.Size = grain.Size;
        using var surface = new CpuSurface();
        var picture = surface.Capture();

        var (middle, radius) = (Pixels / 2, 0.45f * Pixels / 2);
        var disc = (
            from x in Enumerable.Range(0, Pixels)
            from y in Enumerable.Range(0, Pixels)
            where new Vector2(x - middle, y - middle).Length() <= radius
            select picture[x, y].A).ToList();
        var color = picture[middle, middle];
        return ($"#{color.R:x2}{color.G:x2}{color.B:x2}", disc.Count(alpha => alpha > 127) / (float)disc.Count);
    }
}
