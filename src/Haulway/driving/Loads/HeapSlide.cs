using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Driving;

/// <summary>
/// Shows a tipped heap running off. The heap shrinks away from the tailgate, so grains are set loose at its foot and slide down
/// the bare floor, as thickly as the load is going.
/// </summary>
public sealed class HeapSlide : Component
{
    private const float GrainsPerTonne = 260;
    private const float MaxGrainsPerSecond = 480;
    private const float FootDepth = 0.1f;

    private float lastAmount;
    private Material? shownMaterial;

    public required LooseCargoBehaviour heap { get; init; }

    /// <summary>The stream at the tailgate, which says when the bed pours, and what.</summary>
    public required ParticleSystem stream { get; init; }

    public required ParticleSystem grains { get; init; }

    protected override void OnPhysicsStep()
    {
        var tonnesPerSecond = (lastAmount - heap.amount) / Time.Step;
        lastAmount = heap.amount;
        grains.IsPlaying = stream.IsPlaying;
        if (!grains.IsPlaying)
            return;

        if (shownMaterial != stream.Material)
        {
            // A grain that slides off is whole, whatever the stream at the tailgate has thinned to, so its picture is its own.
            shownMaterial = stream.Material;
            grains.Material = shownMaterial?.Copy();
            if (grains.Material is not null)
                grains.FitPicture();
        }

        grains.Rate = Maths.Clamp(tonnesPerSecond * GrainsPerTonne, 0, MaxGrainsPerSecond);
        Transform.LocalPosition = new Vector2(FootX(), FootDepth);
    }

    /// <summary>Where the heap first is deep enough to hide the birth of a grain; failing that, its highest point.</summary>
    private float FootX()
    {
        var vertices = heap.GetVertices();
        var foot = vertices[1];
        for (var top = 3; top < vertices.Count && foot.Y < FootDepth; top += 2)
            foot = vertices[top].Y > foot.Y ? vertices[top] : foot;
        return foot.X;
    }
}
