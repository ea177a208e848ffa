using System.Numerics;

namespace Haulway.Engine.Graphics;

/// <summary>
/// A component that is drawn while it runs. A subclass that overrides the enabled or disabled step calls this
/// one's.
/// </summary>
public abstract class Renderer : Component
{
    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    /// <summary>Within a layer, higher is nearer. Of equals, the one that was shown first lies behind.</summary>
    public int SortingOrder { get; set; }

    /// <summary>When set, only what lies under the mask's sprite is drawn.</summary>
    public SpriteMask? Mask { get; set; }

    /// <summary>What <see cref="Draw"/> covers, so that it can be skipped out of view; null to be drawn always.</summary>
    public virtual Rect? LocalBounds => null;

    /// <summary>The upright box around the renderer in the world, at the pose of the last physics step.</summary>
    public Rect WorldBounds => (LocalBounds ?? default).TransformedBy(Transform.WorldMatrix);

    /// <summary>Takes the space that <see cref="Draw"/> works in to the world.</summary>
    protected internal virtual Matrix3x2 DrawnSpace => Transform.DrawnMatrix;

    /// <summary>When it was first shown, among all renderers; 0 before that.</summary>
    internal long Seniority { get; set; }

    protected internal abstract void Draw(Painter painter);

    protected internal override void OnEnable() => Stage.Current.Add(this);

    protected internal override void OnDisable() => Stage.Current.Remove(this);

    protected internal override void OnCopied() => Seniority = 0;
}
