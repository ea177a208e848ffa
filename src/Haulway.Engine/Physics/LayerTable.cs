/*
 * Keeps for each layer a bit mask of those it ignores, written on both sides so that either layer
 * gives the same answer.
 */
namespace Haulway.Engine.Physics;

/// <summary>Which layers meet. All do, until told otherwise.</summary>
internal sealed class LayerTable
{
    /// <summary>
    /// All zero at first, so nothing is ignored.
    /// </summary>
    private readonly int[] ignoredMasks = new int[Layers.MaxCount];

    public void KeepApart(string layerA, string layerB)
    {
        ignoredMasks[Layers.Index(layerA)] |= Layers.Mask(layerB);
        ignoredMasks[Layers.Index(layerB)] |= Layers.Mask(layerA);
    }

    public int MaskMeeting(string layer) => ~ignoredMasks[Layers.Index(layer)];

    public bool Meet(Collider a, Collider b) => (ignoredMasks[a.LayerIndex] & (1 << b.LayerIndex)) == 0;
}
