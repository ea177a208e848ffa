/*
 * Assembles a semi-trailer or a full trailer from its rig definition. Both paths preload the
 * springs with the point that rests on the truck, then add the trailer component with the anchor
 * by which it is later hitched. A semi-trailer is held by its kingpin, a full trailer by the eye
 * of its drawbar, and a rig that lacks the one it needs is refused with a content error.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>Makes a trailer from its <c>rig.yaml</c>.</summary>
internal static class TrailerLayout
{
    public static SceneObject Create(TrailerData data)
    {
        var (rig, file, paint) = (RigLayouts.RigOf(data), RigLayouts.FileOf(data), RigLayouts.PaintOf(data));
        var builder = new RigBuilder(Trailer.ObjectName, rig, file, paint, RigArt.TrailerLayers);
        if (data.type == TrailerType.Semi)
        {
            var kingpin = rig.kingpin ?? throw ContentFolder.Error(file, [], "expected a kingpin on a semi-trailer");
            builder.PreloadSprings(restsOnTruckAt: kingpin);
            builder.Root.Add(new SemiTrailer
            {
                data = data,
                brakeForce = rig.brakeForce,
                material = paint,
                jointConnectedAnchor = kingpin,
            });
            return builder.Root;
        }

        var drawbar = rig.drawbar ?? throw ContentFolder.Error(file, [], "expected a drawbar on a full trailer");
        // Only a rigid bar passes weight to the truck through its eye; a hinged one swings, so the
        // springs are preloaded without that support.
        builder.PreloadSprings(restsOnTruckAt: drawbar.hinge is null ? drawbar.eye : null);
        builder.Root.Add(new FullTrailer
        {
            data = data,
            brakeForce = rig.brakeForce,
            material = paint,
            jointRigidbody = AddDrawbar(builder, drawbar),
            jointConnectedAnchor = drawbar.eye - (drawbar.hinge ?? Vector2.Zero),
        });
        return builder.Root;
    }

    /// <summary>
    /// Returns the body that the truck pulls: a separate bar hinged to the root, or the chassis
    /// when there is no hinge. The bar's origin is its hinge, so with the hinge at x 3 and the eye
    /// at x 5 its centre of mass is at 1 and its anchor at 2.
    /// </summary>
    private static Rigidbody AddDrawbar(RigBuilder builder, DrawbarDefinition drawbar)
    {
        var bar = builder.Chassis;
        if (drawbar.hinge is { } hinge)
        {
            bar = builder.AddPart("Drawbar", hinge, drawbar.mass);
            bar.CenterOfMass = (drawbar.eye - hinge) / 2;
            builder.Root.Add(new HingeJoint { ConnectedBody = bar, Anchor = hinge });
        }

        builder.AddPicture(bar.Object, RigArt.Drawbar, RigOrder.Drawbar);
        return bar;
    }
}
