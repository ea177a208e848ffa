using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>One piece of solid cargo: a free body in a yard, and a part of the vehicle once a flatbed has fixed it.</summary>
public sealed class SolidCargoBehaviour : Component
{
    public const string FramePath = "Prefabs/Other/Frame";

    public static readonly Color LyingWell = Color.Green.WithAlpha(0.5f);
    public static readonly Color LyingBadly = Color.Red.WithAlpha(0.5f);

    // The pieces share the frame's template for as long as there is one of them.
    private static Resource? frameResource;
    private static int behavioursCount;

    private SpriteRenderer? frame;
    private BoxCollider boxCollider = null!;
    private Rigidbody ownBody = null!;

    /// <summary>Null while the piece is fixed.</summary>
    public Rigidbody? rigidbody => ownBody.Enabled ? ownBody : null;

    public float rigidbodyMass { get; private set; }

    /// <summary>A flatbed counts the piece as its own.</summary>
    public bool isLoaded { get; set; }

    public bool isGrabbed { get; private set; }

    public bool canFixed => frame?.Color.G == 1 && !isGrabbed;

    public Rect bounds => boxCollider.Bounds;

    /// <summary>The piece that a collider is the shape of, if any.</summary>
    public static SolidCargoBehaviour? Of(Collider collider) =>
        collider.Object.Tag == Tags.Cargo ? collider.Object.Get<SolidCargoBehaviour>() : null;

    public void CreateFrame()
    {
        frame ??= frameResource!.Require<Template>().Instantiate<SpriteRenderer>(Transform);
        frame.Size = boxCollider.Size;
        frame.Object.SetActive(true);
    }

    public void HideFrame() => frame?.Object.SetActive(false);

    public void DestroyFrame()
    {
        HideFrame();
        frame?.Object.Destroy();
        frame = null;
    }

    public void SetFrameColor(Color color) => frame?.Color = color;

    public void OnStartGrab() => isGrabbed = true;

    public void OnEndGrab() => isGrabbed = false;

    /// <summary>Lets the piece move by itself again, with the mass it was made with.</summary>
    public void CreateRigidbody() => (ownBody.Mass, ownBody.Enabled) = (rigidbodyMass, true);

    /// <summary>Hands the piece's shape to the body it is attached to.</summary>
    public void DestroyRigidbody() => ownBody.Enabled = false;

    protected override void OnCreate()
    {
        frameResource ??= new Resource(FramePath);
        behavioursCount++;
        boxCollider = Object.Require<BoxCollider>();
        ownBody = Object.Require<Rigidbody>();
        rigidbodyMass = ownBody.Mass;
    }

    protected override void OnDestroy()
    {
        if (--behavioursCount == 0)
            frameResource = null;
    }
}
