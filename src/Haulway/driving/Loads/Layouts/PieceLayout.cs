using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Vehicles;

namespace Haulway.Driving;

/// <summary>A piece of solid cargo, and the frame that a flatbed marks it with.</summary>
internal static class PieceLayout
{
    // Rough enough for a stack to stay together when its belt starts and stops.
    private static readonly PhysicsMaterial Pallet = new() { Friction = 0.7f };

    public static SceneObject Create(string name, Sprite art, Vector2 size, float tonnes)
    {
        var piece = new SceneObject(name) { Tag = Tags.Cargo, Layer = RoadLayers.Cargo };
        piece.Add(new Rigidbody { Mass = tonnes * Equipment.MassPerTonne });
        piece.Add(new BoxCollider { Size = size, Material = Pallet });
        piece.Add(new SpriteRenderer { Sprite = art, Size = size, SortingOrder = BodyOrder.Cargo });
        piece.Add<SolidCargoBehaviour>();
        return piece;
    }

    public static SceneObject Frame()
    {
        var frame = new SceneObject("Frame");
        frame.Add(new SpriteRenderer
        {
            Sprite = Sprite.Load("places/piece-frame.svg").WithBorder(10),
            DrawMode = SpriteDrawMode.Sliced,
            Color = SolidCargoBehaviour.LyingBadly,
            SortingOrder = BodyOrder.Fittings,
        });
        return frame;
    }
}
