using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Driving;

/// <summary>Dresses an emitter as a stream of one kind of cargo.</summary>
internal static class CargoStreams
{
    public static void Pour(this ParticleSystem emitter, LooseCargoData kind)
    {
        emitter.Material = kind.particleMaterial;
        emitter.Size = new FloatRange(kind.particleParams.minSize, kind.particleParams.maxSize);
        emitter.Rate = kind.particleParams.emissionRate;
        emitter.FitPicture();
    }

    /// <summary>
    /// The largest grain of the stream shows as much of the grain's picture, a tile of one unit, as it spans of the world, so
    /// that the picture keeps its size in the world while the grains shrink.
    /// </summary>
    public static void FitPicture(this ParticleSystem emitter) =>
        emitter.Material!.TextureScale = new Vector2(emitter.Size.Max, emitter.Size.Max);

    /// <summary>Only one liquid is ever carried, so all its streams share one material.</summary>
    public static void Pour(this ParticleSystem emitter, LiquidCargoData kind)
    {
        emitter.Material = Resources.Load<Material>(CargoKinds.LiquidParticlePath);
        emitter.Material.Color = kind.color;
    }
}
