using System.Numerics;
using Haulway.Engine;

namespace Haulway.Driving;

/// <summary>Where saved pieces go back on a flatbed.</summary>
internal static class Stowage
{
    /// <summary>As they were saved; or, if that is not possible on this bed, stacked afresh as far as there is room.</summary>
    public static IEnumerable<(Vector2 Position, float Rotation)> Of(LoadedSolidCargo saved, Vector2 pieceSize, Rect area)
    {
        var count = Math.Max(0, (int)saved.amount);
        var poses = saved.Poses().Take(count).ToList();

        // A piece is fixed while its middle is over the deck, and may have settled a little since.
        var reach = area.Inflate(pieceSize.Y / 2);
        return poses.Count == count && poses.All(pose => reach.Contains(pose.Position) && float.IsFinite(pose.Rotation))
            ? poses
            : Stacked(pieceSize, area).Take(count).Select(position => (position, 0f));
    }

    /// <summary>The angle, turned by half turns until it is within a quarter turn of level.</summary>
    public static float Upright(float degrees) =>
        degrees - 180 * MathF.Sign(degrees) * MathF.Ceiling((MathF.Abs(degrees) - 90) / 180);

    private static IEnumerable<Vector2> Stacked(Vector2 pieceSize, Rect area)
    {
        for (var y = area.YMin + pieceSize.Y / 2; y <= area.YMax; y += pieceSize.Y)
        {
            for (var x = area.XMax - pieceSize.X / 2; x >= area.XMin + pieceSize.X / 2; x -= pieceSize.X)
                yield return new Vector2(x, y);
        }
    }
}
