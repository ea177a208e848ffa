using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;

namespace Haulway.Driving;

/// <summary>The words that bodies, places and gas stations are laid out in.</summary>
internal static class LayoutExtensions
{
    public static SceneObject At(this SceneObject sceneObject, Vector2 localPosition)
    {
        sceneObject.Transform.LocalPosition = localPosition;
        return sceneObject;
    }

    public static BoxCollider AddBox(this SceneObject owner, Rect area, bool isTrigger = false) =>
        owner.Add(new BoxCollider { Offset = area.Center, Size = area.Size, IsTrigger = isTrigger });

    /// <summary>Shows a drawing, or one group of it, with the drawing's (0, 0) on the object.</summary>
    public static SpriteRenderer AddDrawing(
        this SceneObject owner, string file, string? group, int order, Material? paint = null) =>
        owner.Add(new SpriteRenderer
        {
            Sprite = Sprite.Load(file, group).WithPivot(Vector2.Zero),
            Material = paint,
            SortingOrder = order,
        });
}
